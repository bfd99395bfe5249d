/*
 * Tests how PlayerMetaReporter turns table events into the player's statistics, log lines, best
 * hand and room record. ScriptedTable stands in for the game: its methods raise the events to
 * which the reporter listens after Setup, and the tests then read PlayerData and
 * PlayTableController. The client has a seat in a room at mid with a buy-in of 3000, against which
 * a leaving player's chips are measured. Time passes through the World, which drives the regular
 * stamping of the record.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Services;

namespace Zelvo.Poker.Tests.Profile;

public sealed class PlayerMetaReporterTests : IDisposable
{
    private const string Me = "me";

    private readonly World world = new();
    private readonly Client client;
    private readonly ScriptedTable table;

    public PlayerMetaReporterTests()
    {
        client = world.AddSmallPlayer().TakeSeat("mid", 3000);
        table = new ScriptedTable(client.RoomView());
        CreationHelper.SpawnScriptInstance<PlayerMetaReporter>().Setup(table);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_hand_counts_once_and_only_for_the_local_player()
    {
        var log = new List<string>();
        PlayerNotices.Current.TableLogLine += log.Add;
        // A win by default shows no cards, so its log line ends after the amount.
        var byDefault = Played("other", bet: 100, won: 1500);
        byDefault.winnerByDefault = true;

        table.EndHand(Played(Me, bet: 100, won: 0), byDefault);
        table.EndHand(Played(Me, bet: 100, won: 100_100, "Ah Kh Qh Jh 9s"), Played("other", bet: 100, won: 300, "As Ks Qs Js 9h"));
        // The same round is reported a second time and must change neither the counts nor the log.
        table.EndHandAgain();

        // The first hand is the loss and the second the win; the other player's wins count for
        // nothing here.
        Assert.Equal((2, 1, 1), (PlayerData.HandsPlayed, PlayerData.TotalWin, PlayerData.TotalLose));
        Assert.Equal((100_100, 100_100, 3), (PlayerData.BiggestPotWon, PlayerData.TotalWinningAmountFromHand, PlayerData.ExpPoints));
        Assert.Equal(["OTHER wins $1.5K", "ME wins $100.1K with ♥A, ♥K, ♥Q, ♥J, ♠9", "OTHER wins $300 with ♠A, ♠K, ♠Q, ♠J, ♥9"], log);
    }

    [Fact]
    public void Winning_less_than_was_put_in_takes_no_experience_away()
    {
        // The net result is 200 - 1,000,000 = -999,800. It must not be turned into negative
        // experience, so the single point for the hand remains.
        table.EndHand(Played(Me, bet: 1_000_000, won: 200));

        Assert.Equal(1, PlayerData.ExpPoints);
    }

    /// <summary>
    /// More cards beat fewer whatever their value: a five-card seven-high replaces a pair of aces
    /// known from two cards, and not the reverse. With equal numbers the stronger hand wins, and on
    /// equal strength the earlier one stays.
    /// </summary>
    [Theory]
    [InlineData("7h 2s", "Ah As", true)]
    [InlineData("Ah As", "7h 2s", false)]
    [InlineData("Ah As", "7h 5s 4s 3s 2s", true)]
    [InlineData("7h 5s 4s 3s 2s", "Ah As", false)]
    [InlineData("7h 5s 4s 3s 2s", "7h 7s 4s 3s 2s", true)]
    [InlineData("7h 5s 4s 3s 2s", "7d 5s 4s 3s 2s", false)]
    public void Best_hand_is_replaced_by_a_better_or_a_fuller_one(string first, string second, bool replaced)
    {
        table.EndHand(Played(Me, bet: 100, won: 200, first));
        table.EndHand(Played(Me, bet: 100, won: 200, second));

        // Compared as sets, because the order of the cards does not matter.
        Assert.Equal(CardText.Cards(replaced ? second : first).ToHashSet(), PlayerData.BestWinningHand.ToHashSet());
    }

    /// <summary>
    /// Getting out exactly the 3000 paid in is not a win.
    /// </summary>
    [Theory]
    [InlineData(3001, false, true)]
    [InlineData(3000, false, false)]
    [InlineData(2500, true, false)]
    public void Leaving_settles_a_cash_game_but_a_disconnection_keeps_it_open(long chips, bool disconnected, bool won)
    {
        bool? reported = null;
        PlayerNotices.Current.GameEnded += result => reported = result;
        table.StartFirstHand();
        table.LocalPlayer.cashWithBonuses = chips;

        table.Leave(disconnected);

        Assert.Equal((won, disconnected ? table.GameRoom.Name : ""), (reported, PlayerData.RoomId));
        // After a disconnection the result, here -500, is merely provisional and RoomId is kept,
        // so the player can still return.
        Assert.Equal(chips - 3000, disconnected ? PlayTableController.TempLastWinningChips : PlayTableController.lastWinningChips);
    }

    [Fact]
    public void Room_record_is_stamped_every_half_minute_and_on_resume_but_not_while_offline()
    {
        table.StartFirstHand();
        world.RunFor(45);
        // The stamp made 30 seconds after the start is 15 seconds old at 45.
        Assert.InRange(Age(), 14, 16);

        client.Application.SetPaused(true);
        client.Application.SetPaused(false);
        // Resuming stamps at once, without waiting for the next half minute.
        Assert.Equal(0, Age());

        client.Device.Reachability = Reachability.NotReachable;
        world.RunFor(45);
        // Neither of the stamps due in these 45 seconds was made, so the age is the full time
        // since the resume.
        Assert.InRange(Age(), 44, 46);

        static double Age() => (ServerTimeController.TimeOnServer - PlayerData.GameSavedTime).TotalSeconds;
    }

    /// <summary>
    /// Builds one player's part in a hand with a single pre-flop bet. Any positive won makes him a
    /// winner, and several players may win the same hand.
    /// </summary>
    private static RoundPlayer Played(string id, long bet, long won, string cards = "7h 2s") => new()
    {
        id = id,
        winner = won > 0,
        winValue = won,
        BestHand = new CardHandEvaluator().Evaluate(CardText.Cards(cards)),
        bets = { new BettingResult { amount = bet, roundPhase = RoundPhase.PreFlopBet, chosenOption = BetOption.Call } },
    };

    /// <summary>
    /// Replaces the running game with one that does nothing until a test calls StartFirstHand,
    /// EndHand, EndHandAgain or Leave.
    /// </summary>
    private sealed class ScriptedTable(MultiplayerPokerRoom room) : IReportedTable
    {
        public event Action? FirstRoundReadyEvent;

        public event Action? RoundEndedEvent;

        public event Action<bool>? WillLeaveGameEvent;

        public Table table { get; } = GameData.Instance.FindTable("mid")!;

        public bool IsTournament => false;

        public long CurrentBlindValue => 50;

        public GameRound CurrentRound { get; } = new();

        public bool IsRoundRepeated { get; private set; }

        public GamePlayer LocalPlayer { get; } = new() { id = Me };

        public MultiplayerPokerRoom GameRoom => room;

        public MultiplayerPokerActor LocalRoomPlayer => MultiplayerPokerActor.GetLocal();

        /// <summary>
        /// The upper-case nickname differs from the id, so the log lines prove that the name is
        /// what gets printed.
        /// </summary>
        public GamePlayer GetPlayer(string id) => new() { id = id, nickName = id.ToUpperInvariant() };

        public void StartFirstHand() => FirstRoundReadyEvent?.Invoke();

        public void EndHand(params RoundPlayer[] players)
        {
            // A new index for each hand, so the reporter can take it for a new round.
            CurrentRound.roundIndex++;
            CurrentRound.participatingPlayers.Clear();
            CurrentRound.participatingPlayers.AddRange(players);
            IsRoundRepeated = false;
            RoundEndedEvent?.Invoke();
            // Set after the event, so the first report counts as new and EndHandAgain repeats it
            // as a known round.
            IsRoundRepeated = true;
        }

        public void EndHandAgain() => RoundEndedEvent?.Invoke();

        public void Leave(bool disconnected) => WillLeaveGameEvent?.Invoke(disconnected);
    }
}
