/*
 * Exercises the offer to return to an interrupted game, from the saved room record to the outcome
 * of the player's answer. A test leaves a record, by a crash or by writing it directly, then
 * spawns ReconnectController through OpenMenu and presses popup buttons through Answer. The class
 * is itself the controller's IReconnectMenu, so menuCalls holds the order in which the controller
 * showed the connecting screen and then hid it or loaded the table. PlayerData.RoomId tells
 * whether the record survived.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Poker.Tests.Profile;

namespace Zelvo.Poker.Tests.Multiplayer;

public sealed class ReconnectTests : IDisposable, IReconnectMenu
{
    /// <summary>
    /// Passed to ButtonAction as the button index, so these values must match the button order of
    /// the reconnect popups.
    /// </summary>
    private const int Decline = 0;
    private const int Return = 1;

    private readonly World world = new();
    private readonly List<string> menuCalls = [];
    private readonly Client player;

    public ReconnectTests() => player = world.AddSmallPlayer();

    private static TournamentNormal Ladder => GameData.Instance.definedTournamentsNormal[0];

    public void Dispose() => world.Dispose();

    void IReconnectMenu.ShowConnectingScreen() => menuCalls.Add("show");

    void IReconnectMenu.HideConnectingScreen() => menuCalls.Add("hide");

    void IReconnectMenu.LoadTableScene() => menuCalls.Add("table");

    [Fact]
    public void Player_whose_game_crashed_returns_to_his_seat()
    {
        // Someone else sits down first, which keeps the room alive through the crash and puts the
        // player in seat 2.
        world.AddSmallPlayer().TakeSeat("mid");
        CrashAtCashTable();

        Answer("normal_reconnect", Return);
        world.RunUntil(() => menuCalls.Count == 2, within: 5);

        Assert.Equal(["show", "table"], menuCalls);
        Assert.Equal(
            (2, 3000, PlayerData.RoomId),
            (player.Seat(), player.RoomView().GetPlayerCashForSeat(2), player.RoomView().Name));
    }

    [Theory]
    [InlineData(false, "normal_inactive_reconnect")]
    [InlineData(true, "tablefull_popup_body")]
    public void Cash_table_that_is_gone_or_has_given_the_seat_away_is_abandoned(bool seatTaken, string message)
    {
        // With a first player seated, the room outlives the crash and the newcomer below gets the
        // crashed player's seat. Without one the room is gone, and the newcomer's game does not
        // count as the recorded one.
        if (seatTaken)
        {
            world.AddSmallPlayer().TakeSeat("mid");
        }

        CrashAtCashTable();
        world.AddSmallPlayer().TakeSeat("mid");
        // Adding the newcomer changed the current client, and popups and PlayerData are read
        // through the current one.
        player.MakeCurrent();

        Answer("normal_reconnect", Return);
        Answer(message);

        Assert.Equal(["show", "hide"], menuCalls);
        Assert.Equal("", PlayerData.RoomId);
    }

    /// <summary>
    /// A cash record expires at 60 seconds and a tournament record at 300. The rows with age 0 fail
    /// for their content: a missing buy-in, an unknown table or tournament, a round out of range,
    /// text for a number, or an unknown game type.
    /// </summary>
    [Theory]
    [InlineData("Holdem", "mid/3000", 59, true)]
    [InlineData("Holdem", "mid/3000", 60, false)]
    [InlineData("TournamentDaily", "wed/0/03/01/2027", 299, true)]
    [InlineData("TournamentNormal", "ladder/2/0/1", 299, true)]
    [InlineData("TournamentNormal", "ladder/2/0/1", 300, false)]
    [InlineData("Holdem", "mid", 0, false)]
    [InlineData("Holdem", "gone/3000", 0, false)]
    [InlineData("TournamentDaily", "gone/0/date", 0, false)]
    [InlineData("TournamentDaily", "", 0, false)]
    [InlineData("TournamentNormal", "gone/0/0/0", 0, false)]
    [InlineData("TournamentNormal", "ladder/3/0/0", 0, false)]
    [InlineData("TournamentNormal", "ladder/x", 0, false)]
    [InlineData("Omaha", "mid/3000", 0, false)]
    public void Only_a_fresh_and_readable_record_is_offered(string type, string data, int age, bool offered)
    {
        PlayerData.RecordRoom("room", type, data);
        // Moving the saved time back ages the record without running the world.
        PlayerData.GameSavedTime -= TimeSpan.FromSeconds(age);

        OpenMenu();

        // A record that is not offered is also erased, hence the empty RoomId.
        Assert.Equal((offered, offered ? "room" : ""), (PopupManager.Instance.HasAnyPopups(), PlayerData.RoomId));
    }

    [Fact]
    public void Declining_loses_the_recorded_run_and_no_other()
    {
        // The normal run is started but the record below belongs to the hard one, so declining
        // must end the hard run alone.
        Ladder.StartTournament(hard: false);
        TournamentNormalController.RoomStartedTournamentNormal(
            new() { tournamentId = "ladder", hard = true }, new() { roomId = "room" });
        OpenMenu();

        Answer("tournament_reconnect", Decline);

        Assert.Equal((true, false, ""), (Ladder.isStarted, Ladder.isHardStarted, PlayerData.RoomId));
    }

    [Fact]
    public void Tournament_is_given_up_at_the_third_failed_return()
    {
        TournamentNormalController.RoomStartedTournamentNormal(new() { tournamentId = "ladder" }, new() { roomId = "room" });
        OpenMenu();
        // With no connections allowed, each attempt to return ends in the connection error popup.
        world.Rooms.Restart(new() { Connections = 0 });
        world.RunFor(11);

        for (var attempt = 0; attempt < 3; attempt++)
        {
            // Checked before each attempt, so the run must outlive the first and second failure
            // and end after the third.
            Assert.True(Ladder.isStarted);
            Answer("tournament_reconnect", Return);
            Answer("connection_error_pure");
        }

        world.RunFor(1);
        Assert.Equal((false, "", false), (Ladder.isStarted, PlayerData.RoomId, PopupManager.Instance.HasAnyPopups()));
    }

    private void CrashAtCashTable()
    {
        player.TakeSeat("mid", 3000).MakeCurrent();
        // Writes the room record that the controller finds after the crash; without it there would
        // be nothing to offer.
        PlayTableController.StartRoom(TableStats.GetTableStatsFromString("mid/3000")!, new() { roomId = player.RoomView().Name });
        player.Crash();
        player.GetReadyToPlay();
        OpenMenu();
    }

    private void OpenMenu()
    {
        CreationHelper.SpawnScriptInstance<ReconnectController>().menu = this;
        // Gives the new controller time to read the record and open its popup.
        world.RunFor(0.1);
    }

    private void Answer(string bodyId, int button = 0)
    {
        var body = LocalizationManager.GetText(bodyId);
        Assert.DoesNotContain("#ARGH", body);
        // A popup that is already closing is passed over, so repeated answers to the same text, as
        // in the three failed returns, reach a new popup each time.
        world.RunUntil(() => PopupManager.Instance.Top is { WillClose: false } top && top.bodyDisplay.text == body, within: 30);
        PopupManager.Instance.Top!.ButtonAction(button);
    }
}
