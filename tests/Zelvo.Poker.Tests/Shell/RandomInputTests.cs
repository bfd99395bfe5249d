/*
 * Lets a seeded monkey click and press back 20 000 times at a veteran's client. The run must have
 * seen enough tables, hands and panels, and the player must still be able to sit down afterwards.
 */
namespace Zelvo.Poker.Tests.Shell;

public sealed class RandomInputTests
{
    private const int Seed = 1;

    [Fact]
    public void No_run_of_clicks_and_back_keys_throws_or_loses_the_way_to_the_main_menu()
    {
        using var world = new World(Seed) { StepLength = 0.1 };
        var client = world.AddClient().MakeVeteran();
        var run = new MonkeyRun(client, new Monkey(client, Seed) { Mishaps = 0.005 });

        run.Run(actions: 20_000);

        var seen = $"{run.Tables} tables, {run.Hands} hands and {string.Join(", ", run.Panels)}";
        Assert.True(run is { Tables: >= 30, Hands: >= 100, Panels.Count: >= 14 }, $"The run saw only {seen}");
        client.SitAtCashTable();
    }
}
