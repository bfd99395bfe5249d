/*
 * Moves the profile between State and the device's preferences in seven groups, each a key paired
 * with a method of ProfileGroups that lists its members. LoadPlayerData starts the preferences
 * with OnSuccess and OnFail as callbacks; OnSuccess reads the groups, marks the profile as loaded
 * and then checks the VIP decay. Writer and reader are given the same member list, so a group's
 * format is defined in one place.
 */
using Zelvo.PlayFabPhotonPlugin;

namespace Zelvo.Poker.Profile;

public static partial class PlayerData
{
    /// <summary>
    /// These strings name what is already stored on players' devices; with a changed value, the
    /// group saved under the old key would no longer be found.
    /// </summary>
    public const string GrefsKey1 = "GrefsKey1";
    public const string GrefsKeyCurrency = "GrefsKeyCurrency";
    public const string GrefsKey2 = "GrefsKey2";
    public const string GrefsKey3 = "GrefsKey3";
    public const string GrefsKey4 = "GrefsKey4";
    public const string GrefsKey5 = "GrefsKey5";
    public const string GrefsKey6 = "GrefsKey6";

    /// <summary>The start-up step that loads the profile.</summary>
    public static IEnumerator LoadPlayerData()
    {
        // The method is an iterator, so nothing starts until its enumerator is first advanced.
        PlayerPrefsManager.Init(OnSuccess, OnFail);
        yield return null;
    }

    public static void OnSuccess()
    {
        LoadGrefs1();
        LoadGrefs2();
        LoadGrefs3();
        LoadGrefs4();
        LoadGrefs5();
        // An id that State already holds at this point wins and is written to the account group;
        // only an empty one is looked up there.
        if (CustomPlayFabID.Length == 0)
        {
            LoadGrefs6();
        }
        else
        {
            SaveGrefs6();
        }

        LoadGrefsCurrency();
        State.loaded = true;
        // Has to follow the loads: it reads the date saved by SaveGrefs1, and may lower and save
        // the VIP points of the currency group.
        RefreshDayOfAccomplishmentsMaxVipLv();
    }

    /// <summary>
    /// A failed start still counts as loaded. Setting Nick also publishes, saves and announces the
    /// generated name; the other values stay as State has them.
    /// </summary>
    public static void OnFail(ErrorType error, string message)
    {
        Nick = GenerateNick();
        State.loaded = true;
    }

    public static void LoadOnFail(ErrorType error, string message)
    {
        Log.Info($"{GetTag()}LoadOnFail{error} {message}");
        Nick = GenerateNick();
    }

    /// <summary>Every save has succeeded by the time its call returns, so there is nothing left to do.</summary>
    public static void OnSaveSuccess()
    {
    }

    /// <summary>
    /// Each save must use the same key and member list as the LoadGrefs method of its group, or
    /// values would be written in one place and sought in another.
    /// </summary>
    public static void SaveGrefs1() => GroupWriter.Save(GrefsKey1, ProfileGroups.Identity);

    public static void SaveGrefsCurrency() => GroupWriter.Save(GrefsKeyCurrency, ProfileGroups.Balance);

    public static void SaveGrefs2() => GroupWriter.Save(GrefsKey2, ProfileGroups.Options);

    public static void SaveGrefs3() => GroupWriter.Save(GrefsKey3, ProfileGroups.Records);

    public static void SaveGrefs4() => GroupWriter.Save(GrefsKey4, ProfileGroups.Rewards);

    public static void SaveGrefs5() => GroupWriter.Save(GrefsKey5, ProfileGroups.Social);

    public static void SaveGrefs6() => GroupWriter.Save(GrefsKey6, ProfileGroups.Account);

    public static void LoadGrefs1() => LoadGrefs1OnSuccess(Stored(GrefsKey1));

    public static void LoadGrefsCurrency() => LoadGrefsCurrencyOnSuccess(Stored(GrefsKeyCurrency));

    public static void LoadGrefs2() => LoadGrefs2OnSuccess(Stored(GrefsKey2));

    public static void LoadGrefs3() => LoadGrefs3OnSuccess(Stored(GrefsKey3));

    public static void LoadGrefs4() => LoadGrefs4OnSuccess(Stored(GrefsKey4));

    public static void LoadGrefs5() => LoadGrefs5OnSuccess(Stored(GrefsKey5));

    public static void LoadGrefs6() => LoadGrefs6OnSuccess(Stored(GrefsKey6));

    public static void LoadGrefs1OnSuccess(string json)
    {
        // The new nickname's save writes the whole group, so it has to wait until all of that has been read.
        if (Read(GrefsKey1, json, ProfileGroups.Identity)?.HasText(ProfileGroups.NickMember) == false)
        {
            Log.Info($"{GetTag()}NoNick");
            Nick = GenerateNick();
        }

        // Runs in every case. If no reader could be opened, the test above compares null with
        // false and fails, so nothing is saved there; a blank name is then generated by the getter
        // of Nick and kept in State only.
        PublishNick();
    }

    public static void LoadGrefsCurrencyOnSuccess(string json) => Read(GrefsKeyCurrency, json, ProfileGroups.Balance);

    public static void LoadGrefs2OnSuccess(string json) => Read(GrefsKey2, json, ProfileGroups.Options);

    public static void LoadGrefs3OnSuccess(string json) => Read(GrefsKey3, json, ProfileGroups.Records);

    public static void LoadGrefs4OnSuccess(string json) => Read(GrefsKey4, json, ProfileGroups.Rewards);

    public static void LoadGrefs5OnSuccess(string json) => Read(GrefsKey5, json, ProfileGroups.Social);

    public static void LoadGrefs6OnSuccess(string json) => Read(GrefsKey6, json, ProfileGroups.Account);

    private static string Stored(string key) => PlayerPrefsManager.Get(key, "");

    /// <summary>
    /// Returns null when the group cannot be opened. The members are then not visited, and State
    /// keeps the values it had.
    /// </summary>
    private static GroupReader? Read(string key, string json, Action<GroupMembers> listMembers)
    {
        var reader = GroupReader.Open(key, json);
        if (reader is not null)
        {
            listMembers(reader);
        }

        return reader;
    }
}
