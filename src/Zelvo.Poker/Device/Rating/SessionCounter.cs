namespace Zelvo.Poker.Device;

/// <summary>Counts the launches of this installation.</summary>
public static class SessionCounter
{
    private const string Key = "session_count";

    public static int SessionCount
    {
        get => Preferences.GetInt(Key);
        set => Preferences.SetInt(Key, value);
    }

    /// <summary>Counts this launch, once.</summary>
    public static void Init()
    {
        if (SessionInfo.Session == 0)
        {
            SessionInfo.SetSessionCount(++SessionCount);
        }
    }
}
