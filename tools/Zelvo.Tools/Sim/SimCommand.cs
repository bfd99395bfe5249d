using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Zelvo.Testing;

namespace Zelvo.Tools;

public static class SimCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1 };
        var hands = Count("--hands", "How many hands to play.", usual: 1000, most: int.MaxValue);
        var humans = Count("--humans", "How many scripted humans play.", usual: 3, most: 100);
        var style = new Option<PlayStyle>("--style") { Description = "How the humans bet." };
        var tournament = new Option<bool>("--tournament") { Description = "Plays tournaments instead of a cash table." };
        var faults = new Option<bool>("--faults") { Description = "Adds delay, uneven frames, late joins, cuts and the like." };
        var crashes = new Option<bool>("--crashes") { Description = "Ends a human's game now and then, to start it again." };
        var looseTips = new Option<bool>("--tips-at-any-time") { Description = "Also tips in the moment in which a hand ends." };
        var record = new Option<FileInfo>("--record") { Description = "Writes a line of JSON for each client and hand." };
        var trace = new Option<FileInfo>("--trace") { Description = "Writes every client's log." };
        var command = new Command("sim", "Plays real tables on a virtual clock and checks that the clients agree.")
        {
            seed, hands, humans, style, tournament, faults, crashes, looseTips, record, trace,
        };
        command.SetAction(parsed => Run(
            new SimulationOptions(parsed.GetValue(seed), parsed.GetValue(hands))
            {
                Humans = parsed.GetValue(humans),
                Style = parsed.GetValue(style),
                Tournament = parsed.GetValue(tournament),
                Faults = parsed.GetValue(faults),
                Crashes = parsed.GetValue(crashes),
                TipsAtAnyTime = parsed.GetValue(looseTips),
            },
            parsed.GetValue(record),
            parsed.GetValue(trace)));
        return command;
    }

    private static Option<int> Count(string name, string description, int usual, int most)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var count) && (count < 1 || count > most))
            {
                result.AddError($"{name} must be from 1 to {most}.");
            }
        });
        return option;
    }

    private static int Run(SimulationOptions options, FileInfo? recordFile, FileInfo? traceFile)
    {
        try
        {
            using var record = recordFile?.CreateText();
            using var trace = traceFile?.CreateText();
            var watch = Stopwatch.StartNew();
            var result = Simulation.Run(options with { Record = record, Trace = trace });
            Report(result, watch.Elapsed);
            return result.Breach is null ? 0 : 1;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }
    }

    private static void Report(SimulationResult result, TimeSpan elapsed)
    {
        Console.Error.WriteLine(
            $"{result.Seconds / 3600:F1} hours of play, {result.Replays} replayed records, "
            + $"{result.Tournaments} tournaments to their end, {(result.Crashes > 0 ? $"{result.Crashes} crashes, " : "")}"
            + $"{result.Seconds / Environment.CpuUsage.TotalTime.TotalSeconds:F0} times processor time.");
        if (result.Breach is not null)
        {
            Console.WriteLine(result.Breach);
        }

        Console.WriteLine(JsonSerializer.Serialize(new
        {
            hands = result.Hands,
            breaches = result.Breach is null ? 0 : 1,
            resyncs = result.Resyncs,
            timesRealTime = Math.Round(result.Seconds / elapsed.TotalSeconds),
            computerWinBigBlindsPer100 = Math.Round(result.ComputerWinBigBlindsPer100, 1),
        }));
    }
}
