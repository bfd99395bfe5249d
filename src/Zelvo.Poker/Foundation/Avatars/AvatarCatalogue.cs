using System.Globalization;

namespace Zelvo.Poker.Foundation;

/// <summary>The players' portraits. An avatar id is a decimal number: 1 is neutral, then come the women, then the men.</summary>
public static class AvatarCatalogue
{
    public const int Count = 12;
    public const string NeutralId = "1";

    private const int FirstWoman = 2;
    private const int FirstMan = 6;

    /// <summary>The resource that pictures the avatar; null for an id that names none.</summary>
    public static string? PictureOf(string? avatarId) =>
        int.TryParse(avatarId, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number is >= 1 and <= Count
            ? $"Art/Avatars/{number}"
            : null;

    /// <summary>Draws an id for the gender "n", "f" or "m". The draw is unseeded, so only one client may make it.</summary>
    public static string GetRandomAvatarIdForGender(string? gender)
    {
        switch (gender)
        {
            case "n":
                return NeutralId;
            case "f":
                return Draw(FirstWoman, FirstMan - 1);
            case "m":
                return Draw(FirstMan, Count);
            default:
                Log.Info($"Undefined gender: {gender}");
                return NeutralId;
        }
    }

    private static string Draw(int first, int last) => UnseededRandom.Range(first, last + 1).ToString(CultureInfo.InvariantCulture);
}
