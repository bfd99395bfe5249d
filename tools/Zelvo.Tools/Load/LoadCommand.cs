/*
 * Measures how fast and how reliably a separate server process relays messages between the players
 * of many tables. Measure logs the players in, seats them while the tables already seated play,
 * lets the traffic settle, and then times it for the given seconds. The tables share one
 * RelayMeter, which provides the clock and the counts for the JSON result. The exit code is 0 only
 * if all connections held and nothing was lost or came out of order.
 */
using System.CommandLine;
using System.Text.Json;

namespace Zelvo.Tools;

/// <summary>Starts the stand-alone server on loopback and plays tables against it over real WebSockets.</summary>
internal static class LoadCommand
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(2);
    /// <summary>
    /// The longest wait for messages still on their way when the measurement ends.
    /// </summary>
    private static readonly TimeSpan DrainTime = TimeSpan.FromSeconds(5);

    public static Command Create()
    {
        var rooms = Number("--rooms", "How many tables play at once.", standard: 200, least: 1, most: 5000);
        var players = Number("--players", "The players at each table.", standard: 5, least: 2, most: 9);
        var seconds = Number("--seconds", "How long to measure once every table is playing.", standard: 10, least: 1, most: 3600);
        var command = new Command("load", "Measures the room service under the traffic of many tables.") { rooms, players, seconds };
        command.SetAction(arguments => Run(arguments.GetValue(rooms), arguments.GetValue(players), arguments.GetValue(seconds)));
        return command;
    }

    private static Option<int> Number(string name, string description, int standard, int least, int most)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => standard };
        option.Validators.Add(result =>
        {
            // Checks the range only of a single whole number; any other input is left to the
            // parser of the option.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var value) && (value < least || value > most))
            {
                result.AddError($"{name} must be between {least} and {most}.");
            }
        });
        return option;
    }

    private static int Run(int rooms, int players, int seconds)
    {
        try
        {
            return Measure(rooms, players, seconds);
        }
        catch (Exception exception) when (exception.GetBaseException() is IOException or InvalidDataException)
        {
            // Failures may arrive wrapped by the tasks they happened in, so both the filter and
            // the message go by the innermost exception.
            Console.Error.WriteLine($"The tables could not be set up: {exception.GetBaseException().Message}");
            return 1;
        }
    }

    private static int Measure(int rooms, int players, int seconds)
    {
        using var server = new ServerProcess();
        var meter = new RelayMeter();
        Console.Error.WriteLine($"Logging {rooms * players} players in...");
        var accounts = server.CreatePlayers(rooms * players);
        // Each run of as many accounts as a table has players becomes one table: 200 tables of 5
        // take 1000 accounts.
        LoadTable[] tables = [.. accounts.Chunk(players).Select((seats, index) => new LoadTable(index, seats, meter))];

        // Seated tables play while the others are still arriving, as they would on a real server.
        Console.Error.WriteLine($"Seating them in {rooms} rooms...");
        var seating = Parallel.ForEachAsync(tables, async (table, _) => await table.SeatAsync(server.Address));
        Play(tables, meter, until: () => seating.IsCompleted);
        // Completed may also mean failed; this throws the failure before anything is measured.
        seating.GetAwaiter().GetResult();
        PostponeCollections(rooms * players, seconds + LoadTable.LongestTurn);
        // One longest turn of play before the timing, so that the tables are past their start.
        var warmAt = meter.Now + LoadTable.LongestTurn;
        Play(tables, meter, until: () => meter.Now >= warmAt);

        Console.Error.WriteLine($"Measuring for {seconds} s...");
        var (cpuBefore, endAt) = (server.CpuSeconds, meter.Now + seconds);
        meter.StartTiming();
        Play(tables, meter, until: () => meter.Now >= endAt);
        // Read before the drain, so only the measured time counts: 15 CPU seconds in 10 s make 1.5
        // cores.
        var cores = (server.CpuSeconds - cpuBefore) / seconds;
        // Play is no longer called, so the number of missing messages can only be waited down.
        // What is left after the drain time counts as lost.
        SpinWait.SpinUntil(() => meter.Missing == 0, DrainTime);

        var connections = tables.Sum(table => table.Connections);
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            connections,
            lost = meter.Missing,
            p99RelayMs = meter.PercentileMs(0.99),
            serverMegabytes = server.PeakMegabytes,
            outOfOrder = meter.OutOfOrder,
            p50RelayMs = meter.PercentileMs(0.5),
            relayedPerSecond = meter.Timed / seconds,
            serverCores = Math.Round(cores, 2),
        }));
        return connections == accounts.Length && meter.Missing == 0 && meter.OutOfOrder == 0 ? 0 : 1;
    }

    // A pause of this process would count as the server's delay. Once the allowance is used up, collections simply go on.
    private static void PostponeCollections(int connections, double seconds)
    {
        const int garbagePerConnectionAndSecond = 4 * 1024;
        // 1000 connections for 12 s ask for about 49 MB. The limit of a quarter of the available
        // memory keeps large runs from asking for too much.
        var wanted = (long)(connections * seconds * garbagePerConnectionAndSecond);
        GC.TryStartNoGCRegion(Math.Min(wanted, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 4));
    }

    private static void Play(LoadTable[] tables, RelayMeter meter, Func<bool> until)
    {
        for (; !until(); Thread.Sleep(Tick))
        {
            // Read once a round, so all tables in it act on the same time.
            var now = meter.Now;
            foreach (var table in tables)
            {
                // While seating goes on, this also reaches tables whose players are not all
                // connected, and SeatAsync may be running on other threads. LoadTable.Play must
                // cope with both.
                table.Play(now);
            }
        }
    }
}
