namespace Zelvo.Poker.Engine;

/// <summary>How late a player acts among those who have not folded. <see cref="Blinds"/> are the last two, on every street.</summary>
public enum TablePosition
{
    Blinds,
    Early,
    Mid,
    Late,
}
