namespace Zelvo.Poker.Foundation;

/// <summary>The game's sounds, by resource name.</summary>
public static class Sounds
{
    public const string CardFlip = "Sounds/card-flip";
    public const string Chips = "Sounds/chips";
    public const string Click = "Sounds/click";
    public const string Collect = "Sounds/collect";
    public const string LevelUp = "Sounds/level-up";
    public const string Popup = "Sounds/popup";
    public const string Win = "Sounds/win";

    /// <summary>Three sounds of a dealt card, to be played in turn, and then that of the last card.</summary>
    public static IReadOnlyList<string> Toss { get; } = ["Sounds/toss-1", "Sounds/toss-2", "Sounds/toss-3", "Sounds/toss-last"];

    public static void Play(string sound) => Application.Current.Host.Audio.Play(sound);
}
