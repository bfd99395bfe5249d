/*
 * Checks the ready-made popups: that their texts fit in each listed language, that values are
 * filled in, and that buttons run the right callbacks. A bare client is enough, as the tests call
 * PopupContent themselves. Callbacks and events write words into one list, so a single comparison
 * shows what ran, how often and in which order.
 */
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Poker.Tests.Shell;

public sealed class PopupContentTests : IDisposable
{
    private readonly World world = new();
    private readonly List<string> events = [];
    private readonly Client client;

    public PopupContentTests() => client = world.AddBareClient();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Shoot is run on each shot in the given language, and whatever it returns fails the test.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("pl")]
    [InlineData("ru")]
    public void Every_popup_has_its_texts_and_they_fit(string language) =>
        Assert.Empty(new PopupShots().Shots.SelectMany(shot => ShotSet.Shoot(shot, new ShotSettings(language))));

    [Fact]
    public void Places_amounts_and_currencies_are_filled_in()
    {
        // The place counts from 0, so 0 reads as place 1, and 25 000 chips are shortened to 25K.
        PopupContent.TournamentRewardPopup(0);
        PopupContent.ReceivedSoftPopup(25_000);
        PopupContent.NotEnoughHardPopup();

        // None of the three popups is closed, so the texts stand in the stack in the order of
        // creation.
        Assert.Equal(
            [
                "You finished in place 1.",
                "25K chips have been added to your balance.",
                "You need more gold for this. You can get more in the shop.",
            ],
            PopupManager.Instance.stack.Select(popup => popup.bodyDisplay.text));
    }

    [Fact]
    public void There_is_one_video_offer_at_a_time()
    {
        PopupRequests.WatchVideo += () => events.Add("watch");
        PopupContent.NoSoftVideoAdPopup();
        // The second request comes while the first offer is open and must add nothing. That is why
        // no popup is left after one click, and a new offer is possible again from then on.
        PopupContent.NoSoftVideoAdPopup();

        client.Ui.Click("video_popup_button1");
        world.RunFor(1);
        Assert.Null(client.Ui.TopPopup);
        PopupContent.NoSoftVideoAdPopup();

        Assert.NotNull(client.Ui.TopPopup);
        Assert.Equal(["watch"], events);
    }

    [Fact]
    public void The_one_device_popup_closes_after_connecting_but_the_demand_to_update_stays()
    {
        var oneDevice = PopupContent.OneDevicePopup(() => events.Add("connect"));
        client.Ui.Click("onedevice_popup_button");
        var update = PopupContent.SNUAPopup("https://example.com/update");
        client.Ui.Click("snua_popup_button1");

        // WillClose is read because no time has been run since the clicks. Both buttons did their
        // work, but the demand to update has to stay open.
        Assert.True(oneDevice.WillClose && !update.WillClose);
        Assert.Equal(["connect"], events);
        Assert.Equal(["https://example.com/update"], client.Device.OpenedUrls);
    }

    [Theory]
    [InlineData("accountswitch_popup_button1", "current")]
    [InlineData("accountswitch_popup_button2", "linked")]
    [InlineData("Cancel", "ignored")]
    public void The_account_switch_runs_the_choice_made(string button, string choice)
    {
        // The callback for the linked account comes before the one for the current account,
        // although the first button chooses the current one. Swapping the two would still compile.
        PopupContent.AccountSwitchPopup(
            "Marta", "Kenji", () => events.Add("linked"), () => events.Add("current"), () => events.Add("ignored"));

        client.Ui.Click(button);

        Assert.Equal([choice], events);
        Assert.True(client.Ui.Shows("Linked account Marta"));
    }

    [Fact]
    public void The_connecting_popup_has_the_profile_shown_afresh_before_it_closes()
    {
        PlayerData.OnNickChanged += () => events.Add("nick");
        PopupRequests.RefreshAvatar += () => events.Add("avatar");

        // The nickname and the avatar are announced again before the caller's own closing callback
        // runs, so that callback already finds the profile refreshed.
        PopupContent.ConnectToFacebookPopup().SetOnClose(() => events.Add("closed")).ForceClose();
        world.RunFor(1);

        Assert.Equal(["nick", "avatar", "closed"], events);
    }
}
