using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Shell;

/// <summary>Loads a table's scene and clears the menu away once the table is there. The table waits until this is gone.</summary>
public sealed class GameLoader : Component
{
    /// <summary>The room decides the table, so the game leaves this empty.</summary>
    public Table? tableToLoad;
    public bool sceneInitialized;

    public static GameLoader Create() => new GameObject("Loader") { SurvivesSceneLoads = true }.AddComponent<GameLoader>();

    public void LoadGameUI() => StartRoutine(Load(SceneNames.Table));

    public void LoadGame() => StartRoutine(Load(SceneNames.OldTable));

    public IEnumerator Load(string sceneName)
    {
        var scenes = Application.Current.Scenes;
        yield return scenes.Load(sceneName);

        // A loader that outlived its scene would be taken by the next table for its own.
        yield return Wait.Until(() => sceneInitialized || scenes.ActiveName != sceneName);
        if (sceneInitialized)
        {
            EscapeButtonEventController.ClearAction();
            BgSings.instance?.GameObject.Destroy();
        }

        GameObject.Destroy();
    }
}
