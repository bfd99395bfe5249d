namespace Zelvo.Protocol.Backend;

/// <summary>The preferences that the backend holds for a player, by their keys without prefix.</summary>
public sealed class PlayerPrefsData
{
    public int revision;
    public Dictionary<string, string> playerPrefs = [];
}
