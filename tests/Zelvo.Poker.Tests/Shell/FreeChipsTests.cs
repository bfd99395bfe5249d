/*
 * Follows the free chips from the button in the menu through the result panel to the profile, with
 * a simulated clock and a web server whose time answers can be replaced. Some tests click through
 * the interface, others call FreeChipsController directly where only the payment or the refusal
 * matters. The waiting time counts by the server's time, so tests move the world's clock, the
 * device's clock or the server's answer separately. Refusal is the shared check that an attempt is
 * turned down and costs or pays nothing.
 */
using System.Globalization;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class FreeChipsTests : IDisposable
{
    private readonly World world = new();
    private readonly Client client;

    public FreeChipsTests() => client = world.AddClient();

    private static TimeSpan Interval => TimeSpan.FromHours(GameData.Instance.globalVars.collectInterval);

    private string Timer => client.Ui.Find<Label>("FreeChips/Timer").Text;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Six_collections_pay_what_the_button_promised_and_end_in_the_mega_bonus_across_restarts()
    {
        var seen = new List<(int Chips, int Marks, bool Rain)>();
        // Six collections make up a cycle, and the seventh shows that the next one starts over
        // with a single mark.
        for (var collection = 0; collection < 7; collection++)
        {
            var before = client.Chips;
            // Read before the click, because the collection moves the button on to the next
            // amount.
            var promised = int.Parse(client.Ui.Find<Label>("Collect/Amount").Text, CultureInfo.InvariantCulture);
            client.Ui.Click("FreeChips/Collect");
            world.RunFor(3.5);
            Assert.True(client.Ui.Shows($"+{promised} chips"));
            Assert.Equal(ValueShortForm.FullState(before + promised).Trim(), client.Ui.Find<Label>("TopBar/Chips/Amount").Text);
            seen.Add((promised, client.Ui.Visible.Count(widget => widget.Name == "Done"), client.Ui.Shows("ChipsRain")));
            client.Ui.Click("FreeChipsResult/Close");

            client.Kill();
            // The 3.5 seconds run since the collection count too, so about 4.5 of the interval are
            // left when the game starts again. The timer is therefore compared without its last
            // digit.
            world.Clock.Advance(Interval - TimeSpan.FromSeconds(8));
            client.Launch();
            client.WaitForMenu().CloseGreetings();
            Assert.Equal(before + promised, client.Chips);
            Assert.StartsWith("Free chips in 00:00:0", Timer);
            world.RunUntil(() => client.Ui.Shows("FreeChips/Collect"), within: 8);
        }

        Assert.Equal([.. Enumerable.Range(1, 5).Select(marks => (2500, marks, false)), (5000, 6, true), (2500, 1, false)], seen);
    }

    [Fact]
    public void Until_the_servers_time_is_known_the_timer_shows_dashes_and_nothing_is_paid()
    {
        // The time request gets no answer at all, so the client never learns the server's time in
        // this test.
        world.Web.Serve(VirtualBackend.Address + "api/time", _ => null);
        client.Restart();
        world.RunUntil(() => client.IsInMenu && client.Ui.Shows("FreeChips/Timer"), within: 10);
        world.Step();

        Assert.Equal("Free chips in --:--:--", Timer);
        Assert.Equal(FreeCollectErrorType.SessionUnverified, Refusal());
    }

    [Fact]
    public void A_reading_of_the_servers_time_that_fails_is_tried_again_soon_and_then_chips_can_be_collected()
    {
        var asked = new List<double>();
        world.Web.Serve(VirtualBackend.Address + "api/time", request =>
        {
            asked.Add(world.Clock.Seconds);
            // Only the first request fails. The later ones go to the usual backend, and the times
            // noted in the list show that the second came about two seconds after the first.
            return asked.Count == 1 ? FetchResponse.Text("Busy", 503) : world.Backend.Answer(request);
        });
        client.Restart();
        world.RunUntil(() => client.IsInMenu && client.Ui.Shows("FreeChips/Timer"), within: 10);
        world.Step();
        Assert.Equal("Free chips in --:--:--", Timer);

        world.RunUntil(() => client.Ui.Shows("FreeChips/Collect"), within: 3);
        client.CloseGreetings();
        var chips = client.Chips;
        client.Ui.Click("FreeChips/Collect");

        Assert.Equal(chips + GameData.Instance.globalVars.collectSoftCurrency, client.Chips);
        Assert.InRange(asked[1] - asked[0], 2, 2.1);
    }

    [Fact]
    public void Putting_the_devices_clock_forward_brings_no_chips()
    {
        client.Ui.Click("FreeChips/Collect");

        // The device is now two intervals ahead, which would be enough to collect if its own clock
        // were believed.
        client.Clock.Error = 2 * Interval;
        client.RestartToMenu();

        Assert.StartsWith("Free chips in 03:59:5", Timer);
        Assert.Equal(FreeCollectErrorType.TimeToCollect, Refusal());
        // The due time and Time.Now have to be on the same clock: with the device's error in just
        // one of them the difference would be out by two intervals.
        Assert.InRange(FreeChipsController.GetLocalDateTimeToCollect() - Time.Now, Interval - TimeSpan.FromSeconds(10), Interval);
    }

    /// <summary>
    /// The base is 2,500 chips, doubled to 5,000 for the mega bonus: 5,000 * 1.25 = 6,250. The last
    /// row gives 2,500.5, which must become 2,501, where rounding half to even would give 2,500.
    /// </summary>
    [Theory]
    [InlineData(1.25f, false, 3125)]
    [InlineData(1.25f, true, 6250)]
    [InlineData(1.0002f, false, 2501)]
    public void The_vip_bonus_is_rounded_half_up_and_chips_and_timer_are_one_write(float bonus, bool mega, int expected)
    {
        PlayerData.VipStats.freeChipsBonus = bonus;
        if (mega)
        {
            FreeChipsController.ResetForMegaBonus();
        }

        var (chips, commits) = (client.Chips, client.Preferences.Commits);
        FreeChipsController.CollectFreeChips(null, null);

        // One commit for both values means that a game that dies cannot keep the chips without the
        // new waiting time.
        Assert.Equal((chips + expected, commits + 1), (client.Chips, client.Preferences.Commits));
    }

    [Fact]
    public void The_result_shields_the_menu_even_from_a_click_that_comes_before_its_first_frame()
    {
        client.Menu.ShowFreeChipsAction();

        // No step is run after the panel is opened, so the click on the shop arrives before the
        // result has had a frame.
        client.Ui.ClickAt(client.Ui.Find("Shop").CanvasCenter);

        Assert.Equal(["Home", "FreeChipsResult"], client.ShownPanels.Select(panel => panel.Name));
    }

    [Fact]
    public void A_mega_bonus_that_is_closed_early_leaves_no_rain_for_the_next_collection()
    {
        FreeChipsController.ResetForMegaBonus();
        client.Ui.Click("FreeChips/Collect");
        client.Ui.Back();
        // Time enough for anything the closed panel had still planned to show itself before the
        // next collection.
        world.RunFor(4);

        FreeChipsController.Reset();
        client.Ui.Click("FreeChips/Collect");
        world.RunFor(0.5);

        Assert.True(client.Ui.Shows("FreeChipsResult"));
        Assert.False(client.Ui.Shows("ChipsRain"));
    }

    /// <summary>
    /// The error is read as soon as the call returns, so the callback must run within it. Null
    /// means that no refusal was reported.
    /// </summary>
    private FreeCollectErrorType? Refusal()
    {
        var (refusal, chips) = ((FreeCollectErrorType?)null, client.Chips);
        FreeChipsController.CollectFreeChips(null, (error, _) => refusal = error);
        Assert.Equal(chips, client.Chips);
        return refusal;
    }
}
