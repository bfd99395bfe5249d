namespace Zelvo.Poker.Device;

/// <summary>How this run has gone, as far as the rating prompt cares. A game is one visit to a table.</summary>
public static class SessionInfo
{
    /// <summary>The launches of this installation, this one included.</summary>
    public static int Session => Own.Session;

    public static int GameCounter => Own.Games;

    /// <summary>One up for a game won and one down for a game lost, but never below 0.</summary>
    public static int GameBalance => Own.Balance;

    public static int WonInARow => Own.WonInARow;

    private static State Own => Application.Shared<State>();

    public static void SetSessionCount(int count) => Own.Session = count;

    public static void GameWon() => (Own.Games, Own.Balance, Own.WonInARow) = (GameCounter + 1, GameBalance + 1, WonInARow + 1);

    public static void GameLost() => (Own.Games, Own.Balance, Own.WonInARow) = (GameCounter + 1, Math.Max(0, GameBalance - 1), 0);

    private sealed class State
    {
        public int Session, Games, Balance, WonInARow;
    }
}
