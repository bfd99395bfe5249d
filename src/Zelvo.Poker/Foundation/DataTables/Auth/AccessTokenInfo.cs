using System.Globalization;

namespace Zelvo.GoogleDriveAccess;

/// <summary>An access token and its expiry in local time. Not a record, whose text form would show the token.</summary>
public sealed class AccessTokenInfo(string token, DateTime expirationDate)
{
    public const string TokenPrefsKey = "AccessToken";
    public const string TokenExpPrefsKey = "AccessTokenExp";

    public string Token => token;

    public DateTime ExpirationDate => expirationDate;

    public long ExpirationSeconds => Math.Max(0, (long)(ExpirationDate - Time.Now).TotalSeconds);

    /// <summary>Null unless a token is stored whose expiry is readable and lies ahead.</summary>
    public static AccessTokenInfo? GetFromPrefs() =>
        long.TryParse(Preferences.GetString(TokenExpPrefsKey), CultureInfo.InvariantCulture, out var ticks)
        && ticks > Time.Now.Ticks
        && ticks <= DateTime.MaxValue.Ticks
        && ProtectedPreferences.GetString(TokenPrefsKey) is not "" and var stored
            ? new AccessTokenInfo(stored, new DateTime(ticks))
            : null;

    public static void ClearFromPrefs() => Preferences.Atomically(() =>
    {
        Preferences.DeleteKey(TokenPrefsKey);
        Preferences.DeleteKey(TokenExpPrefsKey);
    });

    public void SaveToPrefs() => Preferences.Atomically(() =>
    {
        ProtectedPreferences.SetString(TokenPrefsKey, Token);
        Preferences.SetString(TokenExpPrefsKey, ExpirationDate.Ticks.ToString(CultureInfo.InvariantCulture));
    });
}
