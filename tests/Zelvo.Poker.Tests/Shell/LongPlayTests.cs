/*
 * Plays for a long time and compares censuses of the objects still reachable from the client's
 * application, to find what piles up. One test goes back and forth between menu and table, the
 * other stays at one table for many hands. Both take the first census only after some play, so
 * that what is loaded once does not count as growth. The seed is fixed and the steps are long, at
 * 0.1 seconds.
 */
using Zelvo.Poker.Shell;
using Zelvo.Poker.TableScreen;

namespace Zelvo.Poker.Tests.Shell;

public sealed class LongPlayTests : IDisposable
{
    private readonly World world = new(seed: 3) { StepLength = 0.1 };
    private readonly Client client;
    private readonly LongPlay play;

    public LongPlayTests()
    {
        client = world.AddClient().MakeVeteran();
        play = new LongPlay(client);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Changes_of_scene_leave_nothing_behind()
    {
        // The tolerance below is one less than this, so a type that gains one object per round
        // grows by 9 and is reported, while a smaller drift is let through.
        const int rounds = 9;
        var before = CensusAfter(rounds: 3);

        var after = CensusAfter(rounds);

        // A service may remember the last menu and the last table, until the next take their place.
        AssertAtMost(2, after.All<MainManuCanvasesController>().Select(after.PathTo));
        AssertAtMost(1, after.All<GamePlayUIController>().Select(after.PathTo));

        // Texts are left out because the matchmaker keeps a history of its searches.
        AssertAtMost(0, after.GrowthSince(before, tolerance: rounds - 1, type => type != typeof(string)));
    }

    [Fact]
    public void Hands_at_one_table_add_to_its_log_and_to_nothing_else_that_lives()
    {
        const int hands = 60;
        client.Ui.Click("PlayNow");
        var before = CensusAfterHands(20);

        var after = CensusAfterHands(hands);

        Assert.Equal(20 + hands, play.Hands);
        // Half an object per hand is allowed, 30 in 60 hands. Something left behind by each hand
        // would come to 60.
        AssertAtMost(0, after.GrowthSince(before, tolerance: hands / 2, type =>
            type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(Routine))));
        // The lower bound is open because having fewer objects than before is no failure.
        Assert.InRange(ObjectsOutsideTheLog(after) - ObjectsOutsideTheLog(before), int.MinValue, hands / 2);
    }

    private static void AssertAtMost(int count, IEnumerable<string> findings)
    {
        var all = findings.ToList();
        // The findings become the failure message, so a failed run names what was kept.
        Assert.True(all.Count <= count, string.Join('\n', all));
    }

    private static int ObjectsOutsideTheLog(HeapCensus census) => census.All<GameObject>().Count(kept => !IsInLog(kept));

    /// <summary>
    /// Climbs from parent to parent, so anything beneath a log line counts as part of the log.
    /// Running out of parents means it is outside.
    /// </summary>
    private static bool IsInLog(GameObject? kept) => kept is not null && (kept.Name == "LogLine" || IsInLog(kept.Parent));

    private HeapCensus CensusAfter(int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            play.PlayRound(hands: 2);
        }

        return new HeapCensus(client.Application);
    }

    private HeapCensus CensusAfterHands(int hands)
    {
        play.PlayHands(hands);
        return new HeapCensus(client.Application);
    }
}
