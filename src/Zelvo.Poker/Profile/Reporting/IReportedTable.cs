using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;

namespace Zelvo.Poker.Profile;

/// <summary>What <see cref="PlayerMetaReporter"/> reads of the table controller.</summary>
public interface IReportedTable
{
    event Action? FirstRoundReadyEvent;

    event Action? RoundEndedEvent;

    /// <summary>Raised with true when leaving was not the player's choice.</summary>
    event Action<bool>? WillLeaveGameEvent;

    Table table { get; }

    bool IsTournament { get; }

    long CurrentBlindValue { get; }

    GameRound CurrentRound { get; }

    /// <summary>The hand is being replayed by a client that has seen it end before, in this stay or before reconnecting.</summary>
    bool IsRoundRepeated { get; }

    GamePlayer? LocalPlayer { get; }

    MultiplayerPokerRoom GameRoom { get; }

    MultiplayerPokerActor LocalRoomPlayer { get; }

    GamePlayer? GetPlayer(string id);
}
