/*
 * Turns typed parameters into positional calls on the host's ILegacyBridge, with local fire times
 * converted to Unix milliseconds on the way. LegacyBridge recognises a call by the order and types
 * of its arguments, so changing a parameter's type or place here can select another form there, or
 * make it throw.
 */
using static Zelvo.Notifications.Internal.NotificationsAndroid;

namespace Zelvo.Notifications.Legacy;

/// <summary>The calls of the older plug-in, which knows no channels. New code uses <see cref="NotificationsBase{T}"/>.</summary>
public static class NotificationsAndroid
{
    private const string Schedule = "_scheduleNotification";
    private const string ScheduleRepeating = "_scheduleRepeatingNotification";

    /// <summary>
    /// Looked up at each use, so the calls follow the current application, whose host must have
    /// been given the bridge first.
    /// </summary>
    private static ILegacyBridge pluginClass => Application.Current.Host.Get<ILegacyBridge>();

    public static void Init()
    {
        pluginClass.Call("_init");
        // If nothing has used the shared epoch yet, this conversion does, and so fixes the zone
        // offset for later ones.
        var now = GetMillisFromDate(Time.Now);
        Log.Info($"Initing managed at: {now}");
    }

    /// <summary>
    /// The cast needs a boxed int, which LegacyBridge returns for this name; a null would throw
    /// here.
    /// </summary>
    public static int GetCurrNum() => (int)pluginClass.Call("_getCurrNum")!;

    public static void SetDefaultStrings() => pluginClass.Call("_setDefaultStrings");

    /// <summary>
    /// The repeat must stay a long placed straight after the fire time, or LegacyBridge would not
    /// read it as one. With no texts, it fills in its defaults.
    /// </summary>
    public static void SetRepeatingNotification(int id, DateTime timeToFire, long millisToRepeat) =>
        pluginClass.Call(ScheduleRepeating, id, GetMillisFromDate(timeToFire), millisToRepeat);

    public static void SetRepeatingNotification(
        int id, DateTime timeToFire, long millisToRepeat, string status, string title, string content) =>
        pluginClass.Call(ScheduleRepeating, id, GetMillisFromDate(timeToFire), millisToRepeat, status, title, content);

    public static void SetNotification(int id, DateTime timeToFire) => pluginClass.Call(Schedule, id, GetMillisFromDate(timeToFire));

    public static void SetNotification(int id, DateTime timeToFire, string status, string title, string content) =>
        pluginClass.Call(Schedule, id, GetMillisFromDate(timeToFire), status, title, content);

    /// <summary>
    /// LegacyBridge gives a text id a negative number of its own, so "5" here is not the same
    /// notification as the number 5.
    /// </summary>
    public static void SetNotification(string id, DateTime timeToFire, string status, string title, string content) =>
        pluginClass.Call(Schedule, id, GetMillisFromDate(timeToFire), status, title, content);

    /// <summary>Every week; Sunday is day 0.</summary>
    public static void SetNotification(int id, int dayOfWeek, int hour, int minute) =>
        pluginClass.Call(Schedule, id, dayOfWeek, hour, minute);

    /// <inheritdoc cref="SetNotification(int, int, int, int)"/>
    public static void SetNotification(int id, int dayOfWeek, int hour, int minute, string status, string title, string content) =>
        pluginClass.Call(Schedule, id, dayOfWeek, hour, minute, status, title, content);

    /// <summary>
    /// LegacyBridge uses idString only to recognise this form, so it must not be null, while
    /// customSoundId may be. It turns disableSound round into soundEnabled, and a repeat of 0 means
    /// that the notification fires once.
    /// </summary>
    public static void SetNotification(
        int id, string idString, DateTime timeToFire, long millisToRepeat, string status, string title, string content,
        bool vibrate, string? customSoundId, bool disableSound) =>
        pluginClass.Call(
            Schedule, id, idString, GetMillisFromDate(timeToFire), millisToRepeat, status, title, content,
            vibrate, customSoundId, disableSound);

    /// <summary>
    /// LegacyBridge also asks for the notification to be taken away if it is on show.
    /// </summary>
    public static void Remove(int id) => pluginClass.Call("_clear", id);

    /// <summary>Does nothing: the older plug-in has no such call.</summary>
    public static void Remove(int[] ids)
    {
    }

    /// <summary>
    /// The extra int selects the counted form of the call, which leaves numbers from count upwards
    /// alone.
    /// </summary>
    public static void ClearFew(int count, bool clearExisting) => pluginClass.Call("_clearAll", count, clearExisting);

    public static void RemoveAll(bool clearExisting) => pluginClass.Call("_clearAll", clearExisting);
}
