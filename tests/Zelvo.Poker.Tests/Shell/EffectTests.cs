/*
 * Runs the timed effects of the interface on a simulated clock and checks their state at chosen
 * moments. Two tests cover panels whose elements fade in one after another, the other two the
 * animated background, which is shared through a static instance. The bare client made in the
 * constructor supplies the running application that these objects live in, so it has to exist
 * before a test creates them.
 */
using System.Numerics;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class EffectTests : IDisposable
{
    private readonly World world = new();

    public EffectTests() => world.AddBareClient();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Elements_fade_in_one_by_one_and_a_second_show_waits_its_turn()
    {
        Widget first = new(), second = new();
        var panel = new Widget().AddComponent(PanelAnimationController.For(first, second));
        panel.nextShowElementDelay = 1;

        panel.Show();
        world.RunFor(0.9);
        // This call comes while the first run is still going and must not hide what is already
        // visible. After 2.4 seconds in all the run is over, and the next Show does start again
        // from zero opacity.
        panel.Show();
        Assert.Equal((1, 0), (first.Opacity, second.Opacity));
        world.RunFor(1.5);
        Assert.Equal(1, second.Opacity);
        panel.Show();

        Assert.Equal((0, 0), (first.Opacity, second.Opacity));
    }

    [Fact]
    public void A_panel_switched_off_during_its_fade_in_can_be_shown_again()
    {
        var element = new Widget();
        var panel = new Widget().AddComponent(PanelAnimationController.For(element));
        panel.Show();

        // Switching the object off breaks the fade-in before it can finish. A panel that still
        // took itself to be showing would refuse the next Show and leave the element short of full
        // opacity.
        panel.GameObject.Active = false;
        panel.GameObject.Active = true;
        panel.Show();
        world.RunFor(1);

        Assert.Equal(1, element.Opacity);
    }

    [Theory]
    [InlineData(1, 0.2f, 0.2923f, 0.647f)]
    [InlineData(3, 0.51f, 0.2f, 0.647f)]
    [InlineData(5, 0.647f, 0.2f, 0.3817f)]
    [InlineData(6, 0.51f, 0.2f, 0.647f)]
    public void The_background_blends_to_a_palette_with_a_burst(int palette, float red, float green, float blue)
    {
        var background = BgSings.EnsureBackground();
        Assert.Equal(-0.038, background.Material.GetColor("_ColR2").X, 0.0001);

        background.Colors.SwitchColor(palette);
        world.RunFor(0.25);
        // A quarter of a second into the change the animation runs at about 11 times its normal
        // speed. Half a second later it must be back at 1, with the new colour reached.
        Assert.Equal(11, background.Colors.bgAnim.Speed, 0.2);
        world.RunFor(0.5);

        Assert.Equal(1, background.Colors.bgAnim.Speed, 0.2);
        Assert.True(Vector4.Distance(new Vector4(red, green, blue, 1), background.Material.GetColor("_ColR1")) < 0.001f);
    }

    [Fact]
    public void One_background_outlives_scenes_until_it_is_destroyed()
    {
        var first = BgSings.EnsureBackground();
        var copy = new GameObject().With(new BgSings());
        Application.Current.Scenes.Register("Table", () => { });
        Application.Current.Scenes.Load("Table");
        // The duplicate goes with the change of scene, while the first background is still the one
        // handed out afterwards.
        Assert.True(copy.IsDestroyed);
        world.Step();
        Assert.Same(first, BgSings.EnsureBackground());

        BgSings.instance!.GameObject.Destroy();

        // Destroying the instance must also free its place, or EnsureBackground would hand out a
        // dead object.
        Assert.NotSame(first, BgSings.EnsureBackground());
    }
}
