using System.Globalization;
using Zelvo.PlayFabPhotonPlugin;

namespace Zelvo.Poker.Services;

/// <summary>
/// The backend's clock, kept as its difference to the device's. It is read after the login and after every resume, and a
/// reading that fails is tried again, ever less often, until one succeeds: free chips, the VIP decay and the check for an
/// interrupted table wait for it, and a desktop is hardly ever resumed.
/// </summary>
public sealed class ServerTimeController : SoleService<ServerTimeController>
{
    private const double FirstRetryDelay = 2;
    private const double LongestRetryDelay = 60;

    /// <summary>Raised after each reading, with whether it succeeded.</summary>
    public static event Action<bool> OnSewrverTimeRecived
    {
        add => Own.Received += value;
        remove => Own.Received -= value;
    }

    /// <summary>UTC as the backend counts it; the device's local time until the first reading.</summary>
    public static DateTime TimeOnServer => new(Time.Now.Ticks + Own.localDifferenceToServerTimeInTicks);

    /// <summary>Whether the clock has been read since the start or the last resume.</summary>
    public static bool SessionIsVerified => Own.sessionVerified;

    public static long localDifferenceToServerTimeInTicks => Own.localDifferenceToServerTimeInTicks;

    private static State Own => Application.Shared<State>();

    public static string GetTag() => "[ServerTimeController] ";

    /// <summary>
    /// Reads the clock, unless a reading is under way: one at a time, so that a slow answer is not overtaken by a second
    /// question. A reading that is only waiting to be tried again is made at once.
    /// </summary>
    public static void UpdateTimeDifference()
    {
        var own = Own;
        if (own.isReading)
        {
            return;
        }

        own.retry?.Stop();
        (own.retry, own.isReading) = (null, true);
        PlayFabAuthentication.GetTime(OnTimeReceived, (_, _) => OnTimeFailed());
    }

    public static void GetPlayerPrefsOnSucces(IReadOnlyDictionary<string, string> values)
    {
        var text = values.GetValueOrDefault(nameof(State.localDifferenceToServerTimeInTicks));
        Own.localDifferenceToServerTimeInTicks = long.TryParse(text, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;
    }

    protected override void OnStarted() => StartRoutine(ReadAfterLogin());

    protected override void OnPauseChanged(bool paused)
    {
        if (!paused)
        {
            // A resume is the likeliest moment for the network to be back, so the waits start short again.
            (Own.sessionVerified, Own.nextRetryDelay) = (false, FirstRetryDelay);
            UpdateTimeDifference();
        }
    }

    private static IEnumerator ReadAfterLogin()
    {
        yield return null;
        yield return Wait.Until(() => PlayFabAuthentication.LoggedIn);
        UpdateTimeDifference();
    }

    private static void OnTimeReceived(DateTime serverTime)
    {
        var own = Own;
        (own.isReading, own.nextRetryDelay) = (false, FirstRetryDelay);
        own.localDifferenceToServerTimeInTicks = serverTime.Ticks - Time.Now.Ticks;
        own.sessionVerified = true;
        own.Received?.Invoke(true);
    }

    private static void OnTimeFailed()
    {
        var own = Own;
        own.isReading = false;
        if (instance.IsAlive())
        {
            var delay = own.nextRetryDelay;
            own.nextRetryDelay = Math.Min(delay * 2, LongestRetryDelay);
            Log.Warning($"{GetTag()}Couldnt read the server's time, trying again in {delay} s");
            own.retry = instance.StartRoutine(RetryAfter(delay));
        }

        own.Received?.Invoke(false);
    }

    private static IEnumerator RetryAfter(double seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Own.retry = null;
        UpdateTimeDifference();
    }

    private sealed class State
    {
        public long localDifferenceToServerTimeInTicks;
        public bool sessionVerified;
        public Action<bool>? Received;
        public bool isReading;
        public double nextRetryDelay = FirstRetryDelay;
        public Routine? retry;
    }
}
