using System.Collections;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

/// <summary>
/// Runs tables without any screen: an empty menu scene, and a table scene that holds a <see cref="Poker.Engine.Game"/> alone.
/// </summary>
public sealed class BareTableShell : ITableShell
{
    private const string TableScene = "BareTable";

    private Game? game;

    public BareTableShell()
    {
        var scenes = Application.Current.Scenes;
        scenes.Register(MenuSceneName, () => game = null);
        scenes.Register(TableScene, CreateTable);
        PlayerNotices.Current.LeaveTableRequested += () => game?.LeaveGame();
    }

    /// <summary>Raised before the table's first frame.</summary>
    public event Action<Game>? TableCreated;

    public static BareTableShell Current => Application.Shared<BareTableShell>();

    /// <summary>None while the client is in the menu.</summary>
    public Game? Game => game;

    /// <summary>The notices that the latest table has shown and not closed.</summary>
    public List<TableNotice> Notices { get; } = [];

    public bool AllowDebugRoomCreation { get; set; }

    public string MenuSceneName { get; set; } = "BareMenu";

    public Wait LoadTable() => Application.Current.Scenes.Load(TableScene);

    public IEnumerator Init() => Array.Empty<object>().GetEnumerator();

    public IEnumerator HandleLoader() => Init();

    public Action Show(TableNotice notice, Action leaveTable)
    {
        Notices.Add(notice);
        return () => Notices.Remove(notice);
    }

    private void CreateTable()
    {
        Notices.Clear();
        game = new GameObject("Table").AddComponent(new Game(this));
        TableCreated?.Invoke(game);
    }
}
