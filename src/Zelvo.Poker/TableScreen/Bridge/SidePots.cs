using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

/// <summary>
/// The pots as players count them. The engine starts a layer at every different bet; only an all-in starts a side pot.
/// </summary>
public static class SidePots
{
    /// <summary>The main pot first. Chips that nobody has matched yet count towards the last.</summary>
    public static List<long> Of(GameRound round)
    {
        var pots = new List<long>();
        var (level, isClosed) = (0L, true);
        foreach (var layer in round.pots)
        {
            if (isClosed)
            {
                pots.Add(0);
            }

            level += layer.betPerPlayer;
            pots[^1] += layer.betPerPlayer * layer.participatingPlayerIds.Count;
            isClosed = round.participatingPlayers.Exists(player => player.WentAllIn && player.BetValue == level)
                && round.participatingPlayers.Count(player => player.BetValue > level) > 1;
        }

        return pots;
    }
}
