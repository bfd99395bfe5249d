/*
 * Connects the table screen to the rest of the application by passing each request on to Global,
 * the loader or the popups. BuildScene hands a new instance to the table's scene, and the instance
 * keeps no state of its own.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.TableScreen;

namespace Zelvo.Poker.Shell;

/// <summary>The table's scene, and what its table needs of the application.</summary>
internal sealed class TableShell : ITableShell
{
    public bool AllowDebugRoomCreation => Global.allowDebugRoomCreation;

    public string MenuSceneName { get => Global.menuSceneName; set => Global.menuSceneName = value; }

    public static void BuildScene() => TableScene.Build(new TableShell());

    public IEnumerator Init() => Global.Init();

    public IEnumerator HandleLoader()
    {
        // Without a loader in the scenes the routine ends at once.
        if (Application.Current.Scenes.FindComponent<GameLoader>() is { } loader)
        {
            Log.Info($"{Game.GetTag()}Handling loader");
            // Set before the wait, because nothing after it runs until the loader is destroyed.
            loader.sceneInitialized = true;
            yield return Wait.Until(() => loader.IsDestroyed);
        }
    }

    public Action Show(TableNotice notice, Action leaveTable) => TablePopups.Show(notice, leaveTable);
}
