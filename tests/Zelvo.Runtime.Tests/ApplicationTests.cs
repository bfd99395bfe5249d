/*
 * Checks how a simulated client runs its components, scenes, clocks, log, shared state and web
 * requests. The constructor gives each test a new World with one bare client, and the tests then
 * move time on through the world. Static calls such as Time, Log, Preferences and
 * Application.Shared reach the client added last, while client.Run evaluates a call inside the
 * given one. Disposing the world ends the test.
 */
namespace Zelvo.Runtime.Tests;

public sealed class ApplicationTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public ApplicationTests() => client = world.AddBareClient();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_component_lives_only_while_its_whole_branch_is_active()
    {
        // The child is active itself, but its parent is not, so the probe does not even hear
        // "created" in the first step.
        var parent = new GameObject { Active = false, Children = { new GameObject("child") } };
        var probe = parent.Children[0].AddComponent<Probe>();
        world.Step();
        Assert.Empty(probe.Heard);

        parent.Active = true;
        world.Step();
        client.Application.SetPaused(true);
        // A repeated pause is not a change, so "paused" is expected once.
        client.Application.SetPaused(true);
        parent.Active = false;
        world.Step();
        parent.Active = true;
        // No step runs between reactivation and quitting, which is why "enabled" is followed by
        // "quit" and not by a second "updated".
        client.Quit();

        Assert.Equal("created enabled started updated paused disabled enabled quit disabled destroyed", string.Join(' ', probe.Heard));
        Assert.False(probe.IsAlive());
    }

    [Fact]
    public void Loading_a_scene_replaces_all_but_the_survivors_before_the_next_frame()
    {
        var scenes = client.Application.Scenes;
        var doomed = Probe.Spawn();
        _ = new GameObject("anchor") { SurvivesSceneLoads = true, Children = { new GameObject("service") } };
        scenes.Register("menu", () => _ = new GameObject("button"));

        var load = scenes.Load("menu");
        // Load only schedules the change; the old objects stay alive until the step.
        Assert.True(load.IsWaiting && doomed.IsAlive());
        world.Step();

        Assert.False(load.IsWaiting || doomed.IsAlive());
        // Only the anchor is marked to survive, and its child "service" stays with it. Survivors
        // come before the new scene's button.
        Assert.Equal(["anchor", "service", "button"], scenes.AllObjects.Select(found => found.Name));
    }

    [Fact]
    public void Two_applications_share_nothing()
    {
        Application.Shared<List<int>>().Add(1);
        Preferences.SetInt("chips", 5);
        Probe.Spawn();
        Log.Enabled = false;

        // From here the static calls below act on this second client, so they must show none of
        // the values set above.
        var other = world.AddBareClient();
        world.Step();

        Assert.Empty(Application.Shared<List<int>>());
        Assert.False(Preferences.HasKey("chips"));
        Assert.Empty(other.Application.Scenes.Roots);
        Assert.True(Log.Enabled);
        Assert.Equal([1], client.Run(Application.Shared<List<int>>));
    }

    [Fact]
    public void Game_time_is_scaled_and_skips_a_stall_while_real_time_goes_on()
    {
        var probe = Probe.Spawn();
        Time.Scale = 0.5f;
        world.StepLength = 0.1;
        world.RunFor(2);
        world.Clock.Advance(60);
        world.Step();

        Assert.Equal(62.1, Time.RealTime, 3);
        // Twenty steps of 0.1 s at half speed give 1 s. The stalled frame adds 1/6 s, which is 1/3
        // s of real time before scaling, instead of about 30 s.
        Assert.Equal(1 + (1.0 / 6), Time.GameTime, 3);
        Assert.Equal(58, probe.FixedSteps);
    }

    [Fact]
    public void The_log_builds_no_text_while_it_is_off()
    {
        var built = 0;
        Log.Info($"on {++built:F1}");
        Log.Enabled = false;
        Log.Error($"off {++built}");

        // The second ++built never ran, so a switched-off log does not even evaluate the holes of
        // its interpolated text.
        Assert.Equal(1, built);
        Assert.Equal(["on 1.0"], client.Log.Lines);
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/")]
    [InlineData("not an address")]
    [InlineData("file:///etc/passwd")]
    public void A_request_that_cannot_be_made_ends_with_an_error(string url)
    {
        world.Web.PassThrough("");
        var fetch = Fetch.Get(url);

        // Whether the address is malformed, of another scheme or has no listener, the failure must
        // arrive through IsDone and Error, not as an exception from Get.
        world.RunUntil(() => fetch.IsDone);

        Assert.NotNull(fetch.Error);
        Assert.Empty(fetch.Bytes);
    }
}
