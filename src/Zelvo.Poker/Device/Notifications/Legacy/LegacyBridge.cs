/*
 * Translates the older plug-in's positional calls into calls on the current bridge. Call picks a
 * case by the method's name and by the number and runtime types of the arguments. Scheduling calls
 * go on to Read, which recognises the shape of the arguments and has Make build the notification.
 */
using Zelvo.Notifications.Internal;

namespace Zelvo.Notifications.Legacy;

/// <summary>Answers the older plug-in's calls with the current one.</summary>
internal sealed class LegacyBridge(INotificationBridge bridge) : ILegacyBridge
{
    private const string DefaultTitle = "Zelvo Poker";
    private const long WeekMillis = 7 * TimeSpan.MillisecondsPerDay;

    /// <summary>
    /// The first name gets -1 and the second -2. A name keeps its number, so scheduling it again
    /// replaces the pending notification.
    /// </summary>
    private readonly Dictionary<string, int> numbersByName = [];

    public object? Call(string method, params object?[] arguments)
    {
        switch (method, arguments)
        {
            case ("_getCurrNum", []):
                return bridge.GetCurrNum();
            case ("_init" or "_setDefaultStrings", []):
                break;
            case ("_clear", [int id]):
                bridge.Clear(id, clearExisting: true);
                break;
            case ("_clearAll", [bool clearExisting]):
                bridge.ClearAll(clearExisting);
                break;
            // A count of 3 clears the numbers 0, 1 and 2; 0 clears none, and a negative count
            // throws.
            case ("_clearAll", [int count, bool clearExisting]):
                Enumerable.Range(0, count).ToList().ForEach(number => bridge.Clear(number, clearExisting));
                break;
            case ("_scheduleNotification" or "_scheduleRepeatingNotification", _):
                bridge.ScheduleNotification(Read(arguments));
                break;
            default:
                throw new MissingMethodException(nameof(LegacyBridge), method);
        }

        return null;
    }

    /// <summary>
    /// The texts count only if there are exactly three and none is null. Otherwise status and title
    /// both take the default, and the content stays null.
    /// </summary>
    private static NotifData Make(int id, long fire, long repeat, object?[] texts) =>
        texts is [string status, string title, string content]
            ? new(id, fire, repeat, status, title, content)
            : new(id, fire, repeat, DefaultTitle, DefaultTitle);

    /// <summary>
    /// On a Wednesday, day 1 at 9:00 first gives this week's Monday, which has passed, so seven
    /// days are added. A time equal to the present also moves on a week.
    /// </summary>
    private static long NextOccurrence(int dayOfWeek, int hour, int minute)
    {
        var thisWeek = Time.Now.Date.AddDays(dayOfWeek - (int)Time.Now.DayOfWeek).AddHours(hour).AddMinutes(minute);
        return Internal.NotificationsAndroid.GetMillisFromDate(thisWeek > Time.Now ? thisWeek : thisWeek.AddDays(7));
    }

    /// <summary>
    /// The form with a repeat must stand before the one without, which would match it too and lose
    /// the repeat among the texts. A boxed int does not match long, and that tells a day from a
    /// fire time.
    /// </summary>
    private NotifData Read(object?[] arguments) => arguments switch
    {
        [int id, string, long fire, long repeat, .. var texts, bool vibrate, var sound, bool silent] =>
            Make(id, fire, repeat, texts) with { vibration = vibrate, customSoundName = (string?)sound, soundEnabled = !silent },
        [int id, long fire, long repeat, .. var texts] => Make(id, fire, repeat, texts),
        [int id, long fire, .. var texts] => Make(id, fire, 0, texts),
        [string name, long fire, .. var texts] => Make(NumberOf(name), fire, 0, texts),
        [int id, int day, int hour, int minute, .. var texts] => Make(id, NextOccurrence(day, hour, minute), WeekMillis, texts),
        _ => throw new ArgumentException("No notification has these arguments.", nameof(arguments)),
    };

    // Negative, to keep clear of the numbers that callers choose.
    private int NumberOf(string name) =>
        numbersByName.TryGetValue(name, out var number) ? number : numbersByName[name] = -1 - numbersByName.Count;
}
