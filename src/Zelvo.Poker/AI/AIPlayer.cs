using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>
/// Takes the turns of one computer seat. Every client runs its own copy and no move is ever sent, so this class only says
/// when to move: what the move is comes from <see cref="AIHand"/>, and is the same however early or late it is asked for.
/// </summary>
public sealed partial class AIPlayer : Component
{
    public string id = "";
    public AIPersona persona = new();

    /// <summary>For debugging: lets one move through while the table has manual turns.</summary>
    public bool advanceToken;

    /// <summary>For debugging: turns most folds into calls and raises.</summary>
    public bool berserkerMode;

    private IAITable? table;
    private AIHand? hand;

    /// <summary>Listens from the moment it is set, because a replayed turn can run out before this component's first frame.</summary>
    public IAITable game
    {
        get => table ?? throw new InvalidOperationException($"{GetTag()}sits at no table.");
        set
        {
            LeaveTable();
            table = value;
            table.WillAutofoldEvent += Game_WillAutofold;
        }
    }

    public int RNGSeed { get; private set; }

    /// <summary>The position from which the latest turn drew: its bet index.</summary>
    public int RNGState { get; private set; }

    public bool AutoAdvance => !game.ManualAITurns;

    public string GetTag() => TagOf(id);

    /// <summary>A hand in which this player has already had a turn is finished with the old persona.</summary>
    public void SetPersona(string personaId) => persona = GameData.Instance.GetAIPersona(personaId);

    public void SetRNGData(int seed) => SetRNGData(seed, RNGState);

    public void SetRNGData(int seed, int state) => (RNGSeed, RNGState) = (seed, state);

    public string GetBluffState()
    {
        var current = hand?.Continues(game.CurrentRound) == true ? hand : null;
        return $"{current?.isBluffing == true}|{current?.currentBluffTable}";
    }

    public bool CanMakeMove() => game.WaitingForBettingPlayerId == id;

    public void AddBet(string playerId, BetOption option, long raiseAmount) =>
        game.AddPlayerCallAndBet("ai", playerId, option, raiseAmount);

    public void Delete() => GameObject.Destroy();

    public void DebugStopPlayer() => StopAllRoutines();

    public void DebugStartPlayer()
    {
        StopAllRoutines();
        StartRoutine(Play());
    }

    internal static string TagOf(string playerId) => $"[AIPlayer/{playerId}] ";

    protected override void OnStarted()
    {
        DebugStartPlayer();
        if (berserkerMode)
        {
            Log.Error($"{GetTag()}Berserker mode is enabled!");
        }
    }

    protected override void OnDestroyed() => LeaveTable();

    private void LeaveTable() => table?.WillAutofoldEvent -= Game_WillAutofold;

    private IEnumerator Play()
    {
        while (true)
        {
            if (CanMakeMove() && BeginTurn() is { } turn)
            {
                yield return WaitToMove(turn);
            }

            yield return null;
        }
    }

    /// <summary>Spends the think time on the estimate, a slice a frame, and then moves unless the turn ended meanwhile.</summary>
    private IEnumerator WaitToMove(AIHand turn)
    {
        var (round, betIndex) = (game.CurrentRound, game.CurrentRound.nextBetIndex);
        var timeToWait = turn.GetThinkTime();
        Log.Info($"{GetTag()}Waiting to make a move: {timeToWait} (RNG|{RNGSeed}|{betIndex})");
        while (game.CurrentRound == round && round.nextBetIndex == betIndex && CanMakeMove())
        {
            if (AutoAdvance ? timeToWait <= 0 : advanceToken)
            {
                advanceToken = false;
                MakeMove(turn);
                yield break;
            }

            turn.Think();
            timeToWait -= Time.RealDeltaTime;
            yield return null;
        }

        Log.Warning($"{GetTag()}Trying to make a move but it seems this player has already made a move!");
    }

    // The other clients have this player's move, so a fold for lack of time would put this one out of step.
    private void Game_WillAutofold(string playerId)
    {
        if (playerId == id)
        {
            ForceMakeMove();
        }
    }

    private void ForceMakeMove()
    {
        Log.Info($"{GetTag()}Forcing move");
        if (BeginTurn() is { } turn)
        {
            MakeMove(turn);
        }
    }

    /// <summary>This player's view of the current hand; none when no bet is due from him.</summary>
    private AIHand? BeginTurn()
    {
        var round = game.CurrentRound;
        if (round.HasPlayerFinishedBetting(id))
        {
            Log.Warning($"{GetTag()}Trying to make a move but it seems this player has already made a move!");
            return null;
        }

        if (hand?.Continues(round) != true)
        {
            NewRoundStarted(round);
        }

        SetRNGData(RNGSeed, round.nextBetIndex);
        return hand;
    }

    // Noticed at the player's first turn in it, so that a hand which is dealt, loaded or rewound begins in the same way.
    private void NewRoundStarted(GameRound round)
    {
        if (hand is { isBluffing: true })
        {
            Log.Info($"{GetTag()}Bluff OFF");
        }

        hand = new AIHand(round, id, game.CurrentBlindValue, RNGSeed, persona, GameData.Instance) { Berserk = berserkerMode };
    }

    private void MakeMove(AIHand turn)
    {
        var (option, raiseAmount) = turn.Decide();
        AddBet(id, option, raiseAmount);
    }
}
