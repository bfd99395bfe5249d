using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The scene in which poker is played: the engine, the screen, and the bridge between them.</summary>
public static class TableScene
{
    public static Game Build(ITableShell shell)
    {
        BuildScreen(new MultiplayerPokerRoom(RoomClient.Current.Room) is { IsValid: true, IsInTournamentMode: true });
        LevelUpBanner.Create();
        var game = new GameObject("Game").AddComponent(new Game(shell));
        new GameObject(nameof(GameUIBridge)).AddComponent(new GameUIBridge(game));
        return game;
    }

    /// <summary>The screen alone, to be fed through <see cref="GamePlayUIInterface"/>.</summary>
    public static GamePlayUIController BuildScreen(bool isTournament = false)
    {
        var view = new TableView(isTournament);
        var owner = new Canvas(nameof(GamePlayUIController)) { Children = { view } };
        var audio = owner.AddComponent<AudioController>();
        var buttons = owner.AddComponent(new GamePlayButtonsController(view.Actions, view.Panels, audio));
        return owner.AddComponent(new GamePlayUIController(view, buttons, audio));
    }
}
