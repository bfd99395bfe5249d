namespace Zelvo.Testing;

/// <summary>Without a folder the screens are only checked, not drawn.</summary>
public sealed record ShotSettings(string Language, string? Folder = null, int Width = 1280, int Height = 720)
{
    /// <summary>The languages that the game defines.</summary>
    public static List<string> Languages()
    {
        using var world = new World();
        world.AddBareClient();
        return Poker.Foundation.LocalizationManager.GetAllDefinedLanguages();
    }
}
