namespace Zelvo.Poker.Foundation;

/// <summary>The experience curve. Its arithmetic is in single precision, on which every stored level depends.</summary>
public sealed class ExpValues
{
    /// <summary>Chips won per experience point; positive.</summary>
    public int expFromWin = 50000;

    /// <summary>Growth per level of the experience needed, and of the chips granted.</summary>
    public float expToLv = 0.1f, softFromLv = 0.1f;

    /// <summary>The experience needed to leave a level.</summary>
    public long ExpToLvUp(int level) => Grow(GameData.Instance.globalVars.firstLvUpExpAmount, expToLv, level);

    /// <summary>The chips granted for leaving a level.</summary>
    public long SoftFromLvUp(int level) => Grow(GameData.Instance.globalVars.firstLvUpSoftAmount, softFromLv, level);

    public long ExpFromWin(long winnings, long bigBlind)
    {
        Log.Info($"ExpFromWin winnings= {winnings} big_blind= {bigBlind}");
        return (long)(((float)winnings / expFromWin) + (bigBlind / expFromWin) + 1.5f);
    }

    private static long Grow(long value, float growth, int level)
    {
        for (var reached = 1; reached < level; reached++)
        {
            value = (long)(((growth + 1) * value) + 0.5f);
        }

        return value;
    }
}
