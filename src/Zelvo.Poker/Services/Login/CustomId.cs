using System.Globalization;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The id with which an installation logs in. It is the account's only secret.</summary>
internal static class CustomId
{
    private const string Preference = PlayFabHelper.prefixPlayerPref + nameof(Protocol.Backend.AccountType.CustomID);
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnoprqstuvwxyz0123456789";
    private const int ShortestTail = 10;
    private const int LongestTail = 20;

    /// <summary>Empty until an account has been created.</summary>
    public static string Saved
    {
        get => Preferences.GetString(Preference);
        set => Preferences.SetString(Preference, value);
    }

    public static string Generate()
    {
        var now = Time.Now;
        var length = ShortestTail + Draw(LongestTail - ShortestTail + 1);
        var tail = Enumerable.Range(0, length).Select(_ => Alphabet[Draw(Alphabet.Length)]);
        return string.Create(CultureInfo.InvariantCulture, $"{now.Year}{now:MMddHHmmssfff}{string.Concat(tail)}");
    }

    private static int Draw(int count)
    {
        // Bytes above the last whole multiple are drawn again: they would favour the low numbers.
        var drawn = new byte[1];
        do
        {
            Application.Current.Host.SecureRandom.GetBytes(drawn);
        }
        while (drawn[0] >= 256 - (256 % count));

        return drawn[0] % count;
    }
}
