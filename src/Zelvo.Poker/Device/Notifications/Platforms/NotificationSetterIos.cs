/*
 * Schedules nothing, and gives -1 as the start number.
 */
namespace Zelvo.Notifications.Internal;

public sealed class NotificationSetterIos() : SilentNotificationSetter(-1, "");
