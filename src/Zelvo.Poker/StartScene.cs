namespace Zelvo.Poker;

public enum StartScene
{
    /// <summary>The loading screen, which leads to the menu.</summary>
    Menu,

    /// <summary>A table that plays without a room.</summary>
    Table,
}
