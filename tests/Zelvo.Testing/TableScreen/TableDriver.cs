using Zelvo.Poker.Engine;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Poker.TableScreen;
using Zelvo.Ui;

namespace Zelvo.Testing;

/// <summary>A client at a table with its screen. The player acts by the pointer; computer players can be told what to do.</summary>
public sealed class TableDriver
{
    /// <summary>Outlasts the moment for which the table ignores a second bet.</summary>
    private const double Reflection = 0.65;

    private TableDriver(Client client, bool loadScene = true)
    {
        Client = client;
        client.MakeCurrent();
        if (loadScene)
        {
            GameLoader.Create().LoadGameUI();
        }

        World.RunUntil(() => client.Run(() => client.Application.Scenes.FindComponent<Game>()) is { GameRoom.IsValid: true }, within: 10);
        Game = client.Run(() => client.Application.Scenes.FindComponent<Game>()!);
    }

    public Client Client { get; }

    public Game Game { get; }

    public World World => Client.World;

    public UiDriver Ui => Client.Ui;

    public GameRound Round => Game.CurrentRound;

    public GamePlayer Me => Game.LocalPlayer!;

    public bool IsMyTurn => Game.IsLocalTurn;

    public long CallPrice => Game.GetCallPriceForPlayer(Me.id);

    /// <summary>Goes from the menu to a cash table.</summary>
    public static TableDriver AtCashTable(Client client, string table = "1", long buyIn = -1, bool tutorial = false) =>
        new(SetTutorial(client, tutorial).TakeSeat(table, buyIn));

    /// <summary>Goes from the menu to the first round of the first tournament.</summary>
    public static TableDriver AtTournament(Client client)
    {
        var entry = new TournamentNormalStats { tournamentId = "1" };
        client.Search((found, failed) => Matchmaker.Instance.FindTournamentNormalGame(found, failed, entry)).Outcome();
        return new TableDriver(SetTutorial(client, false));
    }

    /// <summary>Clicks a button of the menu that starts play, and follows the player to his table.</summary>
    public static TableDriver AfterClicking(Client client, string button)
    {
        SetTutorial(client, false).Ui.Click(button);
        return new TableDriver(client, loadScene: false);
    }

    /// <summary>Seats so many computer players, at once, and keeps others away.</summary>
    public TableDriver WithOpponents(int count)
    {
        Game.PlayersRefreshedEvent += Game.AiSpawnTimer.Stop;
        while (Game.players.Count <= count)
        {
            var seated = Game.players.Count;
            Client.Run(() => Game.FillRoomWithAIPlayers(Game.GameRoom, 1, "r"));
            World.RunUntil(() => Game.players.Count > seated, within: 5);
        }

        return this;
    }

    /// <summary>
    /// From now on the computer players wait for <see cref="Act"/>. Runs on to the first turn of a hand with everybody in it.
    /// </summary>
    public TableDriver Scripted()
    {
        Game.manualAITurns = true;
        WaitForTurn();
        while (Round.participatingPlayers.Count < Game.players.Count)
        {
            FinishHand(BetOption.Fold).WaitForTurn();
        }

        return this;
    }

    /// <summary>Folds the running hand, and starts the next with these stacks, in the order in which the players will act.</summary>
    public TableDriver NextHandWith(params long[] stacks)
    {
        FinishHand(BetOption.Fold);
        Game.NewRoundStartedEvent += SetStacks;
        WaitForTurn();
        Game.NewRoundStartedEvent -= SetStacks;
        return this;

        void SetStacks()
        {
            var seats = Round.participatingPlayers;
            var first = seats.IndexOf(Round.BigBlindPlayer!) + 1;
            foreach (var (index, stack) in stacks.Index())
            {
                var player = seats[(first + index) % seats.Count];
                Game.GetPlayer(player.id)!.cash = player.startingCash = stack;
            }
        }
    }

    public TableDriver WaitForTurn()
    {
        World.RunUntil(() => Game.WaitingForBettingPlayerId is not null);
        return this;
    }

    /// <summary>Makes the bet of whoever is to act, past the screen, and runs on to the next turn or the hand's end.</summary>
    public TableDriver Act(BetOption option, long raise = 0)
    {
        WaitForTurn();
        var (id, turn) = (Game.WaitingForBettingPlayerId!, Round.nextBetIndex);
        Client.Run(IsMyTurn ? () => Game.AddBet(id, option, raise) : () => Game.AddPlayerCallAndBet("ai", id, option, raise));
        World.Step();
        World.RunUntil(() => !Game.IsHandOpen || (Game.WaitingForBettingPlayerId is not null && Round.nextBetIndex > turn), within: 5);
        return this;
    }

    public TableDriver ActUntil(Func<bool> done, BetOption option = BetOption.Call)
    {
        while (!done())
        {
            Act(option);
        }

        return this;
    }

    public TableDriver FinishHand(BetOption option = BetOption.Call) => ActUntil(() => !Game.IsHandOpen, option);

    /// <summary>Clicks, after a moment's thought, and waits until the engine has the bet.</summary>
    public void Bet(string button)
    {
        var (round, turn) = (Round, Round.nextBetIndex);
        World.RunFor(Reflection);
        Ui.Click(button);
        World.RunUntil(() => round.nextBetIndex > turn, within: 1);
        World.Step();
    }

    /// <summary>The text of a label or of a button; none while it can't be seen.</summary>
    public string? Text(string target) => Ui.Shows(target) ? Ui.Find(target) switch
    {
        Button button => button.Text,
        var widget => ((Label)widget).Text,
    } : null;

    /// <summary>The cards that lie face up inside a widget, such as "Board" or "Seat3".</summary>
    public List<Card> OpenCards(string target) => [.. CardsIn(target).Where(card => card.FaceUp).Select(card => card.Card!)];

    public List<CardView> CardsIn(string target) =>
        [.. Ui.Find(target).SelfAndDescendants().OfType<CardView>().Where(card => card.IsVisible)];

    /// <summary>
    /// Everything in which the screen differs from the engine while the player holds his cards, or sits the hand out.
    /// </summary>
    public List<string> FindMismatches() => Client.Run(() => Expectations()
        .Where(item => item.Shown != item.Expected)
        .Select(item => $"{item.What} shows '{item.Shown}', not '{item.Expected}', in hand {Round.roundIndex} at bet {Round.nextBetIndex}")
        .ToList());

    /// <summary>The chips that a player has put in on this street.</summary>
    public long PutIn(string playerId) => Round.bets
        .Where(bet => bet.playerId == playerId && GameRound.GetBoardSize(bet.roundPhase) == Round.communityCards.Count)
        .Sum(bet => bet.amount);

    private static Client SetTutorial(Client client, bool isDue)
    {
        client.Run(() => Runtime.Preferences.SetInt("game_play_tutoria", isDue ? 0 : 1));
        return client;
    }

    private IEnumerable<(string What, string? Shown, string? Expected)> Expectations()
    {
        yield return Label("Pot/Amount", Money.Short(Round.GetTotalPotValue()));
        yield return Label("Blinds", $"{Money.Short(Game.CurrentBlindValue / 2)} / {Money.Short(Game.CurrentBlindValue)}");
        yield return ("Board", string.Join(' ', OpenCards("Board")), string.Join(' ', Round.communityCards));
        yield return ("Own cards", string.Join(' ', OpenCards("Seat0")), string.Join(' ', Round.GetPlayer(Me.id)?.cards ?? []));
        if (IsMyTurn)
        {
            yield return Label("CallButton", CallPrice == 0 ? "Check" : $"Call {Money.Short(CallPrice)}");
            yield return ("All in on offer", $"{Text("RaiseButton") == "All in"}", $"{CallPrice >= Me.cash || !Round.MayRaise}");
        }

        foreach (var player in Round.participatingPlayers)
        {
            var seated = Game.GetPlayer(player.id)!;
            var seat = $"Seat{seated.uiSeatIndex}";
            yield return Label($"{seat}/Nickname", seated.nickName);
            yield return Label($"{seat}/Stack", Money.Stack(seated.cash));
            yield return Label($"Bet{seated.uiSeatIndex}/Amount", PutIn(player.id) == 0 ? null : Money.Short(PutIn(player.id)));
            yield return Label($"{seat}/Dealer", player.dealer ? "D" : null);
            yield return ($"{seat}'s cards", $"{CardsIn(seat).Count}", player.Folded ? "0" : "2");
            yield return ($"{seat}'s open cards", $"{OpenCards(seat).Count}", seated.isLocalPlayer ? "2" : "0");
        }

        (string, string?, string?) Label(string target, string? expected) => (target, Text(target), expected);
    }
}
