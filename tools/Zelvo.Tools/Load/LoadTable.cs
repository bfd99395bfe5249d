/*
 * Imitates the traffic of one poker table. SeatAsync connects a player for each account, brings
 * them into one room and picks random starting points. Play is then called again and again with
 * the meter's time, and sends whatever has come due: a heartbeat with pings, a turn, or both. The
 * random source, the turn and the due times have no lock, so calls of Play for one table must not
 * overlap.
 */
using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Tools;

/// <summary>Sends what a table of human players sends, at a fast table's pace, without playing any poker.</summary>
internal sealed class LoadTable(int index, Credentials[] accounts, RelayMeter meter)
{
    /// <summary>In seconds; a turn takes between one second and this.</summary>
    public const double LongestTurn = 5;

    private const int Streets = 4;

    // The length of a snapshot's text: a fixed part, and so much more for each player and each bet of the hand.
    private const int SnapshotBase = 500;
    private const int SnapshotPerPlayer = 230;
    private const int SnapshotPerBet = 250;

    /// <summary>
    /// Snapshots are slices of this. The longest, on a hand's last turn, has 750 characters and
    /// 1230 more for each player, so the text is enough for 26 players.
    /// </summary>
    private static readonly string Filler = new('x', 32 * 1024);

    /// <summary>
    /// Seeded by the table's index, so a table makes the same choices in each run.
    /// </summary>
    private readonly Random random = new(index);
    private volatile LoadPlayer[]? players;
    private double nextSecondAt;
    private double nextTurnAt;
    private int turn;

    public int Connections => players?.Count(player => player.IsConnected) ?? 0;

    private int TurnsInHand => Streets * accounts.Length;

    public async Task SeatAsync(Uri server)
    {
        var options = new RoomOptions { MaxPlayers = accounts.Length, PublishUserIds = true };
        LoadPlayer[] arriving = [.. accounts.Select((account, seat) => new LoadPlayer(server, account, seat, accounts.Length, meter))];
        await Task.WhenAll(arriving.Select(player => player.EnterAsync($"table {index}", options)));
        // Starting mid-hand and at random moments keeps the tables from sending in step.
        turn = random.Next(TurnsInHand);
        nextSecondAt = meter.Now + random.NextDouble();
        nextTurnAt = meter.Now + random.NextDouble() * LongestTurn;
        // Set last: Play does nothing until it sees the players, and by then the turn and due
        // times are ready.
        players = arriving;
    }

    public void Play(double now)
    {
        if (players is not { } seats)
        {
            return;
        }

        if (now >= nextSecondAt)
        {
            // Counts from the due time, not from now, so a late call doesn't slow the pace. What
            // was missed is made up one step per call.
            nextSecondAt += RoomProtocol.PingInterval;
            seats[0].SetRoom(new() { ["m_h"] = now });
            Array.ForEach(seats, player => player.Ping());
        }

        if (now >= nextTurnAt)
        {
            nextTurnAt += 1 + random.NextDouble() * (LongestTurn - 1);
            PlayTurn(seats, now);
            turn = (turn + 1) % TurnsInHand;
        }
    }

    private void PlayTurn(LoadPlayer[] seats, double now)
    {
        // With six seats, turn 13 belongs to seat 1 on street 2, and turns 0, 6, 12 and 18 open a
        // street.
        var (master, seat) = (seats[0], turn % seats.Length);
        if (turn == 0)
        {
            master.SetRoom(new() { ["n_r_i"] = 1, ["n_r_s_t"] = now, ["b_p"] = null, ["e_b_i"] = -1 });
            Array.ForEach(seats, player => player.SetOwn(new() { ["seed"] = random.Next() }));
            master.Call("SetNextRoundParams", CallTarget.All, Filler[..SnapshotBase]);
        }

        if (seat == 0)
        {
            master.SetRoom(new() { ["r_p"] = turn / seats.Length });
            PublishSnapshots(seats);
        }

        master.SetRoom(new() { ["b_p"] = seats[seat].Id, ["b_p_t"] = now + LongestTurn, ["e_b_i"] = turn });
        seats[seat].Call("AddBet", CallTarget.Others, turn, seats[seat].Id, 2, 0L);
        seats[seat].SetRoom(new() { [$"seatcash_{seat}"] = random.NextInt64(100_000) });
        PublishSnapshots(seats);
    }

    private void PublishSnapshots(LoadPlayer[] seats)
    {
        const int blinds = 2;
        // With six players this grows from 2380 characters on turn 0 to 8130 on turn 23.
        var text = Filler[..(SnapshotBase + SnapshotPerPlayer * seats.Length + SnapshotPerBet * (blinds + turn))];
        Array.ForEach(seats, player => player.SetOwn(new() { ["c_state"] = text, ["c_state_c"] = (long)turn }));
    }
}
