/*
 * Turns the plug-in's callback pairs into values a test can assert on. Each helper ends in Await,
 * which collects the reports in an Outcome, while Gets and Fails decide which kind of report is
 * acceptable.
 */
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Protocol.Backend;

namespace Zelvo.Poker.Tests.Services;

/// <summary>Starts an operation as a client and runs the world until it has reported, which it must do exactly once.</summary>
internal static class Outcomes
{
    public static T Gets<T>(this Client client, Action<Outcome<T>> start)
    {
        var outcome = client.Await(start);
        Assert.Null(outcome.Failure);
        // Stays at the type's default if the operation reports through the Ok that takes no value,
        // which is enough for Succeeds.
        return outcome.Value!;
    }

    public static void Succeeds(this Client client, Action<Outcome<object?>> start) => client.Gets(start);

    public static (ErrorType Error, string Message) Fails(this Client client, Action<Error> start) =>
        Assert.NotNull(client.Await<object>(outcome => start(outcome.Fail)).Failure);

    public static void Scores(this Client client, string leaderboard, int score, SubmitType how = SubmitType.Replace) =>
        client.Succeeds(outcome => PlayFabLeaderboards.Submit(leaderboard, score, how, outcome.Ok, outcome.Fail));

    private static Outcome<T> Await<T>(this Client client, Action<Outcome<T>> start)
    {
        var outcome = new Outcome<T>();
        client.Run(() => start(outcome));
        client.World.RunUntil(() => outcome.Reports > 0);
        // A little more time lets a second report arrive, so that the count below can catch it.
        client.World.RunFor(0.2);
        Assert.Equal(1, outcome.Reports);
        return outcome;
    }
}
