using Zelvo.Online.Rooms;
using Zelvo.Poker.Multiplayer;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Engine;

/// <summary>The latest snapshot of each other client, also of those who have left.</summary>
internal sealed class PublishedStates
{
    /// <summary>The seconds within which another client's answer to an event of the room arrives here.</summary>
    private const double SettlingTime = 1.25;

    private readonly RoomClient client = RoomClient.Current;
    private readonly Dictionary<string, PublishedState> byPlayer = [];
    private MultiplayerPokerRoom room = new(null);
    private IReadOnlyList<RoomPlayer> roster = [];
    private double unsettledAt;

    /// <summary>The latest that any other client published while it was the master.</summary>
    public PublishedState? Master { get; private set; }

    /// <summary>
    /// What was found on arrival may have been caught between a chip change and its snapshot, and a seat whose keeper has just
    /// left has yet to be taken over. This says that both have had their time, and that the master was alive for it.
    /// </summary>
    public bool IsSettled => client.NetworkTime >= unsettledAt + SettlingTime
        && (client.IsMaster || room.MasterHeartbeat > unsettledAt + (SettlingTime / 3));

    public void Listen(MultiplayerPokerRoom gameRoom)
    {
        room = gameRoom;
        if (room.ActiveGameState is { Length: > 0 } text)
        {
            Master = new PublishedState(text, room.ActiveGameStateChecksum, room) { IsFoundOnArrival = true };
        }

        var inRoom = Master;
        foreach (var player in client.OtherPlayers)
        {
            OnPropertiesChanged(player, player.Properties, isArriving: true);
        }

        // Who is the master now may have published his snapshot before he became it. A master writes the room's snapshot before
        // his own, so of two points of the same hand the room's is the master's: a later one in the room was written by a master
        // after his, and a later one of his own was published while another kept the seats, whose counts go with the room's.
        Master = Extends(inRoom, Master) || Extends(Master, inRoom) ? inRoom : Master;
        (roster, unsettledAt) = (client.Players, client.NetworkTime);
        client.PlayerPropertiesChanged += OnPropertiesChanged;
    }

    public void StopListening() => client.PlayerPropertiesChanged -= OnPropertiesChanged;

    /// <summary>Call it before anything is read that depends on who is in the room.</summary>
    public void NoteDepartures()
    {
        unsettledAt = roster.Except(client.Players).Any() ? client.NetworkTime : unsettledAt;
        roster = client.Players;
    }

    public PublishedState? Of(string playerId) => byPlayer.GetValueOrDefault(playerId);

    /// <summary>The latest state of every other client that has published one.</summary>
    public IEnumerable<PublishedState> Known => byPlayer.Values;

    public string? AuthorOf(GameSnapshot snapshot) => byPlayer.FirstOrDefault(pair => pair.Value.Snapshot == snapshot).Key;

    public bool IsPublishing(string playerId) =>
        room.GetPlayer(playerId) is { Player: { IsLocal: false } player } && HasPublished(player);

    /// <summary>The state that tells a player's stack in that hand: that of his seat's keeper, if he has got that far.</summary>
    public PublishedState? Find(string playerId, RoundSnapshot round)
    {
        var state = IsPublishing(playerId) || (client.IsMaster && IsAt(Of(playerId), round)) ? Of(playerId) : Master;
        return IsAt(state, round) ? state : null;
    }

    /// <summary>
    /// Every seat's keeper has published that hand, and none of them is ahead of it by the pay-out. A client that is not in the
    /// hand has no deal of its own to tell a seat's count by, so it also waits for a keeper whose snapshot found here lacks bets
    /// of his that the loaded log holds: his game may have written his seat with them and died before the snapshot with them
    /// went out. The count then already holds them, and his snapshot would charge them again. A fresh one from him, or his
    /// leaving, which hands his seat to the master, settles it.
    /// </summary>
    public bool CanTellStacks(RoundSnapshot round) => IsSettled
        && round.participatingPlayerIds.Where(IsPublishing).Select(Of).Append(Master)
            .All(state => state?.Snapshot is null || IsAt(state, round))
        && (round.participatingPlayerIds.Contains(client.LocalPlayer.UserId)
            || !round.participatingPlayerIds.Where(IsPublishing).Any(id => LacksLoggedBets(id, round)));

    /// <summary>
    /// Another client is the master, has been heard since this one came in, and has published that hand. His game hears every
    /// bet and tip that reaches the room, so the room's count of a seat is short of his log by nothing that he never heard.
    /// </summary>
    public bool IsHeardFromMasterAt(RoundSnapshot round) =>
        IsSettled && client.Master is { IsLocal: false } master && IsAt(Of(master.UserId), round);

    /// <summary>
    /// The sound snapshot that most of the others share; on a tie, the earliest joiner's. Failing any, the last master's.
    /// </summary>
    public GameSnapshot? ChooseByMajority()
    {
        var latestHand = Master?.Snapshot?.roundSnapshot.roundIndex ?? 0;
        var candidates = client.OtherPlayers
            .Where(HasPublished)
            .Select(player => byPlayer[player.UserId])
            .Where(state => state.Snapshot?.roundSnapshot.roundIndex >= latestHand)
            .ToList();
        var chosen = (candidates.GroupBy(state => state.Checksum).MaxBy(group => group.Count())?.First() ?? Master)?.Snapshot;

        // The snapshot of a dead link stands still. Its log may lack a bet that the room has passed, or this player's own last.
        // A client that has left since may have logged it all the same: his game went on from that turn, and wrote the seat
        // that it kept with what came of it, its pay-out too, before it published the snapshot that says so. The turn that the
        // room opened last is then this master's to decide, and he goes on with what that client made of it. The room's own
        // snapshot was written by the master that opened its latest turn, so it holds every bet that the room has passed, even
        // when that master's link has gone since and none of the others heard them.
        var present = candidates.Select(state => state.Snapshot!).Append(Master?.Snapshot).OfType<GameSnapshot>()
            .Where(other => FillsGap(other, isDeparted: false));
        var departed = byPlayer.ExceptBy(client.OtherPlayers.Select(player => player.UserId), pair => pair.Key)
            .Select(pair => pair.Value.Snapshot).OfType<GameSnapshot>().Where(other => FillsGap(other, isDeparted: true));
        return present.Concat(departed).MaxBy(other => other.roundSnapshot.bets.Length) ?? chosen;

        bool FillsGap(GameSnapshot other, bool isDeparted) => chosen?.roundSnapshot is { } round
            && other.roundSnapshot.roundIndex == round.roundIndex && other.roundSnapshot.deckSeed == round.deckSeed
            && other.roundSnapshot.participatingPlayerIds.SequenceEqual(round.participatingPlayerIds)
            && other.roundSnapshot.bets.Take(round.bets.Length).SequenceEqual(round.bets)
            && other.roundSnapshot.bets.Skip(round.bets.Length).Any(bet => bet.betIndex < room.ExpectedBetIndex
                || bet.playerId == client.LocalPlayer.UserId || (isDeparted && client.IsMaster && IsOfOpenTurn(bet)));
    }

    /// <summary>His snapshot was in the room when this client came in, and it holds fewer of his chips in bets than that log.</summary>
    private bool LacksLoggedBets(string playerId, RoundSnapshot round) =>
        Of(playerId) is { IsFoundOnArrival: true, Snapshot.roundSnapshot: var own }
        && own.roundIndex == round.roundIndex && own.GetBetValue(playerId) < round.GetBetValue(playerId);

    private bool IsOfOpenTurn(BettingResult bet) => bet.betIndex == room.ExpectedBetIndex && bet.playerId == room.BettingPlayerId;

    private static bool Extends(PublishedState? later, PublishedState? earlier) =>
        later?.Snapshot?.roundSnapshot is { } longer && earlier?.Snapshot?.roundSnapshot is { } shorter
        && longer.roundIndex == shorter.roundIndex && longer.bets.Length > shorter.bets.Length
        && longer.bets.Take(shorter.bets.Length).SequenceEqual(shorter.bets);

    private static bool HasPublished(RoomPlayer player) => new MultiplayerPokerActor(player).ActiveGameState is { Length: > 0 };

    private static bool IsAt(PublishedState? state, RoundSnapshot round) =>
        state?.Snapshot?.roundSnapshot is { } own && own.roundIndex == round.roundIndex && (round.IsOver || !own.IsOver);

    private void OnPropertiesChanged(RoomPlayer player, PropertyTable changes) => OnPropertiesChanged(player, changes, isArriving: false);

    private void OnPropertiesChanged(RoomPlayer player, PropertyTable changes, bool isArriving)
    {
        if (!player.IsLocal && changes.ContainsKey(MultiplayerPropertyKeys.ActiveGameState) && HasPublished(player))
        {
            var actor = new MultiplayerPokerActor(player);
            var state = byPlayer[player.UserId] =
                new PublishedState(actor.ActiveGameState!, actor.ActiveGameStateChecksum, room, Of(player.UserId))
                {
                    IsFoundOnArrival = isArriving,
                };
            Master = player.IsMaster ? state : Master;
        }
    }
}
