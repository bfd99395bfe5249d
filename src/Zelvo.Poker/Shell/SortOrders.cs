namespace Zelvo.Poker.Shell;

/// <summary>How the game's canvases lie on one another.</summary>
public static class SortOrders
{
    public const int Background = -100;
    public const int Screen = 0;
    public const int Banner = 50;
    public const int Popups = 100;

    /// <summary>What covers the game for a while: a video, the developer panels.</summary>
    public const int Overlay = 200;
}
