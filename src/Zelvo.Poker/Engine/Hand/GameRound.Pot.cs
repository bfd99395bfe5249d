using Extensions.Printables;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Engine;

public sealed partial class GameRound
{
    /// <summary>One layer of the hand's chips, into which each of its participants put the same amount.</summary>
    public sealed class Pot
    {
        /// <summary>0 for the main pot.</summary>
        public int index = -1;

        /// <summary>Includes players who have folded since.</summary>
        public List<string> participatingPlayerIds = [];
        public long totalCash;
        public long betPerPlayer;

        /// <summary>The first of them get the odd chips.</summary>
        public List<string> winnerIds = [];

        /// <summary>All its participants folded, so its chips went into the main pot.</summary>
        public bool dead;

        public static string GetTag() => "[Pot] ";

        public void Setup(int potIndex, long bet, List<string> participantIds)
        {
            if (participantIds.Count == 0)
            {
                Log.Error($"{GetTag()}Pot players cant be empty");
            }

            index = potIndex;
            betPerPlayer = bet;
            participatingPlayerIds = participantIds;
            totalCash = bet * participantIds.Count;
        }

        public override string ToString() =>
            $"[Pot: index={index} participatingPlayerIds={participatingPlayerIds.ToPrintableString()}, totalCash={totalCash}, " +
            $"betPerPlayer={betPerPlayer}, winnerId={winnerIds.ToPrintableString()}, d={dead}]";
    }
}
