/*
 * Tests what surrounds the computer players: the identities drawn for them, the spawn table
 * downloaded for them, and the preference that switches them off. The tables live in
 * GameData.Instance, which the tests change directly and the download may replace. The download
 * runs on the world's clock, so a test starts it with Init and then lets time pass until it
 * reports that it has ended.
 */
using Zelvo.Poker.AI;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Tests.AI;

public sealed class AISeatingTests : IDisposable
{
    /// <summary>
    /// Two lines come before the data: one with seven empty cells and one with the seven column
    /// names.
    /// </summary>
    private const string Header = "\t\t\t\t\t\t\nliving_players\tall_players\ttime_min\ttime_max\tresolution\tmax_ai_table1\tgame_mode\n";

    private readonly World world = new();
    private readonly Client client;

    public AISeatingTests() => client = world.AddBareClient();

    public void Dispose() => world.Dispose();

    [Fact]
    public void An_identity_has_a_level_from_the_whole_range_and_the_gem_for_it()
    {
        GameData.Instance.aiAppearances = [new() { name = "Ada", gender = "f" }];
        // Level 5 gets gem 3. Level 6 has a case without gems and level 7 has no case, so both get
        // 0, but only level 7 logs a warning.
        GameData.Instance.aiRandomTrophyCases = [new() { levelRange = new(1, 5), trophyIndices = [3] }, new() { levelRange = new(6, 6) }];

        var packs = Enumerable.Range(0, 100).Select(_ => AIRandomer.GetNext(new IntRange(5, 7))).ToList();

        Assert.Equal([(5, 3), (6, 0), (7, 0)], packs.Select(pack => (pack.level, pack.gemIndex)).Distinct().Order());
        Assert.Equal(["Ada 2", "Ada 3", "Ada 4", "Ada 5"], packs.Select(pack => $"{pack.name} {pack.avatarId}").Distinct().Order());
        Assert.Equal(["[AIRandomer] Couldnt find a trophy case for level: 7"], client.Log.Warnings.Distinct());
    }

    [Fact]
    public void Without_personas_there_is_an_empty_identity_and_the_first_persona()
    {
        GameData.Instance.aiPersonas.Clear();

        Assert.Equal(("", "1"), (AIRandomer.GetNext().personaId, AIRandomer.GetPersonaId()));
    }

    /// <summary>
    /// Refused are an error status with a good table, a row cut short, a page of HTML, a lone line
    /// of names, a table without rows, and no answer.
    /// </summary>
    [Theory]
    [InlineData(200, Header + "1\t1,2\t1\t2\t1\t4\tholdem", true)]
    [InlineData(404, Header + "1\t1,2\t1\t2\t1\t4\tholdem", false)]
    [InlineData(200, Header + "1\t1,2", false)]
    [InlineData(200, "<html>Sign in to this network</html>", false)]
    [InlineData(200, "living_players\tall_players", false)]
    [InlineData(200, Header, false)]
    [InlineData(0, null, false)]
    public void The_download_always_ends_and_only_a_whole_table_replaces_the_spawn_cases(int status, string? text, bool replaced)
    {
        var shipped = GameData.Instance.aiSpawnTable.cases.Count;
        world.Web.Serve(GameSettings.Current.Server.AbsoluteUri, _ => text is null ? null : FetchResponse.Text(text, status));

        AIGlobalState.Init();
        Assert.False(AIGlobalState.aiGlobalStateLoaded);
        // The flag means that the download has ended, not that it succeeded, so it must be set
        // after a failure too.
        world.RunUntil(() => AIGlobalState.aiGlobalStateLoaded, within: 5.1);

        // The one data row lists "1,2" under all_players and becomes two cases. After a failure
        // the shipped cases stay.
        Assert.Equal(replaced ? 2 : shipped, GameData.Instance.aiSpawnTable.cases.Count);
        var failures = client.Log.Lines.Count(line => line.StartsWith("Error while downloading ai status: ", StringComparison.Ordinal));
        Assert.Equal(replaced ? 0 : 1, failures);
        Assert.True(AIGlobalState.AIEnabled);
    }

    [Fact]
    public void A_preference_switches_computer_opponents_off()
    {
        Preferences.SetInt("enabled_AI", 2);

        AIGlobalState.Init();

        Assert.False(AIGlobalState.AIEnabled);
    }
}
