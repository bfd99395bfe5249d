namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>Runs the plug-in's step routines, so that a scene change doesn't end them.</summary>
public sealed class PlayFabController : Component
{
    public Action<bool>? onApplicationPause;
    public Action? onApplicationQuit;

    protected override void OnCreated() => GameObject.SurvivesSceneLoads = true;

    protected override void OnPauseChanged(bool paused) => onApplicationPause?.Invoke(paused);

    protected override void OnQuit() => onApplicationQuit?.Invoke();
}
