using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

/// <summary>The table when the screen first shows it.</summary>
public sealed class GamePlayInformation
{
    /// <summary>The small blind.</summary>
    public long blindValue;
    public long bigBlindValue;
    public long tipValue;
    public Card[] cardsOnTable = [];
    public long potValuel;
    public int dealerPosition;
    public int currentPlayingPlayer;

    /// <summary>The seconds that a turn lasts.</summary>
    public float gameSpeed;
}
