namespace Zelvo.Poker.Foundation;

public enum PrintDir
{
    Horizontal = 0,
    Vertical = 1,
}
