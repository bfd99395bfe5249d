using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Profile;

/// <summary>
/// The player's profile. It lives on this device alone, and every change is stored when its call returns.
/// Each concern has a file; <see cref="ProfileGroups"/> holds the stored format.
/// </summary>
public static partial class PlayerData
{
    public static bool loaded => State.loaded;

    public static VideoAdRecord VideoAds => State.videoAds;

    public static FreeChipsRecord FreeChips => State.freeChips;

    public static bool SoundEnabled
    {
        get => State.soundEnabled;
        set => Set(ref State.soundEnabled, value, SaveGrefs2);
    }

    public static bool VibrationEnabled
    {
        get => State.vibrationEnabled;
        set => Set(ref State.vibrationEnabled, value, SaveGrefs2);
    }

    public static bool AutoRebuyEnabled
    {
        get => State.autoRebuyEnabled;
        set => Set(ref State.autoRebuyEnabled, value, SaveGrefs2);
    }

    public static bool AutoTopOffEnabled
    {
        get => State.autoTopOffEnabled;
        set => Set(ref State.autoTopOffEnabled, value, SaveGrefs2);
    }

    private static ProfileState State => ProfileState.Current;

    private static GlobalVars Globals => GameData.Instance.globalVars;

    public static string GetTag() => "[PlayerData] ";

    /// <summary>Makes several changes as one: a crash keeps all of them or none, whichever groups they touch.</summary>
    public static void Atomically(Action changes) => Preferences.Atomically(changes);

    private static void Set<T>(ref T member, T value, Action save)
    {
        member = value;
        save();
    }

    /// <summary>Has everything that shows the balance, the nickname or the VIP standing show it afresh.</summary>
    public static void RaiseChangeEvents() =>
        Array.ForEach([State.hardChanged, State.nickChanged, State.softChanged, State.vipLevelChanged, State.vipPointsChanged], Raise);

    // Some events are raised before the save, and a listener that throws must not cost the player his chips.
    private static void Raise(Action? listeners)
    {
        if (listeners is not null)
        {
            Application.Current.Guard(listeners);
        }
    }
}
