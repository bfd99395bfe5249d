/*
 * Subscribes to a game's events in the constructor and turns each round's end into a hand record
 * for the simulation, while the profile audit hooks into the same events. The simulation holds a
 * record back for a moment and then asks again whether the client is still connected.
 * CheckProgress does not run by itself: it has to be called repeatedly during play, and throws
 * once the table stands still for too long.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Testing;

/// <summary>Watches one client's stay at one table: records its hands, audits its profile, and notices when it hangs.</summary>
internal sealed class TableWitness
{
    /// <summary>Longer than a turn, a silent master's removal and a pause between hands together.</summary>
    private const double LongestStandstill = 45;

    private readonly Simulation simulation;
    private readonly Client client;
    private readonly Game game;
    private readonly int cutsAtStart;
    private (int Hand, int Bets) progress;
    private double progressAt;
    private int handSeenLive;
    private int handReplayed;

    public TableWitness(Simulation simulation, Client client, Game game, ProfileAudit audit, int cutsAtStart)
    {
        (this.simulation, this.client, this.game, this.cutsAtStart) = (simulation, client, game, cutsAtStart);
        progressAt = Now;
        // A hand can be marked both ways. If hand 7 starts while fast forwarding, handReplayed
        // becomes 7; a turn later in it sets handSeenLive to 7, and Record submits it as replayed.
        game.NewRoundStartedEvent += () => (game.FastForwarding ? ref handReplayed : ref handSeenLive) = Hand;
        game.PlayerTurnStartedEvent += _ => handSeenLive = Hand;
        game.RoundEndedEvent += Record;
        game.RoundEndedEvent += () => audit.CheckHand(game);
        game.InitializedEvent += () => audit.NoteArrival(game);
        // Added only on initialisation, so that it runs after the CheckHand handler above.
        game.InitializedEvent += () => game.RoundEndedEvent += audit.AcceptLevelUpGifts;
        game.WillLeaveGameEvent += _ => audit.CheckDeparture(game);
    }

    public int HandsEnded { get; private set; }

    public bool IsConnected => client.Network.Cuts == cutsAtStart;

    private int Hand => game.CurrentRound.roundIndex;

    private double Now => client.World.Clock.Seconds;

    public void CheckProgress()
    {
        // Either a new hand or a new bet restarts the clock.
        if (progress != (Hand, game.CurrentRound.nextBetIndex))
        {
            (progress, progressAt) = ((Hand, game.CurrentRound.nextBetIndex), Now);
        }
        else if (Now - progressAt > LongestStandstill)
        {
            throw new BreachException(
                $"The table of {game.LocalRoomPlayer.ID} hangs in {game.gamePhase}, "
                + $"at bet {progress.Bets} of hand {Hand} in {game.GameRoom.Name}.");
        }
    }

    private void Record()
    {
        HandsEnded += game.IsRoundRepeated ? 0 : 1;
        if (IsConnected)
        {
            // Passed as a lambda, not a value, so that a cut after this moment still counts.
            simulation.NoteEnd(game.GameRoom.Name, Hand, () => IsConnected);
        }

        // A hand that was over when it was loaded is not one that this client saw end.
        if (handSeenLive == Hand)
        {
            simulation.Submit(HandRecord.Of(game, handReplayed == Hand), () => IsConnected);
        }
        else if (game.IsTournament)
        {
            simulation.Checker.NoteLoadedEnd(HandRecord.Of(game, replayed: true));
        }
    }
}
