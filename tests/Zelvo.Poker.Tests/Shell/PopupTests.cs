/*
 * Checks the popup stack itself: which popup is shown, what the back key does, how a popup closes
 * and what gets logged. Popups are built step by step from Manager.NewPopup and enter the stack
 * with Finish. Button creates buttons that write their name into the events list, and closing
 * callbacks write there too, so the list shows what ran and in which order.
 */
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class PopupTests : IDisposable
{
    private readonly World world = new();
    private readonly List<string> events = [];
    private readonly Client client;

    public PopupTests()
    {
        client = world.AddBareClient();
        // A component for the back key is added to the bare client, since several tests close
        // popups with that key.
        new GameObject().AddComponent<EscapeButtonEventController>();
    }

    private static PopupManager Manager => PopupManager.Instance;

    public void Dispose() => world.Dispose();

    // Priorities in the order of creation, -1 for a plain popup; then the ids in the order in which they are shown.
    [Theory]
    [InlineData(new[] { -1, -1, -1 }, new[] { 3, 2, 1 })]
    [InlineData(new[] { 100, -1 }, new[] { 1, 2 })]
    [InlineData(new[] { 150, 100, -1, 100, 150 }, new[] { 5, 1, 4, 2, 3 })]
    public void Only_the_top_popup_is_shown_by_priority_and_then_by_age(int[] priorities, int[] order)
    {
        // Ids count from 1 in the order of creation. With 150, 100, -1, 100, 150 the newer popup
        // of priority 150 comes first, so 5, then 1, then 4 and 2 with 100, and the plain 3 last.
        // A plain popup is given 999 with the flag off, to show that the number alone lifts
        // nothing.
        var popups =
            priorities.Select(priority => Manager.NewPopup().SetAlwaysOnTop(priority >= 0, priority < 0 ? 999 : priority).Finish()).ToList();

        foreach (var id in order)
        {
            // Single fails if two popups are active at once or none is. Back then closes the one
            // shown, and the next in order has to appear.
            Assert.Equal(id, popups.Single(popup => popup.IsActive()).Id);
            client.Ui.Back();
        }

        Assert.False(Manager.HasAnyPopups());
    }

    [Theory]
    [InlineData(1, "second")]
    [InlineData(-1, "first")]
    public void The_back_key_presses_the_default_button_or_else_the_first(int defaultIndex, string pressed)
    {
        PopupButtonParams[] buttons = [Button("first"), Button("second")];
        // At -1 there is no element, so no default is set and the back key falls to the first
        // button.
        buttons.ElementAtOrDefault(defaultIndex)?.SetDefault();
        var popup = Manager.NewPopup().SetButtons(buttons).Finish();

        client.Ui.Back();

        Assert.Equal([pressed], events);
        Assert.False(popup.IsAlive());
    }

    [Fact]
    public void A_popup_closes_once_after_its_exit_in_real_time_and_ignores_presses_meanwhile()
    {
        // Stops the game's time. The exit of 2 has to run in real time, or the popup would stay
        // open in a paused game.
        Time.Scale = 0;
        var popup =
            Manager.NewPopup().SetButtons(Button("pressed")).SetAnimated(true, true, 2).SetOnClose(() => events.Add("closed")).Finish();

        client.Ui.Click("PopupButton");
        // The exit has begun with the click, so this press and the forced close must add no second
        // event.
        popup.ButtonAction(0);
        popup.ForceClose();
        // 1.9 is just short of the exit's 2 and the further 0.2 is just past it, so the closing
        // callback has to run in between.
        world.RunFor(1.9);
        Assert.Equal(["pressed"], events);
        world.RunFor(0.2);

        Assert.Equal(["pressed", "closed"], events);
        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_waiting_popup_is_closed_at_once_and_the_top_one_stays()
    {
        var (waiting, top) = (PopupContent.UnknownErrorPopup(), PopupContent.WaitingForOpponentPopup());

        // The popup made later is on top, so this one is not on screen. It has no exit to play, is
        // destroyed without any time passing and leaves a warning.
        waiting.ForceClose();

        Assert.True(waiting.IsDestroyed && top.IsActive());
        Assert.Equal(["[PopupManager] Closing non-top popup"], client.Log.Warnings);
    }

    [Fact]
    public void A_popup_shields_the_screen_from_its_first_frame_and_frees_it_when_it_starts_to_close()
    {
        // A button that lies behind the popup at the clicked point and records each click that
        // gets through.
        _ = new Canvas { Children = { new Button { Width = 100, Clicked = () => events.Add("behind") } } };
        var popup = PopupContent.UnknownErrorPopup();

        client.Ui.ClickAt(new(50, 20));
        Assert.Empty(events);
        popup.ForceClose();
        // The popup has only started to close, yet the click must already reach the button behind
        // it.
        client.Ui.ClickAt(new(50, 20));

        Assert.Equal(["behind"], events);
    }

    [Fact]
    public void Mistakes_in_building_are_logged()
    {
        Assert.Null(Manager.NewPopup(PopupType.Debug));
        // This popup has fewer buttons than the two handed over, which logs an error, and both are
        // marked as default, which logs a warning.
        Manager.NewPopup().SetButtonDatas(Button("a").SetDefault(), Button("b").SetDefault()).Finish();

        Assert.Equal(["[PopupManager] No popup by type: Debug", "[Popup] Not enough buttons to set via params!"], client.Log.Errors);
        Assert.Equal(["[Popup] Too much default actions!"], client.Log.Warnings);
    }

    [Fact]
    public void The_manager_can_reorder_and_clear_its_stack_without_closing_events()
    {
        var first = Manager.NewPopup().SetOnClose(() => events.Add("closed")).Finish();
        var second = Manager.NewPopup().SetAlwaysOnTop(true, 5).Finish();

        Manager.BringToTop(first);
        Assert.True(first.IsActive() && !second.IsActive());
        // Each line reads id, always-on-top flag and priority, with -1 for a plain popup. The
        // popup on top is printed last: BringToTop has put 1 above 2 in spite of the priority.
        Assert.Equal("{\n  2|True => 5,\n  1|False => -1\n}", Manager.PrintDebugInfo());
        // Clearing destroys both popups but must not run the closing callback of the first.
        Manager.ClearAll();

        Assert.True(first.IsDestroyed && second.IsDestroyed && !Manager.HasActivePopups());
        Assert.Empty(events);
    }

    private PopupButtonParams Button(string name) => new(PopupButton.Variant.Normal, () => events.Add(name), "popup_ok");
}
