using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Engine;

// The way of one bet: from its player to the other clients, through the queue, into the log.
public sealed partial class Game
{
    public long GetCallPriceForPlayer(string playerId) => currentRound.GetCallPrice(playerId);

    /// <summary>By how many big blinds the player could raise; at least 1.</summary>
    public int GetMaxRaiseCountForPlayer(string playerId)
    {
        var spare = (GetPlayer(playerId)?.cash ?? 0) - GetCallPriceForPlayer(playerId);
        return Math.Max(1, (int)MathF.Ceiling((float)spare / CurrentBlindValue));
    }

    /// <summary>Makes the local player's bet.</summary>
    /// <param name="raiseAmount">On top of the call price.</param>
    public void AddBet(string playerId, BetOption option, long raiseAmount = 0)
    {
        var index = currentRound.nextBetIndex;
        RefreshRemainingBetTime();
        if (playerId != CurrentBettingPlayerId || playerId != SeatedLocalPlayer?.id)
        {
            Log.Error($"{Tag}Local player's turn already ended: {playerId} vs {CurrentBettingPlayerId}");
        }
        else if (index != gameRoom.ExpectedBetIndex || (RemainingBetTime < 0 && betTimeoutEnabled)
            || !currentRound.IsValidBet(option, raiseAmount))
        {
            Log.Error($"{Tag}Trying to add invalid bet: {index} vs {gameRoom.ExpectedBetIndex}");
        }
        else
        {
            Log.Info($"{Tag}Sending bet[{index}] from {playerId}");
            client.Call(TableCalls.AddBet, CallTarget.Others, index, playerId, (int)option, raiseAmount);
            AddBet(index, playerId, option, raiseAmount);
        }
    }

    /// <summary>
    /// Receives a human's bet. It counts once this client has reached that index, and only if it is his turn then.
    /// </summary>
    public void AddBet(int index, string playerId, BetOption option, long raiseAmount)
    {
        Log.Info($"{Tag}Received bet[{index}] from {playerId} vs expected index({gameRoom.ExpectedBetIndex})");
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
            ApplyBet(source, player, option, raiseAmount);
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
        switch (player.queuedBetOption)
        {
            case QueuedBetOption.CallToValue when player.queuedBetHeight != currentRound.CurrentBet:
                Log.Info($"{Tag}Cancelling queued bet: Value to call is too large");
                break;
            case QueuedBetOption.CheckOrFold when GetCallPriceForPlayer(player.id) > 0:
                AddBet(player.id, BetOption.Fold);
                break;
            case not QueuedBetOption.None:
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

        // The stack of a player whose seat has been retaken was a guess.
        var leastStack = bet.chosenOption.IsFinishingBet() ? bet.amount : bet.amount + 1;
        CorrectStack(player, bet.chosenOption.IsAllIn() ? leastStack : Math.Max(leastStack, player.cash));
        var raise = Math.Max(bet.amount - GetCallPriceForPlayer(player.id), 0);
        ApplyBet("snapshot", player, bet.chosenOption, raise);
        return currentRound.nextBetIndex > bet.betIndex;

        BettingResult? FindNextBetIn(PublishedState? state) =>
            state?.Snapshot?.roundSnapshot is { } round && round.bets.Length > currentRound.bets.Count
                && round.AgreesWith(currentRound)
                ? round.bets[currentRound.bets.Count]
                : null;
    }

    private void ApplyBet(string source, GamePlayer player, BetOption option, long raiseAmount)
    {
        Log.Info($"{Tag}Player {player.id} added bet[{currentRound.nextBetIndex}] via {source}: {option} ({raiseAmount})");
        player.ClearQueuedBet();
        if (!IsNextToAct(player.id) || currentRound.PlaceBet(player.id, option, raiseAmount, player.cash) is not { } bet)
        {
            Log.Error($"{Tag}... but the hand doesn't allow that now, ignoring");
            return;
        }

        if (player.isLocalPlayer && option != BetOption.Fold)
        {
            AutofoldsInRowCount = 0;
        }

        Charge(player, bet, CashSource.Of(bet));
        snapshotIsDirty = true;
        if (bet.amount > 0)
        {
            PotValueChangedEvent?.Invoke(currentRound.GetTotalPotValue());
        }

        TakeDueTips();
    }
}
