using System.Collections;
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
        yield return Application.Current.Scenes.Load(sceneName);
        yield return Wait.Until(() => sceneInitialized);
        EscapeButtonEventController.ClearAction();
        BgSings.instance?.GameObject.Destroy();
        GameObject.Destroy();
    }
}
