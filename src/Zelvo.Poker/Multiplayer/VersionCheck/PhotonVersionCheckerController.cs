namespace Zelvo.PhotonVersionChecker;

/// <summary>Runs the version check, so that a scene change doesn't end it.</summary>
public sealed class PhotonVersionCheckerController : Component
{
    protected override void OnCreated() => GameObject.SurvivesSceneLoads = true;
}
