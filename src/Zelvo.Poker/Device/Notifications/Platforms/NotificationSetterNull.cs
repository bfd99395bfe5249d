/*
 * Schedules nothing, gives 0 as the start number, and says so in the log on Init.
 */
namespace Zelvo.Notifications.Internal;

public sealed class NotificationSetterNull() : SilentNotificationSetter(0, "0")
{
    public override void Init(bool logsEnabled) => Log.Info("Notifications unimplemented for this platform");
}
