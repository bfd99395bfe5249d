/*
 * Checks when the game's local reminders come due, what they say and when they are withdrawn. The
 * tests put a client into a simulated world, shift its device clock and pause the application,
 * which is what fills the scheduler's pending list. Config and Pending reach through static
 * instances, so a client has to exist before either is read.
 */
using System.Globalization;
using Zelvo.Notifications.Internal;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Tests.Device;

public sealed class ReminderTests : IDisposable
{
    private readonly World world = new();

    private static NotificationsData Config => GameData.Instance.notificationsData;

    private static IReadOnlyList<NotifData> Pending =>
        ((NotificationScheduler)Application.Current.Host.Get<INotificationBridge>()).Pending;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The quiet window runs from the stop hour up to the start hour and may cross midnight: with
    /// 22 and 7, 22:00 moves to 07:00 the next day and 06:59 to 07:00 the same day. Equal hours
    /// leave no window, so 05:30 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 6, "01 03:30", "01 06:00")]
    [InlineData(0, 6, "01 06:10", "01 06:10")]
    [InlineData(0, 6, "01 23:30", "01 23:30")]
    [InlineData(22, 7, "01 22:00", "02 07:00")]
    [InlineData(22, 7, "01 06:59", "01 07:00")]
    [InlineData(22, 7, "01 21:59", "01 21:59")]
    [InlineData(5, 5, "01 05:30", "01 05:30")]
    public void Nothing_fires_in_the_quiet_hours(int stop, int start, string due, string fires)
    {
        world.AddBareClient();
        (Config.stopHour, Config.startHour) = (stop, start);

        Assert.Equal(InMarch(fires), NotificationManager.ClampDateTime(InMarch(due)));
    }

    /// <summary>
    /// The horizon is the decay in hours from now: 48 hours from 18:00 on the 2nd still hold 17:00
    /// on the 4th, but from 16:00 they end an hour short of it. Without a free entry, only today's
    /// daily_available is dropped.
    /// </summary>
    [Theory]
    [InlineData("daily_available", 72, "02 07:00", true, "02 08:00", "03 08:00", "04 08:00")]
    [InlineData("daily_available", 48, "02 07:00", false, "03 08:00")]
    [InlineData("daily_available", 24, "02 08:30", true, "03 08:00")]
    [InlineData("daily_ends", 24, "02 19:00", true, "02 20:00")]
    [InlineData("reminder", 48, "02 16:00", true)]
    [InlineData("reminder", 48, "02 18:00", true, "04 17:00")]
    [InlineData("collect_chips", 24, "02 07:00", true)]
    [InlineData("birthday", 99, "02 07:00", true)]
    public void A_row_fires_daily_within_its_horizon_and_never_in_the_past(
        string name, int decay, string now, bool hasFreeEntry, params string[] expected)
    {
        var client = world.AddClient();
        client.Clock.Error = InMarch(now) - Time.Now;
        Config.notificationsData = [new() { name = name, decay = decay }];
        PlayerData.VipStats.dailyTournamentsFreeTries = hasFreeEntry ? 1 : 0;

        client.Application.SetPaused(true);

        Assert.Equal(expected.Select(InMarch), Pending.Select(due => DateTime.UnixEpoch.AddMilliseconds(due.millisToFire)));
        Assert.Equal(Enumerable.Range(1, expected.Length), Pending.Select(due => due.id));
    }

    [Theory]
    [InlineData(false, "Your free chips are ready")]
    [InlineData(true, "Your mega bonus is ready")]
    public void A_minimised_game_calls_the_player_to_his_chips_and_is_silent_once_he_is_back(bool megaBonus, string title)
    {
        // With an offset of two and a half hours, mixing up local time and UTC would show as a
        // wrong firing time.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(-2.5), null, null);
        var client = world.AddClient(device => device.Clock.Zone = zone);
        // One collection short of the mega bonus, so that the click completes the count.
        PlayerData.FreeChips.freeChipsCollected = megaBonus ? GameData.Instance.globalVars.collectAmountToMegaBonus - 1 : 0;
        client.Ui.Click("FreeChips/Collect");
        client.Application.SetPaused(true);

        // The clock jumps to three seconds before the chips are due, so nothing may show after 1.5
        // seconds and one notice must after 3.5.
        client.Clock.Error = TimeSpan.FromHours(GameData.Instance.globalVars.collectInterval) - TimeSpan.FromSeconds(3);
        world.RunFor(1.5);
        Assert.Empty(client.Tray.Shown);
        world.RunFor(2);

        var shown = Assert.Single(client.Tray.Shown);
        Assert.Equal(
            (title, title, "basic", true, false), (shown.status, shown.title, shown.channelId, shown.vibration, shown.soundEnabled));
        Assert.Contains($"{FreeChipsController.FreeChipsToGet()} chips", shown.content);
        Assert.All(Pending, later => Assert.DoesNotContain("#", later.title + later.content));

        client.Application.SetPaused(false);
        Assert.Empty(Pending);
        Assert.Null(client.Tray.OnShow);
    }

    private static DateTime InMarch(string dayAndTime) => DateTime.Parse($"2027-03-{dayAndTime}", CultureInfo.InvariantCulture);
}
