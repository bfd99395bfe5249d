/*
 * Tests when the player is asked to rate the game and what each answer leads to. The first three
 * tests play through the real menu: PromptsAfter reports games and reopens the menu, and restarts
 * stand for new launches. The last two start a bare client, serve a remote configuration through
 * FetchConfig and read the rater's decision from Verdict. That decision depends on the
 * configuration, the counters in SessionInfo, the stored answers and the connection.
 */
using System.Text.Json.Nodes;
using Zelvo.Poker.Device;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Rater.Controller;

namespace Zelvo.Poker.Tests.Device;

public sealed class RatingTests : IDisposable
{
    private const string Trigger = "show_apprater_1";

    private readonly World world = new();

    /// <summary>
    /// Worked out anew at each reading, so it follows changes made between two assertions.
    /// </summary>
    private static RaterShowResult Verdict => StandardRater.Instance.GetDebugResultForTrigger(Trigger);

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_prompt_waits_for_the_third_launch_and_a_run_of_luck_and_comes_once_in_a_run()
    {
        // The restart makes this the second launch, one short of the three needed, so even three
        // wins bring no prompt.
        var client = world.AddClient().RestartToMenu();
        Assert.Contains("Config name: served-1\n", StandardRater.Instance.GetDebugString());
        Assert.False(PromptsAfter(client, true, true, true));

        client.RestartToMenu();
        Assert.False(PromptsAfter(client, true, true, false));
        // The game counters start afresh with each launch: 3 games, a balance of 2 - 1 = 1, and no
        // win in a row after the defeat. One more win supplies the missing streak.
        Assert.Equal((3, 3, 1, 0), (SessionInfo.Session, SessionInfo.GameCounter, SessionInfo.GameBalance, SessionInfo.WonInARow));
        Assert.True(PromptsAfter(client, true));

        // Leaving with Back closes the prompt for this run but is not counted as a skip, as the
        // missing RaterSkips key shows.
        client.Ui.Back();
        Assert.False(PromptsAfter(client, true));
        Assert.False(Preferences.HasKey("RaterSkips"));
    }

    [Theory]
    [InlineData(3, "rating | low")]
    [InlineData(4, "rating | high", "rating | back")]
    public void A_player_who_has_rated_is_never_asked_again(int stars, params string[] reports)
    {
        var client = AddRegular();
        PromptsAfter(client, true, true, true);
        // The reports are read from the log, so it has to be on before the stars are clicked.
        Log.Enabled = true;

        client.Ui.Click($"Star{stars}");
        client.Ui.Click("Rater/Rate");
        // The player leaves and returns twice, but only the first return after a high rating is
        // reported. A low rating opens no page and so has no return to report.
        Array.ForEach([true, false, true, false], client.Application.SetPaused);
        world.RunFor(1);

        Assert.False(client.Ui.Shows("Rater/Rate"));
        Assert.Equal(stars == 3, client.Ui.Shows("rater13_popup_header"));
        Assert.Equal(stars == 3 ? [] : [VirtualBackend.Address + "content/about.html"], client.Device.OpenedUrls);
        Assert.Equal(reports, client.Log.Lines.SelectMany(line => line.Split("Reporting event to analytics: ").Skip(1)));

        client.RestartToMenu();
        // The rating outlives the restart, and no configuration is fetched for a player who has
        // already rated.
        Assert.Equal((RaterShowResult.AlreadyRated, null), (Verdict, AppRaterController.ConfigReceived));
    }

    [Fact]
    public void A_prompt_put_off_three_times_stays_away()
    {
        var client = AddRegular();
        // Each round needs its own launch because the prompt comes once in a run. The third Later
        // switches it off for good.
        foreach (var skips in new[] { "1/3", "2/3", "Disabled (3)" })
        {
            Assert.True(PromptsAfter(client, true, true, true));
            client.Ui.Click("Rater/Later");
            // A closed prompt must leave no handler behind, or the next press of Back would go to
            // it.
            Assert.Empty(EscapeButtonEventController.stack);
            client.RestartToMenu();
            Assert.EndsWith($"\nSkips to disable: {skips}", StandardRater.Instance.GetDebugString());
        }

        Assert.Equal(RaterShowResult.SkippedTooManyTimes, Verdict);
    }

    /// <summary>
    /// A value is JSON text, and null takes the key out. The first three rows are valid
    /// configurations, each with its own verdict; in the others a single bad key makes the rater
    /// reject the whole configuration.
    /// </summary>
    [Theory]
    [InlineData("apprater_cond_game_counter", "\"0\"", RaterShowResult.Ok, null)]
    [InlineData("apprater_enabled", "\"yes\"", RaterShowResult.IsNotEnabled, null)]
    [InlineData("apprater_trigger", "\"other\"", RaterShowResult.InactiveTrigger, null)]
    [InlineData("apprater_link", null, RaterShowResult.ConditionsNotSatisfied, "No required key")]
    [InlineData("apprater_link", "\"\"", RaterShowResult.ConditionsNotSatisfied, "No value for required key")]
    [InlineData("apprater_link", "5", RaterShowResult.ConditionsNotSatisfied, "Wrong kind of value for key")]
    [InlineData("apprater_cond_game_counter", "\"5a\"", RaterShowResult.ConditionsNotSatisfied, "Wrong kind of value for key")]
    [InlineData("apprater_cond_game_counter", "\"true\"", RaterShowResult.ConditionsNotSatisfied, "Wrong kind of value for key")]
    [InlineData("apprater_analytics_later", "\"later\"", RaterShowResult.ConditionsNotSatisfied, "Wrong kind of value for key")]
    public void A_remote_configuration_counts_whole_or_not_at_all(string key, string? value, RaterShowResult verdict, string? error)
    {
        var client = world.AddBareClient();
        var config = JsonNode.Parse(Resources.LoadText("Served/apprater")!)!.AsObject();
        // With all conditions at 0 a fresh client satisfies the served configuration, so
        // ConditionsNotSatisfied can only come from the shipped values. The names are copied to a
        // list first because the loop changes the object.
        config.Select(member => member.Key).Where(name => name.Contains("_cond_")).ToList().ForEach(name => config[name] = "0");
        config.Remove(key);
        if (value is not null)
        {
            config[key] = JsonNode.Parse(value);
        }

        FetchConfig(FetchResponse.Text(config.ToJsonString()));

        Assert.Equal(verdict, Verdict);
        Assert.Equal(
            error is null ? [] : [$"{error} in new config: {key}"], client.Log.Errors.Select(line => line.Split("Message: ")[1]));
    }

    /// <summary>
    /// Status 0 stands for no answer at all, which ends in a time-out.
    /// </summary>
    [Theory]
    [InlineData(200, "Invalid remote config format, reloading base values")]
    [InlineData(429, "Remote config retrieval failed: 429")]
    [InlineData(0, "Remote config retrieval failed: Timed out")]
    public void Without_a_usable_answer_the_shipped_values_hold(int status, string complaint)
    {
        var client = world.AddBareClient();

        FetchConfig(status == 0 ? null : FetchResponse.Text("<html>", status));
        // Three sessions, three games and a last game won satisfy the shipped conditions, although
        // the balance is 1 - 2 = -1.
        SessionInfo.SetSessionCount(3);
        Array.ForEach([SessionInfo.GameLost, SessionInfo.GameLost, SessionInfo.GameWon], (Action play) => play());

        Assert.Contains(client.Log.Lines, line => line.Contains(complaint));
        Assert.Equal(RaterShowResult.Ok, Verdict);
        client.Device.Reachability = Reachability.NotReachable;
        Assert.Equal(RaterShowResult.NoConnection, Verdict);
    }

    /// <summary>
    /// The prompt can appear only when the menu is loaded, so the games are reported first; the
    /// second gives it time to open.
    /// </summary>
    private static bool PromptsAfter(Client client, params bool[] games)
    {
        Array.ForEach(games, PlayerNotices.Current.ReportGameEnded);
        client.Application.Scenes.Load(SceneNames.Menu);
        client.World.RunFor(1);
        return client.Ui.Shows("Rater/Later");
    }

    /// <summary>
    /// The count is written before the client starts, which puts the player past the launch
    /// condition at once.
    /// </summary>
    private Client AddRegular() => world.AddClient(client => client.Preferences.Write("session_count", "9"));

    /// <summary>
    /// The answer must be in place before Init, which starts the download. A null answer leaves the
    /// request open, and 5.5 seconds are enough for it to time out.
    /// </summary>
    private void FetchConfig(FetchResponse? answer)
    {
        world.Web.Serve(GameSettings.Current.Resolve("content/apprater.json"), _ => answer);
        StandardRater.Instance.Init();
        AppRaterController.SetRaterWindowReadinessGetter(() => true);
        Assert.Equal(RaterShowResult.ConfigBeingDownloaded, Verdict);
        world.RunUntil(() => AppRaterController.ConfigReceived is not null, within: 5.5);
    }
}
