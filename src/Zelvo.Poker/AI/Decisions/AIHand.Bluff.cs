using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

// A bluff puts other tables in the persona's place, from the turn in which it starts to the end of the hand.
public sealed partial class AIHand
{
    private AIPersona? bluff;

    public bool isBluffing => bluff is not null;

    /// <summary>Empty while the player doesn't bluff.</summary>
    public string currentBluffTable => bluff?.id ?? "";

    private AIPersona Tables => bluff ?? persona;

    /// <summary>Finds out whether a bluff began in a turn that this client has only seen in the log.</summary>
    private void RecallEarlierTurns()
    {
        foreach (var bet in player.bets)
        {
            if (!isBluffing && bet.betIndex > lastTurnSeen && GameRound.IsBettingPhase(bet.roundPhase))
            {
                ChooseRow(ReadTurn(round.Before(bet)));
            }
        }
    }

    private void TrySetBluff(AITurn turn, string bluffTable)
    {
        var chance = new AIBluffChance(data.aiBluffParameters, Tag)
            .CalculateBluffChance(turn.StackShare, turn.Potential, turn.Position);
        Log.Info($"{Tag}Calculated bluff chance: {chance}");

        var percent = (int)(chance * 100);
        var roll = Roll(RandomAt(turn.nextMoveIndex + (turn.IsFirstInStreet ? 2 : 1)));
        Log.Info($"{Tag}Bluff: {percent}, random: {roll}, will bluff?: {percent >= roll}");
        if (percent >= roll)
        {
            Log.Info($"{Tag}Bluff ON, bluff chance: {chance}, bluffTable: {bluffTable}");
            bluff = FindBluffTables(bluffTable);
        }
    }

    private AIPersona? FindBluffTables(string id)
    {
        var tables = data.GetAIPersona(
            new AIPersonaDefinition { id = id, preflopBehaviourId = id, afterPreflopBehaviourId = id, raiseBehaviourId = id });
        if (tables is { preflopBeh: not null, afterPreflopBeh: not null, raiseTable: not null })
        {
            return tables;
        }

        Log.Error($"{Tag}Error while getting bluff tables. Aborting bluff.");
        return null;
    }
}
