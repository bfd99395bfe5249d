namespace Zelvo.Poker.Engine;

// What a bet costs. The caller says how many chips the player has, and takes the logged amount from them.
public sealed partial class GameRound
{
    /// <summary>Somebody who is not in the hand would pay the whole current bet.</summary>
    public long GetCallPrice(string playerId) => CurrentBet - (GetPlayer(playerId)?.BetValue ?? 0);

    /// <summary>Logs a blind, all-in when it takes the whole stack. The others must match it in full even then.</summary>
    /// <returns>The new entry; none when a loaded log holds this blind already.</returns>
    public BettingResult? PostBlind(string playerId, long blind, long cash)
    {
        SetCurrentBet(blind, force: false);
        var alreadyPosted = GetCumulativeBettingResult(RoundPhase.Start, playerId) is not null;
        var option = cash > blind ? BetOption.ForcedBet : BetOption.AllIn;
        var bet = alreadyPosted ? null : AddPlayerBetAction(playerId, RoundPhase.Start, 0, option, Math.Min(blind, cash));
        RefreshPots();
        return bet;
    }

    /// <summary>The street has had fewer raises than it may: once it has had them all, a raise is played as a call.</summary>
    public bool MayRaise => BettingRoundIndex < GameRules.maxRaisesPerStreet;

    /// <summary>Whether a player could have chosen this bet. Those of other clients are outside input.</summary>
    public bool IsValidBet(BetOption option, long raiseAmount) =>
        option.IsPlayerChoice() && raiseAmount >= 0 && raiseAmount <= long.MaxValue - CurrentBet;

    /// <summary>Logs a player's choice as what it comes to with his stack, and updates the raise level and the pots.</summary>
    /// <param name="raiseAmount">On top of the call price.</param>
    /// <returns>The new entry; none for an invalid bet, for somebody who is not in the hand, and once the hand is decided.</returns>
    public BettingResult? PlaceBet(string playerId, BetOption option, long raiseAmount, long cash)
    {
        if (HasWinner || !IsValidBet(option, raiseAmount))
        {
            return null;
        }

        var (logged, amount) = ResolveBet(option, GetCallPrice(playerId), raiseAmount, cash, MayRaise);
        var bet = AddPlayerBetAction(playerId, logged, amount);
        BettingRoundIndex = StoredBettingRoundIndex;
        if (amount > 0)
        {
            RefreshPots();
        }

        return bet;
    }

    /// <param name="mayRaise">False once the street has had its raises; going all in is still open then.</param>
    private static (BetOption Option, long Amount) ResolveBet(BetOption option, long call, long raise, long cash, bool mayRaise)
    {
        return option switch
        {
            BetOption.Fold => (BetOption.Fold, 0),
            _ when call >= cash => (BetOption.AllIn, cash),
            BetOption.Call => (BetOption.Call, call),
            BetOption.Raise when raise == 0 || !mayRaise => (BetOption.Call, call),
            BetOption.Raise when call + raise < cash => (BetOption.Raise, call + raise),
            _ => (BetOption.AllInRaise, cash),
        };
    }
}
