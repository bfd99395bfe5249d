using System.Globalization;
using Zelvo.PlayFabPhotonPlugin;

namespace Zelvo.Poker.Services;

/// <summary>
/// The backend's clock, kept as its difference to the device's. It is read after the login and after every resume.
/// </summary>
public sealed class ServerTimeController : SoleService<ServerTimeController>
{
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

    public static void UpdateTimeDifference() =>
        PlayFabAuthentication.GetTime(OnTimeReceived, (_, _) => Own.Received?.Invoke(false));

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
            Own.sessionVerified = false;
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
        Own.localDifferenceToServerTimeInTicks = serverTime.Ticks - Time.Now.Ticks;
        Own.sessionVerified = true;
        Own.Received?.Invoke(true);
    }

    private sealed class State
    {
        public long localDifferenceToServerTimeInTicks;
        public bool sessionVerified;
        public Action<bool>? Received;
    }
}
