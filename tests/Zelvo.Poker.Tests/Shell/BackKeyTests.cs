/*
 * Sends the Back key, and at the end the pointer, through the real input path of a bare client and
 * records in a list which action answered. The constructor sets up a controller with a fallback
 * and two stacked actions, "menu" below "shop", so a test can read from the order of the steps who
 * got the key. Popups opened by a test come before that stack. The last two tests leave the stack
 * aside: one replaces the controller with the dispatcher, the other deals with which event system
 * lets clicks through.
 */
using Zelvo.Poker.Services;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class BackKeyTests : IDisposable
{
    private readonly World world = new();
    private readonly List<string> steps = [];
    private readonly UiDriver ui;

    public BackKeyTests()
    {
        ui = world.AddBareClient().Ui;
        new GameObject().AddComponent<EscapeButtonEventController>();
        EscapeButtonEventController.emptyStackAction = () => steps.Add("fallback");
        EscapeButtonEventController.AddEscapeAction(() => steps.Add("menu"));
        EscapeButtonEventController.AddEscapeAction(() => steps.Add("shop"));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Each_press_takes_one_step_popups_first_however_many_controllers_are_made()
    {
        // A second controller listens to the same key. If both acted on a press, the count would
        // run ahead of the number of presses in the loop below.
        new GameObject().AddComponent<EscapeButtonEventController>();
        PopupContent.ReconnectingPopup(false, () => steps.Add("popup"), null);

        // Four presses use up the popup, then "shop" and "menu" from the top of the stack down,
        // and the fourth finds the stack empty and runs the fallback.
        for (var presses = 1; presses <= 4; presses++)
        {
            ui.Back();
            world.Step();
            Assert.Equal(presses, steps.Count);
        }

        Assert.Equal(["popup", "shop", "menu", "fallback"], steps);
    }

    [Fact]
    public void A_popup_that_refuses_the_key_shields_the_menu_until_it_closes()
    {
        var offline = PopupContent.NoInternetConnectionPopup();

        ui.Back();
        ui.Back();
        Assert.Empty(steps);
        // The two presses before this were swallowed without being saved up: once the popup has
        // gone, one more press takes just one step, to "shop".
        offline.ForceClose();
        ui.Back();

        Assert.Equal(["shop"], steps);
    }

    [Fact]
    public void A_popups_action_may_itself_take_a_step_back()
    {
        // The popup's action calls back into the controller while the key is still being handled.
        // The one press therefore closes in on "shop" and must not stop there twice or run on to
        // "menu".
        PopupContent.ReconnectingPopup(false, EscapeButtonEventController.EscapeAction, null);

        ui.Back();

        Assert.Equal(["shop"], steps);
    }

    [Fact]
    public void The_key_is_dead_while_the_one_device_popup_is_up_even_under_another()
    {
        PlayFabSessionController.ChceckSession();
        var above = PopupContent.WaitingForOpponentPopup();

        ui.Back();

        Assert.False(above.WillClose);
    }

    [Fact]
    public void The_dispatcher_gives_the_key_to_the_first_handler_under_the_middle_of_the_window()
    {
        // The controller from the constructor has to go first, or its stack could answer the
        // press. Init is called twice to show that a repeated call does not deliver a press twice.
        EscapeButtonEventController.instance!.GameObject.Destroy();
        EscapeButtonDispatcher.Init();
        EscapeButtonDispatcher.Init();
        _ = new Canvas { Children = { new Scrim() } }.With(new Handler(() => steps.Add("behind")));
        _ = new Canvas { Children = { new Scrim() } }.With(new Handler(() => steps.Add("front")));
        // This canvas is made last, but its handler sits on a panel of size 100 that does not
        // reach the middle of the window, so the key passes on to "front".
        _ = new Canvas { Children = { new Scrim(), new Panel { Size = new(100) }.With(new Handler(() => steps.Add("corner"))) } };

        ui.Back();

        Assert.Equal(["front"], steps);
    }

    [Fact]
    public void The_pointer_needs_an_enabled_event_system_and_the_fallback_steps_in()
    {
        _ = new Canvas { Children = { new Scrim { Clicked = () => steps.Add("click") } } };
        var own = new GameObject().With(new SceneEventSystem()).AddComponent<EventSystem>();
        own.Enabled = false;
        ui.ClickAt(new(10));
        Assert.Empty(steps);

        FallbackEventSystem.Create();
        world.Step();
        ui.ClickAt(new(10));
        // With the scene's own system enabled again, one step is enough for the fallback to switch
        // itself off, so the two do not both serve the pointer.
        own.Enabled = true;
        world.Step();

        Assert.Equal(["click"], steps);
        Assert.False(FallbackEventSystem.instance!.fallbackSystem!.Enabled);
    }

    private sealed class Handler(Action action) : Component, IEscapeHandler
    {
        public void EscapeButtonAction() => action();
    }
}
