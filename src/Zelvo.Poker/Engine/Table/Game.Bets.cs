using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Engine;

// The way of one bet: from its player to the other clients, through the queue, into the log.
public sealed partial class Game
{
    private readonly SentBet sentBet = SentBet.Current;

    public long GetCallPriceForPlayer(string playerId) => currentRound.GetCallPrice(playerId);

    /// <summary>By how many big blinds the player could raise; at least 1.</summary>
    public int GetMaxRaiseCountForPlayer(string playerId)
    {
        var spare = (GetPlayer(playerId)?.cash ?? 0) - GetCallPriceForPlayer(playerId);
        return Math.Max(1, (int)MathF.Ceiling((float)spare / CurrentBlindValue));
    }

    /// <summary>Makes the local player's bet.</summary>
    /// <param name="raiseAmount">On top of the call price.</param>
    public void AddBet(string playerId, BetOption option, long raiseAmount = 0) =>
        AddBet(playerId, option, raiseAmount, isSentAgain: false);

    /// <param name="isSentAgain">
    /// The bet left in time before. Once the clock has run out, a master that finds the room still waiting for it, and no
    /// client's log of that turn, sends it all the same: nobody has gone on from a fold, and he himself went on with that bet.
    /// </param>
    private void AddBet(string playerId, BetOption option, long raiseAmount, bool isSentAgain)
    {
        var index = currentRound.nextBetIndex;
        RefreshRemainingBetTime();
        var isLate = RemainingBetTime < 0 && betTimeoutEnabled
            && !(isSentAgain && IsMaster && gameRoom.BettingPlayerId == playerId && !IsRoomAhead);
        if (playerId != CurrentBettingPlayerId || playerId != SeatedLocalPlayer?.id)
        {
            Log.Error($"{Tag}Local player's turn already ended: {playerId} vs {CurrentBettingPlayerId}");
        }
        else if (index != gameRoom.ExpectedBetIndex || isLate || !currentRound.IsValidBet(option, raiseAmount))
        {
            Log.Error($"{Tag}Trying to add invalid bet: {index} vs {gameRoom.ExpectedBetIndex}");
        }
        else
        {
            Log.Info($"{Tag}Sending bet[{index}] from {playerId} vs expected index({index}) and round index {index}");
            sentBet.Note(gameRoom.Name, currentRound, option, raiseAmount);
            client.Call(TableCalls.AddBet, CallTarget.Others, index, playerId, (int)option, raiseAmount);
            AddBet(index, playerId, option, raiseAmount);
        }
    }

    /// <summary>
    /// Receives a human's bet. It counts once this client has reached that index, and only if it is his turn then.
    /// </summary>
    public void AddBet(int index, string playerId, BetOption option, long raiseAmount)
    {
        Log.Info($"{Tag}Received bet[{index}] from {playerId} vs expected index({gameRoom.ExpectedBetIndex}) "
            + $"player({gameRoom.BettingPlayerId}) and round index {currentRound.nextBetIndex}");
        var bet = new GameRound.QueuedBet { index = index, playerId = playerId, option = option, value = raiseAmount };
        if (!Initialized)
        {
            Log.Error($"{Tag}... but the game isnt even initialized! Ignoring");
        }
        else if (!currentRound.IsValidBet(option, raiseAmount))
        {
            Log.Error($"{Tag}... but nobody can bet {option} ({raiseAmount}), ignoring");
        }
        else if (nextHand is not null)
        {
            nextHand.EarlyBets.Add(bet);
        }

        // A room that has moved on did so without this bet: it would have arrived first otherwise.
        else if (index < currentRound.nextBetIndex || IsRoomPast(index) || !IsHandOpen)
        {
            Log.Error($"{Tag}... it's some old bet, looks like a sync error");
        }
        else if (index == currentRound.nextBetIndex && playerId == WaitingForBettingPlayerId && IsNextToAct(playerId))
        {
            Log.Info($"{Tag}... as expected");
            AddPlayerCallAndBet("player", playerId, option, raiseAmount);
        }
        else
        {
            Log.Info($"{Tag}... a future bet, saving it for later");
            currentRound.queuedBets.Enqueue(bet);
            snapshotIsDirty = true;
        }
    }

    /// <summary>Applies the bet of the player who is next to act, on this client alone.</summary>
    public void AddPlayerCallAndBet(string source, string playerId, BetOption option, long raiseAmount)
    {
        if (GetPlayer(playerId) is { } player)
        {
            AddPlayerCallAndBet(source, currentRound, player, option, raiseAmount);
        }
    }

    public void ActOnQueuedBet(string playerId)
    {
        if (GetPlayer(playerId) is { } player)
        {
            ActOnQueuedBet(player);
        }
    }

    /// <summary>Plays the action that the player chose ahead of his turn.</summary>
    public void ActOnQueuedBet(GamePlayer player)
    {
        if (player.queuedBetOption == QueuedBetOption.None)
        {
            return;
        }

        Log.Info($"{Tag}Acting on queued bet by: {player.id} => {player.queuedBetOption}");
        switch (player.queuedBetOption)
        {
            case QueuedBetOption.CallToValue when player.queuedBetHeight != currentRound.CurrentBet:
                Log.Info($"{Tag}Cancelling queued bet: Value to call is too large");
                break;
            case QueuedBetOption.CheckOrFold when GetCallPriceForPlayer(player.id) > 0:
                AddBet(player.id, BetOption.Fold);
                break;
            default:
                AddBet(player.id, BetOption.Call);
                break;
        }

        player.ClearQueuedBet();
    }

    public void ClearInvalidQueuedBets()
    {
        foreach (var player in players)
        {
            if (player.queuedBetOption == QueuedBetOption.CallToValue && player.queuedBetHeight < currentRound.CurrentBet)
            {
                player.ClearQueuedBet();
            }
        }
    }

    /// <summary>Tells where a bet came out as something other than what its player chose.</summary>
    private static void LogOutcome(BettingResult bet, BetOption chosen, long call, long raise, long cash)
    {
        if (bet.chosenOption.IsAllIn() && !chosen.IsAllIn())
        {
            Log.Warning($"{Tag}Player {bet.playerId} doesnt have enough cash to {chosen}({call}/{raise}//{cash}), "
                + $"switching to {(bet.chosenOption == BetOption.AllIn ? "all in" : "all in raise")}");
        }
        else if (chosen == BetOption.Call && raise > 0)
        {
            Log.Error($"{Tag}Player {bet.playerId} is making an invalid bet {chosen}({call}/{raise}//{cash})");
        }

        if (bet.chosenOption is BetOption.Raise or BetOption.AllInRaise)
        {
            Log.Info($"{Tag}Bet is a raise, increaseing betting round index");
        }
    }

    /// <summary>
    /// Sends the bet that this player sent at this turn before, as it was: a run of the game that has ended since may have sent
    /// it, and whoever heard it has gone on with it. Once the turn's time is up, those who didn't hear it in time have folded
    /// him instead, and what they logged is what the table goes on with.
    /// </summary>
    private bool TrySendAgain(GamePlayer player)
    {
        if (!player.isLocalPlayer || sentBet.Recall(gameRoom.Name, currentRound) is not var (option, raise))
        {
            return false;
        }

        RefreshRemainingBetTime();
        if (RemainingBetTime < 0 && betTimeoutEnabled)
        {
            if (FindLoggedOwnBet() is { } logged)
            {
                Log.Info($"{Tag}Taking the outcome of the turn that was sent before from the log that went on from it");
                return Adopt(player, logged);
            }

            if (!IsMaster)
            {
                return false;
            }
        }

        var index = currentRound.nextBetIndex;
        Log.Info($"{Tag}Sending again the bet that was sent at this turn before");
        AddBet(player.id, option, raise, isSentAgain: true);
        return currentRound.nextBetIndex > index;
    }

    /// <summary>
    /// How the others logged the local player's turn. The master's log decides for the others. The master himself takes any
    /// outcome that another client went on with, a bet before a fold: only his own bet could have been logged as one.
    /// </summary>
    private BettingResult? FindLoggedOwnBet()
    {
        if (!IsMaster)
        {
            return FindNextBetIn(MasterState);
        }

        var logged = published.Known.Select(FindNextBetIn).OfType<BettingResult>().ToList();
        return logged.Find(bet => bet.chosenOption != BetOption.Fold) ?? logged.FirstOrDefault();
    }

    /// <summary>The log's next bet, if the state's log goes further than this client's and agrees with it.</summary>
    private BettingResult? FindNextBetIn(PublishedState? state) =>
        state?.Snapshot?.roundSnapshot is { } round && round.bets.Length > currentRound.bets.Count
            && round.AgreesWith(currentRound)
            ? round.bets[currentRound.bets.Count]
            : null;

    private bool IsNextToAct(string playerId) => currentRound.GetNextPlayerToAct()?.id == playerId;

    /// <summary>Answers the turn from the queue, if it can. A stray bet in the queue holds up none behind it.</summary>
    private bool ReplayAnyStoredQueuedBets()
    {
        var (queue, index) = (currentRound.queuedBets, currentRound.nextBetIndex);
        for (var left = queue.Count; left > 0; left--)
        {
            var bet = queue.Dequeue();
            if (bet.index > index)
            {
                queue.Enqueue(bet);
            }
            else if (bet.index == currentRound.nextBetIndex && IsNextToAct(bet.playerId))
            {
                Log.Info($"{Tag}Found matching queued bet, applying");
                AddPlayerCallAndBet("queuedbet", bet.playerId, bet.option, bet.value);
            }
            else
            {
                Log.Warning($"{Tag}Found some old bet ({bet.index} vs {index}), dequeuing it");
            }
        }

        return currentRound.nextBetIndex > index;
    }

    /// <summary>
    /// Takes the turn's outcome from a snapshot: a late joiner has missed the bets that were sent while he arrived.
    /// </summary>
    private bool TryAdoptPublishedBet(GamePlayer player)
    {
        if (player.isLocalPlayer || (FindNextBetIn(published.Master) ?? FindNextBetIn(published.Of(player.id))) is not { } bet)
        {
            return false;
        }

        return Adopt(player, bet);
    }

    /// <summary>Plays a bet as another client logged it. The stack of a player whose seat has been retaken was a guess.</summary>
    private bool Adopt(GamePlayer player, BettingResult bet)
    {
        var leastStack = bet.chosenOption.IsFinishingBet() ? bet.amount : bet.amount + 1;
        CorrectStack(player, bet.chosenOption.IsAllIn() ? leastStack : Math.Max(leastStack, player.cash));
        var raise = Math.Max(bet.amount - GetCallPriceForPlayer(player.id), 0);
        AddPlayerCallAndBet("snapshot", currentRound, player, bet.chosenOption, raise);
        return currentRound.nextBetIndex > bet.betIndex;
    }

    private void AddPlayerCallAndBet(string source, GameRound round, GamePlayer player, BetOption option, long raiseAmount)
    {
        Log.Info($"{Tag}Player {player.id} added bet[{round.nextBetIndex}] via {source}: {option} ({raiseAmount})");
        player.ClearQueuedBet();
        var call = round.GetCallPrice(player.id);
        if (!IsNextToAct(player.id) || round.PlaceBet(player.id, option, raiseAmount, player.cash) is not { } bet)
        {
            var reason = round.HasWinner ? "the round is already ended" : "the hand doesn't allow that now";
            Log.Error($"{Tag}... but {reason}, ignoring");
            return;
        }

        LogOutcome(bet, option, call, raiseAmount, player.cash);
        if (player.isLocalPlayer && option != BetOption.Fold)
        {
            AutofoldsInRowCount = 0;
        }

        Charge(player, bet, CashSource.Of(bet));
        snapshotIsDirty = true;
        if (bet.amount > 0)
        {
            PotValueChangedEvent?.Invoke(round.GetTotalPotValue());
        }

        Log.Info($"{Tag}Index after adding bet: {round.nextBetIndex}");
        TakeDueTips();
    }
}
