/*
 * Tests local notifications through the current NotificationsAndroid class and through the older
 * one of the same name, here called Legacy. Each test schedules notifications, pauses the
 * application and moves the clock, then reads what the tray has shown. The pause matters because a
 * notification that falls due in the foreground is dropped.
 */
using Zelvo.Notifications;
using Zelvo.Notifications.Internal;
using Zelvo.Poker.Tests.Foundation;
using Legacy = Zelvo.Notifications.Legacy.NotificationsAndroid;

namespace Zelvo.Poker.Tests.Device;

public sealed class NotificationBridgeTests : BareClientTest
{
    /// <summary>
    /// The last column is null when nothing is shown at all. Low shows the notification silently
    /// although the channel has its sound switched on.
    /// </summary>
    [Theory]
    [InlineData(ChannelImportance.None, null)]
    [InlineData(ChannelImportance.Low, false)]
    [InlineData(ChannelImportance.Default, true)]
    public void A_channels_importance_decides_whether_it_is_shown_and_heard(ChannelImportance importance, bool? heard)
    {
        var channel = new NotificationChannel("news") { Importance = importance, SoundEnabled = true };
        NotificationsAndroid.CreateChannel(channel);
        NotificationsAndroid.SetNotification(new(7, channel) { TimeToFire = Time.Now });
        Client.Application.SetPaused(true);

        World.Step();

        Assert.Equal(heard, Client.Tray.OnShow?.soundEnabled);
    }

    [Fact]
    public void What_was_replaced_or_removed_or_fell_due_in_the_foreground_is_not_shown()
    {
        var channel = new NotificationChannel("news");
        // Number 1 is set twice and the later time replaces the first, 2 is removed, and 3 falls
        // due before the pause. That leaves 4 after two seconds and 1 after four.
        foreach (var (id, seconds) in new[] { (1, 3), (2, 3), (3, 0), (4, 2), (1, 4) })
        {
            NotificationsAndroid.SetNotification(new(id, channel) { TimeToFire = Time.Now.AddSeconds(seconds) });
        }

        NotificationsAndroid.Remove([2]);
        World.Step();
        Client.Application.SetPaused(true);
        World.RunFor(5);

        Assert.Equal([4, 1], Client.Tray.Shown.Select(shown => shown.id));
        Assert.Equal(1, NotificationsAndroid.GetCurrNum());
    }

    [Fact]
    public void The_older_plug_ins_calls_are_answered_too()
    {
        var soon = Time.Now.AddMinutes(1);
        Legacy.Init();
        Legacy.SetNotification(0, soon);
        Legacy.SetNotification(1, soon, "", "removed", "");
        // The same text id twice means one notification, the later one.
        Legacy.SetNotification("gift", soon, "", "replaced", "");
        Legacy.SetNotification("gift", soon, "", "named", "");
        Legacy.SetNotification(2, "2", soon, 0, "", "full", "", vibrate: true, null, disableSound: false);
        Legacy.SetRepeatingNotification(3, soon, 3_600_000, "", "hourly", "");
        Legacy.SetNotification(4, (int)DayOfWeek.Sunday, 9, 30, "", "weekly", "");
        // After these two calls neither 0 nor 1 may reach the tray.
        Legacy.ClearFew(1, clearExisting: true);
        Legacy.Remove(1);
        Client.Application.SetPaused(true);

        // The clock jumps over many hours at once, yet the hourly notification appears once per
        // jump and not once for every hour missed. The second jump reaches Sunday after 9:30,
        // which brings the weekly one.
        World.Clock.Advance(TimeSpan.FromDays(5));
        World.RunFor(1);
        World.Clock.Advance(TimeSpan.FromDays(1));
        World.RunFor(1);

        Assert.Equal(["named", "full", "hourly", "hourly", "weekly"], Client.Tray.Shown.Select(shown => shown.title));
    }
}
