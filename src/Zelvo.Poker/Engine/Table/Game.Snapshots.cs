using Zelvo.Poker.AI;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Engine;

// Writing the table down for the others, and rebuilding it from what they wrote.
public sealed partial class Game
{
    private readonly PublishedStates published = new();
    private bool snapshotIsDirty;

    /// <summary>The checksum of the snapshot that this client last wrote to the room in place of a silent master's.</summary>
    private long endWrittenForSilentMaster;

    /// <summary>The current hand was dealt without this client, which has missed some of its bets and tips.</summary>
    private bool hasJoinedMidHand;

    /// <summary>A loaded hand is being replayed up to its live point.</summary>
    public bool FastForwarding { get; private set; }

    /// <inheritdoc/>
    public bool IsRoundRepeated => account.IsClosed;

    /// <param name="withMetadata">Adds what differs between clients, so not for a snapshot that is published.</param>
    public GameSnapshot CreateSnapshot(bool withMetadata) => new()
    {
        version = withMetadata ? BuildTimeData.GetLongVersion() : null,
        localPlayerId = withMetadata ? localPlayerId : null,
        gamePhase = gamePhase,
        players =
        [
            .. currentRound.participatingPlayers.Select(player => new PlayerSnapshot
            {
                id = player.id,
                moneys = withMetadata ? GetPlayer(player.id)?.cash ?? 0 : 0,
                seatIndex = player.seatIndex,
            }),
        ],

        // By number, which is the order of their creation also on a client that met them all at once.
        ais =
        [
            .. aiPlayers.Where(ai => currentRound.GetPlayer(ai.id) is not null)
                .OrderBy(ai => ai.id.Length).ThenBy(ai => ai.id, StringComparer.Ordinal)
                .Select(ai => new AISnapshot { id = ai.id, seed = ai.RNGSeed, personaId = ai.persona?.id ?? "" }),
        ],
        roundSnapshot = CreateRoundSnapshot(),
    };

    public RoundSnapshot CreateRoundSnapshot() => RoundSnapshot.Of(currentRound);

    public void SaveSnapshot()
    {
        snapshotIsDirty = false;
        var text = CreateSnapshot(withMetadata: false).SerializeToJson();
        var checksum = GameSnapshot.GetChecksum(text);
        QueueKeptSeats();

        // A tournament room outlives its last player for a while, and any room outlives its last living client while a dead link
        // holds it. Whoever comes back then needs the hand, and chips that match it: the hand's end may have left with the others.
        if (IsMaster)
        {
            (gameRoom.ActiveGameState, gameRoom.ActiveGameStateChecksum) = (text, checksum);
        }

        ApplySeatChanges();
        (localRoomPlayer.ActiveGameState, localRoomPlayer.ActiveGameStateChecksum) = (text, checksum);
        localRoomPlayer.ApplyChanges();
        WriteEndForSilentMaster();
    }

    /// <summary>
    /// A master whose link has died leaves his snapshot of the hand in the room, and the others play the hand on to its end
    /// without him. Should they all leave before the service drops him, the room would go with nothing to show that the hand
    /// ended, and a player of it who comes back asking after it would get back bets that its winner took. So while the master
    /// is silent, a client that has seen the end of the hand that the room holds writes its own snapshot over his, unless
    /// another has come in by then.
    /// </summary>
    private void WriteEndForSilentMaster()
    {
        if (IsTournament || IsLeaving || !IsMasterSilent || gameRoom.ActiveGameState is not { Length: > 0 } inRoom
            || localRoomPlayer.ActiveGameState is not { Length: > 0 } own
            || localRoomPlayer.ActiveGameStateChecksum is var checksum && checksum == endWrittenForSilentMaster
            || checksum == gameRoom.ActiveGameStateChecksum)
        {
            return;
        }

        var isEnd = new PublishedState(own, checksum, gameRoom).Snapshot?.roundSnapshot is { IsOver: true } end
            && new PublishedState(inRoom, gameRoom.ActiveGameStateChecksum, gameRoom).Snapshot?.roundSnapshot is { } open
            && !open.IsOver && open.roundIndex == end.roundIndex && open.deckSeed == end.deckSeed
            && end.bets.Take(open.bets.Length).SequenceEqual(open.bets);
        if (isEnd)
        {
            Log.Info($"{Tag}Writing the end of hand {currentRound.roundIndex} to the room while the master is silent");
            endWrittenForSilentMaster = checksum;
            gameRoom.ReplaceGameState(own, checksum);
        }
    }

    /// <summary>Makes the snapshot's hand the current one, ready to be replayed.</summary>
    /// <param name="withMetadata">Takes the stacks from the snapshot. A published one has none: they are worked out.</param>
    public void LoadSnapshot(GameSnapshot snapshot, bool start, bool withMetadata)
    {
        Log.Info($"{Tag}Loading snapshot");
        mainLoopCoroutine?.Stop();
        var round = snapshot.roundSnapshot;
        var isSameHand = round.IsOf(currentRound);

        // A client that has had no hand here yet took the tips that came while it waited for this one: the room's count of
        // each tipper's seat, from which his stack is worked out, has had them too, or the stack is worked out without them, and
        // they belong to the loaded hand.
        var keepsTips = isSameHand || currentRound.roundIndex == 0;
        var stacks = snapshot.players.Select(player =>
            withMetadata ? new LoadedStack(player.moneys, round.IsPaid(player.id))
            : isSameHand ? RecallStack(player.id, round)
            : player.id == localPlayerId ? DeduceOwnStack(player.seatIndex, round)
            : RecallComputerStack(player.id, round) ?? RecallUncountedStack(player.id, round)
                ?? DeduceOtherStack(player.id, player.seatIndex, round)).ToList();
        var participants = snapshot.players.Select(LoadPlayer).ToList();
        foreach (var ai in snapshot.ais)
        {
            SetPersona(ai.id, ai.personaId);
            GetAI(ai.id)?.SetRNGData(ai.seed);
        }

        currentRound = round.Restore(participants, isSameHand ? currentRound.queuedBets : []);
        foreach (var (player, stack) in participants.Zip(stacks))
        {
            LoadStack(player, stack, keepsTips);
        }

        if (!round.IsOver)
        {
            KeepCountedStacks();
        }

        // A tournament's blind rises on the clock, also while a hand is in play, and the hand keeps the one it was dealt with.
        (roundBlind, hasJoinedMidHand) = isSameHand ? (roundBlind, hasJoinedMidHand) : (round.GetDealtBlind(RoomBlind), true);
        nextHand = nextHand?.Parameters.index > round.roundIndex ? nextHand : null;
        account.Load(gameRoom.Name, currentRound, round.IsOver, IsTournament ? null : LocalPlayer);

        // A later hand that a standing table loads settles the one that he left, as a deal would. A table that has yet to stand
        // settles it as it stands, once it has his seat.
        if (Initialized)
        {
            SettleUnpaidHand();
        }

        FastForwarding = true;
        RefreshPlayers(removeMissingParticipants: false);
        if (start)
        {
            Restart(isNewRound: false);
        }
    }

    private void SaveSnapshotIfDirty()
    {
        if (snapshotIsDirty && !IsLeaving && currentRound.phase != RoundPhase.NotStarted)
        {
            SaveSnapshot();
        }
    }

    private void FinishFastForwarding()
    {
        if (FastForwarding)
        {
            FastForwarding = false;
            Log.Info($"{Tag}Fast forwarding finished");
            FastForwardingFinishedEvent?.Invoke();
        }
    }

    /// <summary>Keeps the record of a player who is known, and with it his running result and his rebuys.</summary>
    private GamePlayer LoadPlayer(PlayerSnapshot loaded)
    {
        var player = GetPlayer(loaded.id) ?? AddPlayer(loaded.id, gameRoom.IsPlayerAi(loaded.id), initialCash: 0);
        player.seatIndex = loaded.seatIndex;
        return player;
    }

    private void LoadStack(GamePlayer player, LoadedStack stack, bool keepsTips)
    {
        var part = currentRound.GetPlayer(player.id)!;
        player.SetCash(Math.Max(stack.Cash, 0), CashSource.SnapshotSync);
        player.isAheadOfRoom = true;
        player.tippedInHand = keepsTips ? player.tippedInHand : 0;
        part.startingCash = player.cash + player.tippedInHand + part.BetValue;
        part.winningsReceived = stack.IsPaid;
    }

    /// <summary>In a hand whose starting stacks this client knows, they decide. The replay pays out afresh.</summary>
    private LoadedStack RecallStack(string id, RoundSnapshot round) =>
        new(currentRound.GetPlayer(id)!.startingCash - (GetPlayer(id)?.tippedInHand ?? 0) - round.GetBetValue(id), IsPaid: false);

    /// <summary>
    /// A computer player's chips as this client left the hand or dealt it, unless a master has counted the seat after the end
    /// of the hand, with any top-off. Until then the count is that of whichever hand its keeper was in when he died: before the
    /// pay-out of this one, or after the blinds of a deal that nobody else saw.
    /// </summary>
    private LoadedStack? RecallComputerStack(string id, RoundSnapshot round)
    {
        var isCountedSince = gameRoom.NextRoundIndex > round.roundIndex && gameRoom.ActiveRoundPhase == RoundPhase.End;
        return gameRoom.IsPlayerAi(id) && !isCountedSince
            && (account.RecallStackInLeftHand(gameRoom.Name, round, id) ?? dealtHand.RecallComputerStack(gameRoom.Name, round, id))
                is var (cash, isPaid)
            ? new LoadedStack(cash, isPaid)
            : null;
    }

    /// <summary>
    /// Another human's chips as this client left the hand before its end, while nobody else at the table has published anything
    /// since. His own game wrote his seat with bets of his that only it logged, if it heard of no master, and it is gone: the
    /// hand goes on without those, and the chips never left his seat. A hand that this client left over has every one of its
    /// bets in the log, and the room's count is then the holder's own, with the tips and refills that he made after the end,
    /// which this client may have missed. A log that holds bets of his made since then came from his game after this client
    /// left, and the room's count then goes with it, with any tip that he took meanwhile and this client never heard of.
    /// </summary>
    private LoadedStack? RecallUncountedStack(string id, RoundSnapshot round) =>
        !IsTournament && id != localPlayerId && !gameRoom.IsPlayerAi(id)
        && !gameRoom.players.Any(actor => published.IsPublishing(actor.ID))
        && !account.HasBetsSinceOpenLeftHand(gameRoom.Name, round, id)
        && account.RecallStackInOpenLeftHand(gameRoom.Name, round, id) is var (cash, isPaid)
            ? new LoadedStack(cash, isPaid)
            : null;

    /// <summary>The room's count of a seat is ahead of the loaded log or behind it by as much as its keeper's log is.</summary>
    /// <param name="ownCharges">The bets that the local player's own game took from his seat in this hand, as it wrote it.</param>
    private LoadedStack DeduceStack(string id, int seat, RoundSnapshot round, long ownCharges = 0)
    {
        // An all-in leaves nothing beside it, whatever the room shows. His game may have written the chips of that bet and died
        // before the snapshot that goes with them: the room's count then has a bet that his last snapshot lacks.
        if (round.WentAllIn(id) && !round.IsOver)
        {
            return new LoadedStack(0, IsPaid: false);
        }

        var state = published.Find(id, round);
        var count = CountSeat(id, seat, round);
        var roomCash = count - TakenTipsUncounted(id, count);
        if (IsKeptByNewcomerUnpublished(id, round))
        {
            // Whatever the master published, the seat is its holder's to write, and he has written none of this hand's bets that
            // the room shows. A client that dealt the hand knows the chips that he brought to it all the same: he may have played
            // it to its end and been paid into the seat while this client was away, and lost what he published as he left.
            var dealt = dealtHand.Recall(gameRoom.Name, round.roundIndex)?.StackIn(round, id);
            return new LoadedStack(dealt?.Cash ?? roomCash - round.GetBetValue(id), IsPaid: false);
        }

        var kept = state?.Snapshot!.roundSnapshot ?? round;

        // His own game wrote his seat with every bet that it charged him, and the others may have logged more of those than a
        // master who died before he heard them: the room's count then goes with the loaded log, as far as those bets.
        var written = Math.Max(kept.GetBetValue(id), Math.Min(ownCharges, round.GetBetValue(id)));
        var log = written > kept.GetBetValue(id) ? round : kept;

        // A player who comes back to an empty seat brings new chips, but not into a hand in which he is all-in.
        var keptCash = log.WentAllIn(id) && !log.IsOver ? 0 : roomCash;
        return new LoadedStack(keptCash + written - round.GetBetValue(id), kept.IsPaid(id));
    }

    /// <summary>
    /// The tips of his that this client has taken and that a count of his seat lacks: one that is still the count that they came
    /// on. His game may take a tip only on its return, and publish a snapshot without it in the meantime, which reaches the others
    /// after the tip and before the count that has it.
    /// </summary>
    private long TakenTipsUncounted(string id, long count) =>
        GetPlayer(id) is { unwrittenTips: > 0 } tipper && count == tipper.lastRoomCash
            ? Math.Max(tipper.unwrittenTips - heldTips.Count(tip => tip.Tipper == tipper), 0) * TipAmount
            : 0;

    /// <summary>The room's count of a seat, as it stood when the state that tells his stack in that hand arrived.</summary>
    private long CountSeat(string id, int seat, RoundSnapshot round) =>
        published.Find(id, round)?.GetCashForSeat(seat) ?? gameRoom.GetPlayerCashForSeat(seat);

    /// <summary>
    /// Another player's seat, once the hand is loaded. Its count may already hold his pay-out while the log that it goes with
    /// stops short of it: his game finished the hand alone and died before anyone heard of its end, or his game died and the
    /// master wrote his seat at the end while his link held on. At a tournament table, where nobody buys in again during a hand,
    /// nothing else adds to a stack after the deal, so the hand as this client dealt it sets the most that he can have unpaid.
    /// At a cash table this client may have seen that end itself before it lost its link: while the count is still the stack
    /// that the end left him, it holds that pay-out, and the hand as this client dealt it sets his stack. The count may also be
    /// short of a bet that only his own game made and no log holds, which this client's record of the hand makes up for.
    /// </summary>
    private LoadedStack DeduceOtherStack(string id, int seat, RoundSnapshot round)
    {
        var deduced = DeduceStack(id, seat, round);
        deduced = !deduced.IsPaid && RecallStackAtOpenTurn(id, round) is { } counted && counted > deduced.Cash
            ? deduced with { Cash = counted }
            : deduced;
        deduced = !deduced.IsPaid && RecallStackPastUnwrittenEnd(id, seat, round) is { } ended && ended > deduced.Cash
            ? deduced with { Cash = ended }
            : deduced;
        var dealt = dealtHand.Recall(gameRoom.Name, round.roundIndex)?.StackIn(round, id);
        var isAhead = IsTournament ? dealt?.Cash < deduced.Cash
            : IsCountedAfterSeenEnd(id, seat, round) || IsCountedWithLaterBets(id, seat, round, dealt?.Cash);

        // At a cash table his own game may have played the hand to its end, paid him into his seat and published a log that
        // stops short of that end. A loaded end that has him paid, beside a count that is more than the deal left him, which
        // only a pay-out makes up for in a hand, holds that pay-out already: the replay must not make it again.
        var holdsLoadedPayOut = !IsTournament && round.IsOver && round.IsPaid(id) && dealt?.Cash < deduced.Cash;

        // The loaded end may have him paid while the game that wrote it never kept his seat: a client that saw the end while
        // the master was silent keeps only its own, and a master leaves a human's seat to his own game while his link holds,
        // though it may be dead and never see the end. A count that is still the stack that the deal left him after his bets
        // has had no pay-out, and the replay pays him.
        var lacksLoadedPayOut = !IsTournament && round.IsOver && deduced.IsPaid && dealt?.Cash == deduced.Cash;
        return lacksLoadedPayOut ? deduced with { IsPaid = false }
            : deduced.IsPaid ? deduced
            : holdsLoadedPayOut ? deduced with { IsPaid = true }
            : isAhead && dealt is var (cash, _) ? new LoadedStack(cash, IsPaid: false)
            : RecallStackBeforeOwnEnd(id, seat, round) is { } before ? new LoadedStack(before, IsPaid: false)
            : deduced;
    }

    /// <summary>
    /// At a cash table his own game may have played the hand to its end alone, paid him into his seat and published that end
    /// before it died, while nobody who is back heard of it. If the room's count is one that came with that end, which he
    /// publishes again after a tip, it holds the pay-out, and the end that he published tells how much that was.
    /// </summary>
    /// <returns>His stack as of the loaded log, if the count holds the pay-out of his own end of the hand.</returns>
    private long? RecallStackBeforeOwnEnd(string id, int seat, RoundSnapshot round)
    {
        if (IsTournament || round.IsOver || published.Of(id) is not { Snapshot: { roundSnapshot: var end } own } state
            || !end.IsOver || !end.IsPaid(id) || !GameSnapshot.IsLedTo(round, end)
            || CountSeat(id, seat, round) is var count && !state.CameWithEnd(seat, count)
            || own.PayOutOf(id, HandEvaluator) is not { } payOut)
        {
            return null;
        }

        return count + end.GetBetValue(id) - round.GetBetValue(id) - payOut;
    }

    /// <summary>
    /// His link died in the hand before the loaded one, which this client saw end, and while he is in the room his seat is his
    /// own game's to write: nobody wrote that end into it. While the room's count is still the one that came with the last
    /// state that he published, from inside that hand, it lacks the pay-out, and the stack that the end left him there is his.
    /// </summary>
    private long? RecallStackPastUnwrittenEnd(string id, int seat, RoundSnapshot round) =>
        !IsTournament && published.Of(id) is { Snapshot.roundSnapshot: { IsOver: false } own } state
        && own.roundIndex == round.roundIndex - 1 && gameRoom.GetPlayerCashForSeat(seat) == state.GetCashForSeat(seat)
        && account.RecallStackAtLeftEnd(gameRoom.Name, own, id) is { } end
            ? end - round.GetBetValue(id)
            : null;

    /// <summary>
    /// This client left the hand over, with the player paid, and the room's count of his seat is still the stack that that end
    /// left him: the count holds a pay-out that a log which stops short of the end has yet to make.
    /// </summary>
    private bool IsCountedAfterSeenEnd(string id, int seat, RoundSnapshot round) =>
        account.RecallStackAfterPayOut(gameRoom.Name, round, id) == CountSeat(id, seat, round);

    /// <summary>
    /// His snapshot was in the room when this client came in, and the room's count of his seat then is already the stack that the
    /// hand as this client dealt it leaves him after every bet of the loaded log, more of them than his snapshot holds: his game
    /// wrote his seat with a bet of his and lost its link before it published the snapshot with that bet.
    /// </summary>
    private bool IsCountedWithLaterBets(string id, int seat, RoundSnapshot round, long? dealt) =>
        published.Find(id, round) is { IsFoundOnArrival: true, Snapshot.roundSnapshot: var kept }
        && kept.GetBetValue(id) < round.GetBetValue(id) && dealt == CountSeat(id, seat, round);

    /// <summary>
    /// The room still waits for his bet at the turn after the loaded log, and no snapshot of his from this hand is here. His game
    /// may have sent that bet while the master's link was dead, written his seat with it, and lost what it published with its own
    /// link: the room's count then holds a bet that no log does, and that never leaves his stack, since the master folds him at
    /// that turn. This client's game went on from the log before it left the hand, and counted him without what it never heard.
    /// A master who is heard and has published the hand would have logged such a bet. What the count lacks then is a tip that
    /// came while this client was away, as a player may tip at his own turn, and the count decides. A game that died since has
    /// only the stacks that it stored as it dealt or loaded the hand, or took a tip in it.
    /// </summary>
    private long? RecallStackAtOpenTurn(string id, RoundSnapshot round) =>
        !round.IsOver && gameRoom.BettingPlayerId == id && gameRoom.ExpectedBetIndex == round.bets.Length
        && published.Of(id)?.Snapshot?.roundSnapshot.roundIndex != round.roundIndex && !published.IsHeardFromMasterAt(round)
            ? account.RecallStackAt(gameRoom.Name, round, id) ?? dealtHand.RecallCountedStack(gameRoom.Name, round, id)
            : null;

    /// <summary>
    /// Another human sat down for this hand and sits at the table with it loaded, so that he keeps his own seat, yet he has
    /// published nothing: his game may have died as he sat down, and the room holds the chips that he brought to the deal.
    /// </summary>
    private bool IsKeptByNewcomerUnpublished(string id, RoundSnapshot round) =>
        id != localPlayerId && !gameRoom.IsPlayerAi(id) && !tournamentStarted
        && !round.lastRoundParticipatingPlayerIds.Contains(id) && !published.IsPublishing(id)
        && gameRoom.GetPlayer(id) is { } actor && IsPlayerLoaded(actor) && !HasComeBackSinceDeal(actor, round);

    /// <summary>
    /// The game that holds his seat came to the table after the hand was due to start, so it is not the one that was dealt in.
    /// That one wrote his seat with its bets until it died, and the master kept the seat after it: the room's count goes with
    /// the logs, as for anybody else.
    /// </summary>
    private bool HasComeBackSinceDeal(MultiplayerPokerActor actor, RoundSnapshot round) =>
        gameRoom.NextRoundIndex == round.roundIndex && actor.RoomJoinTime > gameRoom.NextRoundStartTime;

    private LoadedStack DeduceOwnStack(int seat, RoundSnapshot round)
    {
        var bets = round.GetBetValue(localPlayerId);
        if (currentRound.roundIndex > 0 && LocalPlayer is { } player)
        {
            // He has been here all along and kept his own seat. If he dealt this hand otherwise than the room did, his stack
            // has had his own version's blind and bets, which the loaded log charges anew: he starts from before them.
            var before = currentRound.roundIndex == round.roundIndex && currentRound.GetPlayer(localPlayerId) is { } part
                ? part.startingCash - player.tippedInHand
                : player.cash;
            return new LoadedStack(before - bets, IsPaid: false);
        }

        // No master who saw him go has taken his seat over, or whoever purged it never came to write it, so nobody has written
        // it since his own game did, and that game never dealt this hand: the room's count has none of its bets. Nor has it the
        // pay-out of the hand before, if his game never saw that end, as another client that saw it published or those who
        // dealt this hand noted. A tournament's seats are never purged, so there the seat's name tells nothing. Nor has anybody
        // written a seat whose count is still the buy-in that he brought to it on his return, whatever the master who dealt the
        // hand took from the stack that he knew there: a keeper who wrote a blind into that buy-in would have left less.
        if (!IsTournament && !round.IsOver && account.RecallCharges(gameRoom.Name, round) is null
            && ((account.IsUntouched(gameRoom.Name, seat) && !IsPaidIntoSeatSinceLeft(seat, round)) || IsCountAsLeft(seat, round)
                || account.IsClaimedBuyIn(gameRoom.Name, seat, CountSeat(localPlayerId, seat, round))))
        {
            var count = CountSeat(localPlayerId, seat, round);
            var stack = RecallStackAfterUnpaidEnd(seat, round, count) ?? count + round.GetUnwrittenPayOut(localPlayerId, count);
            return new LoadedStack(stack - bets, IsPaid: false);
        }

        // Nor has anybody written it since his own game saw this very end. That game's last writes may have gone with its link,
        // so that the room's count still lacks its last bets or its pay-out: the stack that the end left him there is his.
        if (!IsTournament && round.IsOver && account.IsUntouched(gameRoom.Name, seat)
            && account.RecallStackInLeftHand(gameRoom.Name, round, localPlayerId) is var (left, isPaid))
        {
            return new LoadedStack(left, isPaid);
        }

        // While he was away the master kept it. Without a sign that it did, his own memory sets the bounds.
        var deduced = DeduceStack(localPlayerId, seat, round, account.RecallCharges(gameRoom.Name, round) ?? 0);
        deduced = deduced.IsPaid && IsLeftBeforePayOut(deduced.Cash, round) ? deduced with { IsPaid = false } : deduced;
        deduced = RecallStackBeforeOwnPayOut(deduced.Cash, round) is { } dealt ? new LoadedStack(dealt, IsPaid: false) : deduced;
        return !round.IsOver && (IsMaster || !published.IsSettled) && account.RecallStack(gameRoom.Name, round) is var (least, most)
            ? deduced with { Cash = Math.Clamp(deduced.Cash, least - bets, most - bets) }
            : deduced;
    }

    /// <summary>
    /// He left a hand before its pay-out, found his seat empty and bought in anew, and the loaded hand was dealt before he came
    /// back, so from the end of the one that he left. Another client that saw that end may have published it and left since:
    /// it tells what the end left him, and the buy-in only stood in for a pay-out that never reached the room.
    /// </summary>
    private long? RecallStackAfterUnpaidEnd(int seat, RoundSnapshot round, long count) =>
        gameRoom.NextRoundIndex == round.roundIndex && localRoomPlayer.RoomJoinTime > gameRoom.NextRoundStartTime
            ? published.Known.Append(published.Master).Select(state => state?.Snapshot)
                .Where(end => end?.roundSnapshot.roundIndex < round.roundIndex)
                .Select(end => account.RecallStackAfterUnpaidEnd(gameRoom.Name, localPlayerId, seat, count, end!, HandEvaluator))
                .FirstOrDefault(stack => stack is not null)
            : null;

    /// <summary>
    /// He left an earlier hand and his seat still named him, but if his game never heard the end of that hand, the master who
    /// paid him there has written the seat since, with the blind of the hand that it dealt next: a count that his own game
    /// never left in the hand that he left.
    /// </summary>
    private bool IsPaidIntoSeatSinceLeft(int seat, RoundSnapshot round) =>
        account.RecallOwnCountsLeftBefore(gameRoom.Name, round, localPlayerId) is { } own
        && !own.Contains(CountSeat(localPlayerId, seat, round));

    /// <summary>
    /// Whoever purged his seat may have lost his link before he came to keep it, so that nobody wrote this hand's bets into it:
    /// the count is then still the stack that he left there. A keeper who wrote them would have left less. A master who is heard
    /// and has published the hand keeps the seat and has written its bets: a count that matches the stack as he left it only
    /// looks so because his last bet there, which never reached the room, was as much as those of this hand.
    /// </summary>
    private bool IsCountAsLeft(int seat, RoundSnapshot round) => round.GetBetValue(localPlayerId) > 0
        && !published.IsHeardFromMasterAt(round)
        && account.RecallStackLeftBefore(gameRoom.Name, round, localPlayerId) == CountSeat(localPlayerId, seat, round);

    /// <summary>
    /// His own game kept his seat in the hand that it dealt, or that it left, until it died. If the room still holds the stack
    /// that it left there, after that hand's bets and his tips in it, the pay-out has yet to reach the seat, whatever the
    /// snapshot's author paid into his own count. The deal knows no tip that came after it, but the books do, and without
    /// them a tip as large as the pay-out would pass for that pay-out's absence. At a cash table the table that he left knows
    /// them as well, and then decides: a pay-out as large as his tips brings the count back to the deal less the bets. Only a
    /// tip that he sent and never heard back may still be missing from the count, as the deal has it.
    /// </summary>
    private bool IsLeftBeforePayOut(long cash, RoundSnapshot round)
    {
        var bets = round.GetBetValue(localPlayerId);
        var tips = account.RecallTips(gameRoom.Name, round);
        var isAsDealt = dealtHand.Recall(gameRoom.Name, round.roundIndex) is { } dealt
            && dealt.roundSnapshot.deckSeed == round.deckSeed
            && Array.Find(dealt.players, player => player.id == localPlayerId) is { } own
            && cash == own.moneys + dealt.roundSnapshot.GetBetValue(localPlayerId) - bets - tips;
        return !IsTournament && account.RecallStack(gameRoom.Name, round) is var (least, most)
            ? cash == least - bets || (isAsDealt && cash <= most - bets)
            : isAsDealt;
    }

    /// <summary>
    /// His own game played the hand to its end and may have written the pay-out to his seat before it died, while the loaded log
    /// is still open: the room's count is then ahead of the log by the pay-out. Nobody buys in again during a hand, and a tip
    /// only takes from a stack, so a count that is more than the hand as he dealt it leaves him holds that pay-out, and the
    /// deal sets his stack. At a tournament table nothing but his own tips moves a stack after the deal: if the log stops at a
    /// turn at which he sent a bet, his game went on with that bet, and the count has paid it as well, so there the deal sets
    /// his stack too, less the tips that he took from it since and that reached the others: the deal knows nothing of them.
    /// </summary>
    /// <returns>His stack as the hand that he dealt leads to the loaded log, if the room's count is off from it.</returns>
    private long? RecallStackBeforeOwnPayOut(long cash, RoundSnapshot round) =>
        !round.IsOver && account.HasClosed(gameRoom.Name, round)
        && dealtHand.Recall(gameRoom.Name, round.roundIndex)?.StackIn(round, localPlayerId) is var (dealt, _)
            ? dealt < cash ? dealt
            : IsTournament && sentBet.IsSentAfter(gameRoom.Name, round) ? dealt - RecallHeardTips(round)
            : null
            : null;

    /// <summary>
    /// The tips that he took from his stack after the deal of that hand and heard back before he left it: one that he never
    /// heard back may have gone with his link, and then nobody else took it.
    /// </summary>
    private long RecallHeardTips(RoundSnapshot round) => Math.Max(account.RecallTips(gameRoom.Name, round)
        - (account.RecallStack(gameRoom.Name, round) is var (least, most) ? most - least : 0), 0);

    /// <summary>A stack that was deduced while its keeper's link was dead comes right once a living one has written it.</summary>
    private void ReviseDeducedStacks()
    {
        if (!hasJoinedMidHand || FastForwarding || heldTips.Count > 0 || !published.IsSettled)
        {
            return;
        }

        var round = CreateRoundSnapshot();
        foreach (var part in currentRound.participatingPlayers)
        {
            var player = GetPlayer(part.id)!;
            var isChangingKeeper = KeepsOwnSeat(player) != published.IsPublishing(part.id);
            if (!KeepsSeatOf(player) && IsSeatStillHis(player) && !isChangingKeeper && published.Find(part.id, round) is not null)
            {
                CorrectStack(player, DeduceStack(part.id, part.seatIndex, round).Cash);
            }
        }
    }

    private void CorrectStack(GamePlayer player, long cash)
    {
        currentRound.GetPlayer(player.id)!.startingCash += cash - player.cash;
        player.SetCash(cash, CashSource.SnapshotSync);
        KeepCountedStacks();
    }

    /// <summary>Stores the stacks of an open hand whenever they change otherwise than by its log: a crash takes the table's.</summary>
    private void KeepCountedStacks()
    {
        if (IsHandOpen)
        {
            dealtHand.KeepCounted(gameRoom.Name, CreateSnapshot(withMetadata: true));
        }
    }

    private readonly record struct LoadedStack(long Cash, bool IsPaid);
}
