using Zelvo.Online.Rooms;
using Zelvo.Poker.AI;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Profile;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Tests.Engine;

/// <summary>Humans who do nothing by themselves, at a cash table with a big blind of 100 and no computer opponents.</summary>
public abstract class TableFixture : IDisposable
{
    protected const string TableId = "2";
    protected const long BuyIn = 5000;

    protected World World { get; } = new(seed: 7);

    protected List<Human> Humans { get; } = [];

    /// <summary>Runs until it is somebody's turn at his own table.</summary>
    protected Human Next
    {
        get
        {
            World.RunUntil(() => Humans.Exists(human => human.IsAwaited), within: 30);
            return Humans.First(human => human.IsAwaited);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Seats one human for each buy-in, the first as the master, and runs until the first hand's first turn.</summary>
    protected void Deal(params long[] buyIns)
    {
        foreach (var buyIn in buyIns)
        {
            Humans.Add(new Human(World.AddPlayer().TakeSeat(TableId, buyIn)));
        }

        Humans.ForEach(human => human.OpenTable());
        RunUntilAll(game => game.WaitingForBettingPlayerId is not null);
    }

    protected void RunUntilAll(Func<Game, bool> condition) =>
        World.RunUntil(() => Humans.TrueForAll(human => human.Game is { } game && condition(game)), within: 60);

    /// <summary>Has everybody before him call, and returns him once it is his turn.</summary>
    protected Human CallUntilTurnOf(Human human)
    {
        while (Next != human)
        {
            Next.Bet(BetOption.Call);
        }

        return human;
    }

    protected void CallDown()
    {
        while (Humans.Exists(human => human.Game!.IsHandOpen))
        {
            Humans.Find(human => human.IsAwaited)?.Bet(BetOption.Call);
            World.Step();
        }
    }

    protected void AssertAgreement() =>
        Assert.Single(Humans.Select(human => string.Join('\n', HandRecord.Of(human.Game!, replayed: false).ListSteps())).Distinct());

    protected sealed class Human
    {
        private readonly BareTableShell shell;

        public Human(Client client)
        {
            (Client, Id) = (client, client.UserId());
            shell = client.Run(() => BareTableShell.Current);
            client.Run(() => AIGlobalState.AIEnabled = PlayerData.AutoRebuyEnabled = PlayerData.AutoTopOffEnabled = false);
        }

        public Client Client { get; }

        public string Id { get; }

        public Game? Game => shell.Game;

        public GameRound Round => Game!.CurrentRound;

        public List<TableNotice> Notices => shell.Notices;

        public long Chips => Client.Run(PlayerData.GetSoftLong);

        public bool IsAwaited => Game?.WaitingForBettingPlayerId == Id && Round.GetNextPlayerToAct()?.id == Id;

        public void OpenTable() => Client.Run(shell.LoadTable);

        public void Do(Action<Game> action) => Client.Run(() => action(Game!));

        public void Bet(BetOption option, long raise = 0) => Do(game => game.AddBet(Id, option, raise));

        /// <summary>Sends a remote call past the table's own checks.</summary>
        public void Send(string call, params object?[] arguments) =>
            Client.Run(() => RoomClient.Current.Call(call, CallTarget.Others, arguments));

        /// <summary>Ends his game as a crash would, starts it again, and takes his seat again without the menu's offer.</summary>
        /// <param name="whileDead">Runs after the crash, before the game starts again.</param>
        /// <param name="whileSeated">Runs once he has his seat again, before his table opens.</param>
        public Human ComeBackAfterCrash(string table = TableId, Action? whileDead = null, Action? whileSeated = null)
        {
            var room = Game!.GameRoom.Name;
            Client.Kill();
            whileDead?.Invoke();
            Client.Launch();
            var back = new Human(Client.GetReadyToPlay());
            Assert.Equal(Search.Seated, Client.SearchCashTable(table, BuyIn, room, returning: true).Outcome());
            whileSeated?.Invoke();
            back.OpenTable();
            Client.World.RunUntil(() => back.Game is { Initialized: true }, within: 20);
            return back;
        }

        /// <summary>Loses the connection, knows it at once, and takes his seat again.</summary>
        /// <param name="whileListening">Runs once he has sat down, before his table has caught up.</param>
        public void Reconnect(Action? meanwhile = null, Action? whileListening = null, string table = TableId)
        {
            var room = Game!.GameRoom.Name;
            Client.Run(() => RoomClient.Current.Disconnect());
            Client.World.RunUntil(() => Game is null);
            meanwhile?.Invoke();
            Assert.Equal(Search.Seated, Client.SearchCashTable(table, BuyIn, room, returning: true).Outcome());
            OpenTable();
            Client.World.RunUntil(() => Game?.LocalPlayer is not null);
            whileListening?.Invoke();
            Client.World.RunUntil(() => Game is { Initialized: true }, within: 20);
        }
    }
}
