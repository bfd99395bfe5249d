using Zelvo.Online.Rooms;
using Zelvo.Poker.AI;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

/// <summary>
/// The controller of one table, for the length of one stay. Every client of the room runs the same hands in lock-step: only the
/// humans' bets and tips travel, and the master paces the turns. Each concern has its own file; this one holds what they share.
/// </summary>
/// <remarks>
/// Agreement rests on one property of the room service: all clients hear of calls and changes in the same order, except that a
/// client sees its own writes early. So whatever must come out alike is decided when a message arrives, not when a routine
/// gets round to it.
/// </remarks>
public sealed partial class Game(ITableShell shell) : Component, IAITable, IReportedTable
{
    private const string Tag = "[Game] ";

    public GamePhase gamePhase;

    /// <summary>Its rules apply when the room names no defined table.</summary>
    public Table debugTable = CreateDebugTable();

    /// <summary>The seconds that a new hand waits for the cards to fly. The table screen sets it.</summary>
    public float cardDealTime = 2;

    public readonly List<GameRound> previousRounds = [];

    private readonly RoomClient client = RoomClient.Current;
    private GameRound currentRound = new();
    private MultiplayerPokerRoom gameRoom = new(null);
    private MultiplayerPokerActor localRoomPlayer = MultiplayerPokerActor.GetLocal();
    private string localPlayerId = "Local_Player";

    /// <summary>Once, when the hand loop first starts.</summary>
    public event Action? InitializedEvent;

    /// <summary>Once, just before the first <see cref="NewRoundStartedEvent"/>.</summary>
    public event Action? FirstRoundReadyEvent;

    /// <summary>Before the blinds, also of a replayed hand.</summary>
    public event Action? NewRoundStartedEvent;

    /// <summary>After the blinds and after every bet that moves chips, with the pots' total.</summary>
    public event Action<long>? PotValueChangedEvent;

    public event Action? PlayerCardsDealtEvent;

    /// <summary>With the whole board, and whether the log already holds bets of a later street.</summary>
    public event Action<List<Card>, bool>? CommunityCardsDealtEvent;

    /// <summary>Not for a turn whose bet had arrived before this client reached it.</summary>
    public event Action<string>? PlayerTurnStartedEvent;

    /// <summary>The turn's time is up: a player who doesn't bet inside this call is folded.</summary>
    public event Action<string>? WillAutofoldEvent;

    /// <inheritdoc cref="PlayerTurnStartedEvent"/>
    public event Action<string>? PlayerTurnEndedEvent;

    /// <summary>A replayed hand has reached its live turn, or its end.</summary>
    public event Action? FastForwardingFinishedEvent;

    /// <summary>After the pay-out.</summary>
    public event Action? RoundEndedEvent;

    public event Action? PlayersRefreshedEvent;

    /// <summary>Once, with whether leaving was not the player's choice.</summary>
    public event Action<bool>? WillLeaveGameEvent;

    /// <summary>With the tipper's language and room seat, and whether the local player can afford a tip.</summary>
    public event Action<string, int, bool>? TipEvent;

    /// <summary>False while the table waits for players.</summary>
    public event Action<bool>? TipAllowedChanged;

    /// <summary>Never raised: everybody gets his cards at once, with <see cref="PlayerCardsDealtEvent"/>.</summary>
    public event Action<string>? PlayerReceivedCardsEvent
    {
        add { }
        remove { }
    }

    public Table table { get; set; } = CreateDebugTable();

    public bool Initialized { get; private set; }

    /// <summary>The hand in progress or last played; an empty one before the first.</summary>
    public GameRound CurrentRound => currentRound;

    public MultiplayerPokerRoom GameRoom => gameRoom;

    public MultiplayerPokerActor LocalRoomPlayer => localRoomPlayer;

    /// <summary>There is a hand that has not been paid out.</summary>
    public bool IsHandOpen => currentRound.participatingPlayers.Count > 0 && currentRound.phase < RoundPhase.WillEnd;

    private bool IsMaster => client.IsMaster;

    private double NetworkTime => client.NetworkTime;

    public static string GetTag() => Tag;

    protected override void Update() => CheckAgainstMaster();

    protected override void LateUpdate() => SaveSnapshotIfDirty();

    private static Table CreateDebugTable() => new("DebugTable", stakes: 50, buyIn: 1000);
}
