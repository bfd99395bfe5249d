/*
 * Fetches the backend's copy of the preferences and settles by revision which side is kept. Pull
 * asks for the copy, GetAllPlayerPrefsSuccess reads it, and Merge either queues the local
 * differences for sending or adopts the stored values. The queues, the purchases and the revision
 * are shared with the sending half of the class, which empties the queues and thereby decides when
 * the revision may rise again.
 */
using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;
using static Zelvo.PlayFabPhotonPlugin.PlayerPrefsManager;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// Keeps the prefixed preferences and the backend's copy alike: the side with the higher revision wins.
/// This file pulls and merges; the other pushes.
/// </summary>
internal sealed partial class PreferenceSynchronization
{
    public readonly List<string> keysToSend = [];
    public readonly List<string> keysToRemove = [];
    public readonly List<string> purchasesToClaim = [];
    public bool ready;
    public int revision;

    /// <summary>
    /// The key names of the copy adopted last. Held against a newer copy, they show which keys the
    /// backend no longer has.
    /// </summary>
    private List<string> keys = [];
    /// <summary>
    /// False from the first local change until a send leaves both key queues empty.
    /// </summary>
    private bool canIncrementRevision = true;

    /// <summary>The switch of the synchronisation. The game leaves it off: the profile stays on the device.</summary>
    public bool initialized { get; set; }

    private bool HasQueuedKeys => keysToSend.Count > 0 || keysToRemove.Count > 0;

    public void Pull(EmptyResult? onSuccess, Error? onFail)
    {
        Log("PlayerPrefsSynchronization");
        // Merge sets this again at its end, so it stays false when the call fails, the answer
        // can't be read or the switch is off.
        ready = false;
        if (initialized)
        {
            PlayFabHelper.ExecuteCloudScript(
                "GetAllPlayerPrefs",
                [],
                value => GetAllPlayerPrefsSuccess(value, onSuccess, onFail),
                (error, message) => GetAllPlayerPrefsFail(error, message, onFail));
        }
    }

    public void ClaimPurchase(string purchaseID)
    {
        Log($"ClaimPurchase - {purchaseID}");
        purchasesToClaim.Add(purchaseID);
        SavePurchasesToClaim();
        IncrementRevision();
    }

    private static bool Exists(string key) => Preferences.HasKey(Prefixed(key));

    private static void GetAllPlayerPrefsFail(ErrorType error, string message, Error? onFail)
    {
        Log($"GetAllPlayerPrefsFail - {PlayFabHelper.Describe(error, message)}");
        onFail?.Invoke(error, message);
    }

    private void GetAllPlayerPrefsSuccess(JsonNode? value, EmptyResult? onSuccess, Error? onFail)
    {
        Log("GetAllPlayerPrefsSuccess");
        if (BackendJson.TryRead(value.AsText(), out PlayerPrefsData? stored))
        {
            Merge(stored);
            onSuccess?.Invoke();
        }
        else
        {
            // A call that went through but brought an unreadable answer counts as a failed script,
            // so that the caller still hears of it through onFail.
            GetAllPlayerPrefsFail(ErrorType.ServerScript, CloudCall.WrongResultType, onFail);
        }
    }

    private void Merge(PlayerPrefsData stored)
    {
        // On a tie the backend's copy is adopted: local 7 against stored 6 sends the differences,
        // 7 against 7 takes over what is stored.
        if (stored.revision < revision)
        {
            QueueDifferences(stored.playerPrefs);
        }
        else
        {
            Preferences.Atomically(() => Adopt(stored));
        }

        if (HasQueuedKeys)
        {
            StartSendCourutine();
        }

        ready = true;
    }

    /// <summary>
    /// If the backend holds a=1, b=2 and c=3, while here a is 1, b is 5, c is deleted and the known
    /// keys include d, then b and d are queued for sending and c for removal; a is left alone.
    /// </summary>
    private void QueueDifferences(Dictionary<string, string> stored)
    {
        keysToSend.AddRange(stored.Keys.Where(key => Exists(key) && Preferences.GetString(Prefixed(key)) != stored[key]));
        keysToSend.AddRange(keys.Where(key => !stored.ContainsKey(key)));
        keysToRemove.AddRange(stored.Keys.Where(key => !Exists(key)));
    }

    private void Adopt(PlayerPrefsData stored)
    {
        foreach (var (key, value) in stored.playerPrefs)
        {
            Preferences.SetString(Prefixed(key), value);
        }

        // This needs the names of the previous copy, so keys may be replaced only after the loop.
        foreach (var dropped in keys.Except(stored.playerPrefs.Keys))
        {
            Preferences.DeleteKey(Prefixed(dropped));
        }

        keys = [.. stored.playerPrefs.Keys];
        SaveKeys();
        SaveRevision(stored.revision);
        purchasesToClaim.Clear();
        SavePurchasesToClaim();
    }

    /// <summary>However many changes come before the next complete push, they make one revision.</summary>
    private void IncrementRevision()
    {
        Log("IncrementRevision");
        // Three purchases claimed in a row at revision 4 lead to 5, not 7.
        if (canIncrementRevision)
        {
            canIncrementRevision = false;
            SaveRevision(revision + 1);
        }
    }

    private void SaveRevision(int value)
    {
        Log("SaveRevision");
        // The field is assigned inside the call, so that memory and preferences hold the same
        // number.
        Preferences.SetInt(revisionPrefName, revision = value);
    }

    private void SaveKeys()
    {
        Log("SaveKeys");
        Preferences.SetString(keysPrefName, BackendJson.Write(keys));
    }

    private void SavePurchasesToClaim()
    {
        Log("SavePurchasesToClaim");
        Preferences.SetString(purchasesToClaimPrefName, BackendJson.Write(purchasesToClaim));
    }
}
