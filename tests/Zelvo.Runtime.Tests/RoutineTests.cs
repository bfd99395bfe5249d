/*
 * Checks when routines and delayed calls of a component run, and what ends them. The constructor
 * spawns one Probe as their owner in a bare client, and the routines add their marks to steps,
 * which the tests compare after moving the world on. NoteThenYield adds the frame number to its
 * mark, so the timing can be read from the text.
 */
using System.Collections;

namespace Zelvo.Runtime.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;
    private readonly Probe owner;
    private readonly List<string> steps = [];

    public RoutineTests()
    {
        client = world.AddBareClient();
        owner = Probe.Spawn();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_step_runs_at_once_and_nesting_costs_no_frame()
    {
        owner.StartRoutine(Outer());
        // StartRoutine itself runs the routine, nested ones included, up to the first yield that
        // waits, so "a" is noted before any step.
        Assert.Equal(["a@0"], steps);

        world.RunFor(1);
        // Each NoteThenYield waits one frame through its own null. In frame 1 "a" ends, the
        // condition that already holds costs nothing and "b" starts at once; "c" follows in frame
        // 2.
        Assert.Equal(["a@0", "b@1", "c@2"], steps);

        IEnumerator Outer()
        {
            yield return NoteThenYield("a");
            yield return Wait.Until(() => true);
            yield return owner.StartRoutine(NoteThenYield("b"));
            yield return NoteThenYield("c");
        }
    }

    /// <summary>
    /// A routine needs an active object, a delayed call only a component that still exists. So
    /// stopping or deactivating ends the routine alone, disabling ends neither and destroying ends
    /// both.
    /// </summary>
    [Theory]
    [InlineData("stop all", false, true)]
    [InlineData("deactivate", false, true)]
    [InlineData("disable", true, true)]
    [InlineData("destroy", false, false)]
    public void Routines_and_delayed_calls_end_with_their_owner(string what, bool routineGoesOn, bool callIsMade)
    {
        owner.StartRoutine(Steps());
        owner.CallAfter(1, () => steps.Add("call"));

        Action act = what switch
        {
            "stop all" => owner.StopAllRoutines,
            "deactivate" => () => owner.GameObject.Active = false,
            "disable" => () => owner.Enabled = false,
            _ => owner.GameObject.Destroy,
        };
        act();
        // Both are due after 1 s, so 2 s are enough for whatever was not ended.
        world.RunFor(2);

        Assert.Equal(routineGoesOn, steps.Contains("routine"));
        Assert.Equal(callIsMade, steps.Contains("call"));
        // Holds for a stopped routine too: its enumerator has to be disposed, or the finally block
        // would not run.
        Assert.Contains("finally", steps);

        IEnumerator Steps()
        {
            try
            {
                yield return Wait.RealSeconds(1);
                steps.Add("routine");
            }
            finally
            {
                steps.Add("finally");
            }
        }
    }

    [Fact]
    public void A_routine_may_stop_everything_and_start_afresh()
    {
        owner.StartRoutine(Restart());
        world.RunFor(1);

        Assert.Equal(["fresh@1"], steps);
        Assert.Equal(0, client.Application.RoutineCount);

        IEnumerator Restart()
        {
            yield return null;
            // This stops the calling routine as well, but its code still runs on to the next
            // yield. So "fresh" starts, while the enumerator yielded after it is never entered.
            owner.StopAllRoutines();
            owner.StartRoutine(NoteThenYield("fresh"));
            yield return NoteThenYield("stale");
        }
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_fails_the_test_while_the_frame_goes_on()
    {
        Log.Enabled = false;
        owner.StartRoutine(Throw());
        owner.CallAfter(0, () => steps.Add("later"));

        // Step throws the routine's exception only after the frame has gone on, as the delayed
        // call in steps shows. The error is recorded although the log is switched off.
        Assert.Throws<FormatException>(world.Step);

        Assert.Equal(["later"], steps);
        Assert.Contains(nameof(RoutineTests), Assert.Single(client.Log.Errors), StringComparison.Ordinal);

        static IEnumerator Throw()
        {
            yield return null;
            throw new FormatException();
        }
    }

    private IEnumerator NoteThenYield(string name)
    {
        steps.Add($"{name}@{Time.FrameCount}");
        yield return null;
    }
}
