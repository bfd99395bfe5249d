/*
 * Plays simulated games from the command line, either for one seed or as a campaign over a range
 * of them. Create binds the options and hands them to Run or RunCampaign, which both play a seed
 * through RunSeed and end in Report. Standard output carries breaches and a closing line of JSON,
 * while progress and the summary go to standard error. The exit code is 0 if no seed had a breach,
 * 1 if one had, and 2 if a file or folder can't be used.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Zelvo.Testing;

namespace Zelvo.Tools;

public static partial class SimCommand
{
    /// <summary>
    /// Leaves out null members, so the JSON of a single run has no "seeds".
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<SeedRange?>("--seeds")
        {
            Description = "Plays a campaign side by side: the seeds FROM..TO, both included, or clock:COUNT for so many from "
                + "one that the clock gives. Prints each failing seed with the command that repeats it alone.",
            CustomParser = ParseSeeds,
        };
        var jobs = Count("--jobs", "How many seeds of a campaign play at once.", usual: Environment.ProcessorCount, most: 1024);
        var hands = Count("--hands", "How many hands to play; in a campaign, for each seed.", usual: 1000, most: int.MaxValue);
        var humans = Count("--humans", "How many scripted humans play.", usual: 3, most: 100);
        var style = new Option<PlayStyle>("--style") { Description = "How the humans bet." };
        var tournament = new Option<bool>("--tournament") { Description = "Plays tournaments instead of a cash table." };
        var faults = new Option<bool>("--faults") { Description = "Adds delay, uneven frames, late joins, cuts and the like." };
        var crashes = new Option<bool>("--crashes") { Description = "Ends a human's game now and then, to start it again." };
        var looseTips = new Option<bool>("--tips-at-any-time") { Description = "Also tips in the moment in which a hand ends." };
        var record = new Option<FileInfo>("--record")
        {
            Description = "Writes a line of JSON for each client and hand; in a campaign, a file for each seed, as in FILE.SEED.jsonl.",
        };
        var trace = new Option<FileInfo>("--trace")
        {
            Description = "Writes every client's log; in a campaign, a file for each seed, named as for --record.",
        };
        var command = new Command("sim", "Plays real tables on a virtual clock and checks that the clients agree.")
        {
            seed, seeds, jobs, hands, humans, style, tournament, faults, crashes, looseTips, record, trace,
        };
        command.Validators.Add(result =>
        {
            // --seed has a default, so it has a result even when it isn't given. Only one that was
            // typed, and so isn't implicit, clashes with --seeds.
            if (result.GetResult(seed) is { Implicit: false } && result.GetResult(seeds) is not null)
            {
                result.AddError("Give --seed or --seeds, not both.");
            }
        });
        command.SetAction(parsed =>
        {
            var options = new SimulationOptions(parsed.GetValue(seed), parsed.GetValue(hands))
            {
                Humans = parsed.GetValue(humans),
                Style = parsed.GetValue(style),
                Tournament = parsed.GetValue(tournament),
                Faults = parsed.GetValue(faults),
                Crashes = parsed.GetValue(crashes),
                TipsAtAnyTime = parsed.GetValue(looseTips),
            };
            // No value for --seeds means a single run, in which --jobs plays no part.
            return parsed.GetValue(seeds) is { } range
                ? RunCampaign(options, range, parsed.GetValue(jobs), parsed.GetValue(record), parsed.GetValue(trace))
                : Run(options, parsed.GetValue(record), parsed.GetValue(trace));
        });
        return command;
    }

    /// <summary>
    /// Makes a whole-number option that takes 1 to the given most and falls back on the usual
    /// value.
    /// </summary>
    private static Option<int> Count(string name, string description, int usual, int most)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(result =>
        {
            // Judges only text that is a number. Anything else is left to the option's own
            // parsing, which reports it, so the user doesn't get two errors for one mistake.
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var count) && (count < 1 || count > most))
            {
                result.AddError($"{name} must be from 1 to {most}.");
            }
        });
        return option;
    }

    private static SeedRange? ParseSeeds(ArgumentResult argument)
    {
        try
        {
            // The clock is passed as a function, so the parser can ask for it when the text calls
            // for it.
            return SeedRange.Parse(argument.Tokens[0].Value, static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        }
        catch (FormatException exception)
        {
            argument.AddError($"--seeds: {exception.Message}");
            return null;
        }
    }

    private static int Run(SimulationOptions options, FileInfo? recordFile, FileInfo? traceFile)
    {
        try
        {
            var watch = Stopwatch.StartNew();
            var result = RunSeed(options, recordFile, traceFile);
            Report([result], watch.Elapsed, isCampaign: false);
            // A breach is a result, not an exception, and gives 1; trouble with files lands in the
            // catch and gives 2.
            return result.Breach is null ? 0 : 1;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }
    }

    /// <summary>
    /// Opens the files for one seed and closes them when its run ends, even by an exception. A file
    /// that wasn't asked for stays null, and so does its writer.
    /// </summary>
    private static SimulationResult RunSeed(SimulationOptions options, FileInfo? recordFile, FileInfo? traceFile)
    {
        using var record = recordFile?.CreateText();
        using var trace = traceFile?.CreateText();
        return Simulation.Run(options with { Record = record, Trace = trace });
    }

    private static int RunCampaign(SimulationOptions options, SeedRange seeds, int jobs, FileInfo? recordFile, FileInfo? traceFile)
    {
        // Looks for the folders before any seed plays, as the files are opened only when their
        // seed starts. A file that wasn't asked for passes.
        if (Array.Find([recordFile, traceFile], file => file?.Directory is { Exists: false }) is { } unwritable)
        {
            Console.Error.WriteLine($"There is no folder {unwritable.DirectoryName}.");
            return 2;
        }

        // More jobs than seeds would have nothing to do. The cast can't overflow, since the result
        // is at most jobs, which is an int already.
        jobs = (int)Math.Min(jobs, seeds.Count);
        Console.Error.WriteLine($"Seeds {seeds}, {jobs} at a time.");
        var watch = Stopwatch.StartNew();
        // Seeds may play at the same time, so each gets its own copy of the options and its own
        // files. The second function prints a breach as its result is handed over, before the
        // final report.
        var results = Campaign.Run(
            seeds.Seeds,
            jobs,
            seed => RunSeed(options with { Seed = seed }, OfSeed(recordFile, seed), OfSeed(traceFile, seed)),
            result =>
            {
                if (result.Breach is { } breach)
                {
                    // Plays no more hands than the breach needed, where that is known: if seed
                    // 7001 of a 1000-hand campaign gives 212, the printed command has --seed 7001
                    // --hands 212. Otherwise the full number stays.
                    var again = options with { Seed = result.Seed, Hands = result.HandsToBreach ?? options.Hands };
                    // The # turns the breach into a shell comment, so the line can be pasted
                    // whole. That works only if the breach stays on one line, hence OneLine.
                    Console.WriteLine($"{Repeating(again)}  # {OneLine(breach)}");
                }
            });
        Report(results, watch.Elapsed, isCampaign: true);
        return results.Any(result => result.Breach is not null) ? 1 : 0;
    }

    /// <summary>The file of one seed of a campaign: run.jsonl becomes run.7001.jsonl.</summary>
    private static FileInfo? OfSeed(FileInfo? file, int seed) => file is null
        ? null
        : new FileInfo(Path.Combine(file.DirectoryName ?? "", $"{Path.GetFileNameWithoutExtension(file.Name)}.{seed}{file.Extension}"));

    /// <summary>The command that plays this run alone.</summary>
    private static string Repeating(SimulationOptions options) => string.Join(
        ' ',
        new[]
        {
            $"sim --seed {options.Seed} --hands {options.Hands} --humans {options.Humans}",
            options.Style == default ? null : $"--style {options.Style.ToString().ToLowerInvariant()}",
            options.Tournament ? "--tournament" : null,
            options.Faults ? "--faults" : null,
            options.Crashes ? "--crashes" : null,
            options.TipsAtAnyTime ? "--tips-at-any-time" : null,
        }.OfType<string>());

    /// <summary>
    /// Joins the trimmed lines with slashes and narrows runs of spaces, so "a", a line break and "
    /// b   c" become "a / b c".
    /// </summary>
    private static string OneLine(string text) =>
        string.Join(" / ", text.Split('\n').Select(line => Spaces().Replace(line.Trim(), " ")));

    /// <summary>
    /// Sums up one result or many. In a campaign the computer's win is weighted: 100 hands at 5 and
    /// 300 at 1 give (500 + 300) / 400 = 2. With no hands at all it is 0, which avoids dividing by
    /// zero.
    /// </summary>
    private static void Report(IReadOnlyList<SimulationResult> results, TimeSpan elapsed, bool isCampaign)
    {
        var (hands, seconds) = (results.Sum(result => result.Hands), results.Sum(result => result.Seconds));
        var resyncs = new ResyncTally();
        foreach (var result in results)
        {
            resyncs.Add(result.ResyncTally);
        }

        // The last figure here divides the simulated time by processor time, whereas timesRealTime
        // in the JSON divides it by the time on the clock. Ten simulated hours in a minute make
        // 600 there, however many cores were busy.
        Console.Error.WriteLine(
            $"{seconds / 3600:F1} hours of play, {results.Sum(result => result.Replays)} replayed records, "
            + $"{results.Sum(result => result.Tournaments)} tournaments to their end, "
            + (results.Sum(result => result.Crashes) is > 0 and var crashes ? $"{crashes} crashes, " : "")
            + $"{seconds / Environment.CpuUsage.TotalTime.TotalSeconds:F0} times processor time.");
        Console.Error.WriteLine(resyncs.Describe());
        // A campaign has already printed its breaches, each with its command, so only a single run
        // does so here.
        if (!isCampaign && results[0].Breach is { } breach)
        {
            Console.WriteLine(breach);
        }

        // Each seed's computer win counts by its hands.
        var computerWin = isCampaign
            ? hands == 0 ? 0 : results.Sum(result => result.ComputerWinBigBlindsPer100 * result.Hands) / hands
            : results[0].ComputerWinBigBlindsPer100;
        // Written last, so a script can take the final line of standard output as the result.
        Console.WriteLine(JsonSerializer.Serialize(
            new
            {
                hands,
                breaches = results.Count(result => result.Breach is not null),
                resyncs = results.Sum(result => result.Resyncs),
                forcedResyncs = resyncs.ForcedCount,
                arisenResyncs = resyncs.ArisenCount,
                timesRealTime = Math.Round(seconds / elapsed.TotalSeconds),
                computerWinBigBlindsPer100 = Math.Round(computerWin, 1),
                seeds = isCampaign ? results.Count : (int?)null,
            },
            Json));
    }

    /// <summary>
    /// Needs two spaces or more, so single ones aren't replaced by themselves.
    /// </summary>
    [GeneratedRegex(" {2,}")]
    private static partial Regex Spaces();
}
