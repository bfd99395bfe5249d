/*
 * Checks eases, tweens and the animator by running the world's virtual clock and reading the
 * values reached. Tweens start when they are called but advance only with World's steps, so the
 * results don't depend on real time.
 */
namespace Zelvo.Ui.Tests;

public sealed class MotionTests : CanvasTest
{
    [Fact]
    public void Every_ease_but_the_returning_one_runs_from_0_to_1() =>
        Assert.All(Enum.GetValues<Ease>(), ease => Assert.Equal((0, ease == Ease.ThereAndBack ? 0 : 1), (ease.At(0), ease.At(1))));

    [Fact]
    public void A_tween_replaces_only_that_of_the_same_property_and_ends_with_its_owner()
    {
        var (widget, doomed, ends) = (new Widget(), new Widget(), new List<string>());
        widget.FadeTo(0, 1).Then(() => ends.Add("replaced"));
        widget.MoveTo(new(100, 0), 1, Ease.Linear).After(0.5f).Then(() => ends.Add("moved"));
        widget.FadeTo(0.5f, 0.2f).Then(() => ends.Add("faded"));
        doomed.FadeTo(0, 1).Then(() => ends.Add("destroyed"));
        doomed.Destroy();

        World.RunFor(1);
        // The move waits 0.5 s and is then halfway through its second. One frame moves it by 100 /
        // 60 = 1.7, hence the tolerance of 2.
        Assert.Equal(50, widget.X, 2.0);
        World.RunFor(1);

        Assert.Equal((100, 0.5f), (widget.X, widget.Opacity));
        Assert.Equal(["faded", "moved"], ends);
    }

    [Fact]
    public void Only_real_time_tweens_go_on_while_game_time_stands()
    {
        var widget = new Widget();
        Time.Scale = 0;
        widget.FadeTo(0);
        widget.ScaleTo(2).InRealTime();

        World.RunFor(1);

        Assert.Equal((1, 2), (widget.Opacity, widget.Scale));
    }

    [Fact]
    public void A_clip_leads_on_to_a_loop_that_runs_at_the_animators_speed_until_another_state()
    {
        var (popped, turn) = (0f, 0f);
        var animator = Canvas.AddComponent(new Animator { Speed = 2 }
            .Clip("Pop", 1, t => popped = t, next: "Spin")
            .Loop("Spin", 2, t => turn = t)
            .State("Idle")
            .Trigger("active", "Pop"));

        animator.SetTrigger("active");
        animator.SetTrigger("Unknown");
        // At speed 2 the clip takes 0.5 s and a turn of the loop 1 s. The remaining 1.25 s make
        // one turn and a quarter, and Idle must leave it there. The unknown trigger changes
        // nothing.
        World.RunFor(1.75);
        Assert.Equal(("Spin", 1), (animator.CurrentState, popped));
        animator.Play("Idle");
        World.RunFor(0.5);

        Assert.Equal(0.25, turn, 0.04);
    }
}
