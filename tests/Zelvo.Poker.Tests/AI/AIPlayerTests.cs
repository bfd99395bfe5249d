/*
 * Tests when a computer player moves, not what it plays. The constructor puts an AIPlayer with a
 * fixed seed at a OneHandTable, where it is to act first, and each test lets the world's clock run
 * and reads the recorded bets. The persona calls with the aces it holds, so a proper move reads
 * "ai A Call".
 */
using Zelvo.Poker.AI;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.AI;

public sealed class AIPlayerTests : IDisposable
{
    private const int Seed = 4711;

    private readonly World world = new();
    private readonly OneHandTable table = new();
    private readonly AIPlayer computer;

    public AIPlayerTests()
    {
        world.AddBareClient();
        GameData.Instance.AddPersona("always calls", _ => AIBehaviourAction.Call);
        computer = new GameObject().AddComponent(new AIPlayer { id = "A", game = table });
        computer.SetPersona("always calls");
        computer.SetRNGData(Seed);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void It_moves_once_after_its_think_time()
    {
        var vars = GameData.Instance.globalVars;
        // The think time is a percentage of five seconds, taken from the first draw: a draw of 40
        // would give 2 seconds.
        var thinkTime = 5.0 * new BetterRandom(Seed, 2).Next(vars.aiTurnTimePercentMin, vars.aiTurnTimePercentMax) / 100;

        world.RunUntil(() => table.Bets.Count > 0);
        Assert.InRange(world.Clock.Seconds, thinkTime, thinkTime + 0.05);

        // Ten more seconds would reveal a second move.
        world.RunFor(10);
        Assert.Equal(["ai A Call"], table.Bets);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5)]
    public void It_moves_at_once_when_its_time_runs_out(double after)
    {
        world.RunFor(after);

        // The event names the player whose time is up, and a computer must ignore the name of
        // another.
        table.RunOutOfTime("B");
        Assert.Empty(table.Bets);
        table.RunOutOfTime("A");
        Assert.Single(table.Bets);

        // The think time that was cut short must not lead to a second bet later.
        world.RunFor(10);
        Assert.Equal(["ai A Call"], table.Bets);
    }

    [Fact]
    public void With_manual_turns_it_waits_for_its_token()
    {
        table.ManualAITurns = true;
        world.RunFor(10);
        Assert.Empty(table.Bets);

        computer.advanceToken = true;
        world.Step();
        Assert.Single(table.Bets);
    }

    [Fact]
    public void Once_deleted_it_no_longer_listens()
    {
        computer.Delete();

        // A handler still attached to the table would bet here, since player A is to act.
        table.RunOutOfTime("A");

        Assert.Empty(table.Bets);
    }

    /// <summary>
    /// A table with one real hand. Bets are recorded and also played, so after A's call the hand
    /// waits for another player, as it would in a game.
    /// </summary>
    private sealed class OneHandTable : IAITable
    {
        private readonly PlainHand hand = new([5000, 5000, 5000], holeCards: "Ah Ad");

        public event Action<string>? WillAutofoldEvent;

        public List<string> Bets { get; } = [];

        public GameRound CurrentRound => hand.Round;

        public long CurrentBlindValue => hand.BigBlind;

        public string? WaitingForBettingPlayerId => hand.ToAct?.id;

        public bool ManualAITurns { get; set; }

        public void RunOutOfTime(string playerId) => WillAutofoldEvent?.Invoke(playerId);

        public void AddPlayerCallAndBet(string source, string playerId, BetOption option, long raiseAmount)
        {
            Bets.Add($"{source} {playerId} {option}");
            hand.Bet(option, raiseAmount);
        }
    }
}
