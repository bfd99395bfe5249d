namespace Zelvo.Poker.Shell;

[Flags]
public enum MenuBars
{
    None = 0,
    Top = 1,

    /// <summary>The top bar that shows the gold as well.</summary>
    DailyTop = 2,
    Bottom = 4,
}
