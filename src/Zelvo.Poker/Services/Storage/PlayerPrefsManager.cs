using System.Globalization;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>Texts kept in the preferences under the plug-in's prefix.</summary>
public static class PlayerPrefsManager
{
    public const string revisionPrefName = PlayFabHelper.prefixPlayerPref + "Revision";
    public const string keysPrefName = PlayFabHelper.prefixPlayerPref + "Keys";
    public const string lastUserPrefName = PlayFabHelper.prefixPlayerPref + "LastUser";
    public const string purchasesToClaimPrefName = PlayFabHelper.prefixPlayerPref + "PurchasesToClaim";

    /// <summary>Whether the backend's copy has been merged in.</summary>
    public static bool IsReady => Synchronization.ready;

    internal static PreferenceSynchronization Synchronization => Application.Shared<PreferenceSynchronization>();

    /// <summary>The store needs no preparation: it succeeds at once.</summary>
    public static void Init(EmptyResult? OnSuccess, Error? OnFail)
    {
        Log("Init");
        OnSuccess?.Invoke();
    }

    public static void Set(string key, string value)
    {
        if (PlayFabHelper.IsLogging)
        {
            Log($"SetPlayerPrefs: key - {key}, value - {value}");
        }

        Preferences.SetString(Prefixed(key), value);
    }

    public static string Get(string key, string defaultValue)
    {
        Log($"GetPlayerPrefs: key - {key}, defaultValue - {defaultValue}");
        return Preferences.GetString(Prefixed(key), defaultValue);
    }

    public static void Delete(string key)
    {
        Log($"DeletePlayerPrefs: key - {key}");
        Preferences.DeleteKey(Prefixed(key));
    }

    /// <summary>
    /// Merges in the backend's copy. While the synchronisation is switched off, as in this game, neither callback is called.
    /// </summary>
    public static void PlayerPrefsSynchronization(EmptyResult? OnSuccess, Error? OnFail) => Synchronization.Pull(OnSuccess, OnFail);

    /// <summary>Queues a purchase for the next batch that goes to the backend.</summary>
    public static void ClaimPurchase(string purchaseID) => Synchronization.ClaimPurchase(purchaseID);

    /// <summary>Sends what is queued at once when the application goes to the background.</summary>
    public static void OnApplicationPause(bool pause) => Synchronization.OnPauseChanged(pause);

    /// <summary>Sends what is queued at once.</summary>
    public static void OnApplicationQuit() => Synchronization.OnQuit();

    /// <summary>For a host that pulls the backend's copy again after a pause.</summary>
    public static void DownloadAfterPauseSuccess()
    {
        Log("DownloadAfterPauseSuccess");
        Synchronization.ready = true;
    }

    /// <inheritdoc cref="DownloadAfterPauseSuccess"/>
    public static void DownloadAfterPauseFail(ErrorType errorType, string msg) =>
        Log($"DownloadAfterPauseFail - {PlayFabHelper.Describe(errorType, msg)}");

    internal static string Prefixed(string key) => PlayFabHelper.prefixPlayerPref + key;

    internal static void Log(string text) =>
        PlayFabHelper.Log(
            $"{Time.Now.ToString("d", CultureInfo.InvariantCulture)}, {text}", PlayFabHelper.LogType.PlayerPrefsManager);
}
