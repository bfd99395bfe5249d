/*
 * Renders the chosen shots in one or more languages and reports their flaws. Create turns the
 * options into settings and a name pattern, Run makes one set of settings for each language, and
 * ShootAll shoots each pairing of shot and settings in parallel. Faults of any kind travel back as
 * lines of text, which Run prints to standard error; the exit code is 1 if there are any and 0
 * otherwise.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.IO.Enumeration;
using Zelvo.Testing;

namespace Zelvo.Tools;

/// <summary>Pictures every screen and popup without a display, and fails for a text that is missing or doesn't fit.</summary>
internal static class ShotsCommand
{
    private const string EveryLanguage = "all";
    private const int SmallestSide = 160;
    private const int LargestSide = 8192;

    public static Command Create()
    {
        var folder = new Option<string>("--out") { Description = "The folder to write to.", Required = true };
        var language = new Option<string>("--lang")
        {
            Description = $"A language id, or \"{EveryLanguage}\" for one subfolder each.",
            DefaultValueFactory = _ => "en",
        };
        var size = new Option<(int Width, int Height)?>("--size")
        {
            Description = "In pixels, as WxH. [default: 1280x720]",
            CustomParser = ParseSize,
        };
        var only = new Option<string>("--only") { Description = "Only the shots whose name contains this; * stands for anything." };
        var command = new Command("shots", "Writes a PNG of every screen and popup.") { folder, language, size, only };
        command.SetAction(arguments =>
        {
            var (width, height) = arguments.GetValue(size) ?? (1280, 720);
            var settings = new ShotSettings(arguments.GetRequiredValue(language), arguments.GetRequiredValue(folder), width, height);
            // Without --only the pattern is two stars, which match any name.
            return Run(settings, $"*{arguments.GetValue(only)}*");
        });
        return command;
    }

    private static int Run(ShotSettings asked, string pattern)
    {
        // The match ignores case, so "lobby" also finds "LobbyScreen".
        var shots = IShotScenario.All.Where(shot => FileSystemName.MatchesSimpleExpression(pattern, shot.Name)).ToList();
        var languages = ShotSettings.Languages();
        List<ShotSettings> runs = asked.Language == EveryLanguage
            ? [.. languages.Select(id => asked with { Language = id, Folder = Path.Combine(asked.Folder!, id) })]
            : [asked];
        // Checked in order, so nothing is shot or written unless a name matches and the language
        // is known. With "all", the first run's language comes from the known list and passes.
        var faults = shots.Count == 0 ? [$"No shot's name matches {pattern}."]
            : !languages.Contains(runs[0].Language) ? [$"Unknown language '{asked.Language}'. Known: {string.Join(", ", languages)}."]
            : ShootAll(shots, runs);
        faults.ForEach(Console.Error.WriteLine);
        return faults.Count == 0 ? 0 : 1;
    }

    private static List<string> ShootAll(List<Shot> shots, List<ShotSettings> runs)
    {
        try
        {
            // Makes the folders before any shot, so that a bad path gives one message instead of
            // one for each shot.
            runs.ForEach(run => Directory.CreateDirectory(run.Folder!));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return [$"Can't write to the folder: {exception.Message}"];
        }

        var jobs = runs.SelectMany(run => shots.Select(shot => (Shot: shot, Settings: run)));
        // AsOrdered lists the flaws by run and then by shot, whichever finishes first.
        var flaws = jobs.AsParallel().AsOrdered().SelectMany(job => Shoot(job.Shot, job.Settings)).ToList();
        Console.WriteLine($"{shots.Count * runs.Count} shots, {flaws.Count} flaws.");
        return flaws;
    }

    private static List<string> Shoot(Shot shot, ShotSettings settings)
    {
        try
        {
            return ShotSet.Shoot(shot, settings);
        }
        catch (Exception exception)
        {
            // A crash becomes a flaw of its own shot, so the others still run and the crash still
            // fails the command.
            return [$"{shot.Name} [{settings.Language}] failed: {exception}"];
        }
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // A side that isn't a number becomes 0, which the range below refuses: "1280x" gives 1280
        // and 0. "1x2x3" gives three sides and fails the pattern of two.
        var sides = argument.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToList();
        if (sides is [>= SmallestSide and <= LargestSide, >= SmallestSide and <= LargestSide])
        {
            return (sides[0], sides[1]);
        }

        argument.AddError($"--size takes WxH, each from {SmallestSide} to {LargestSide}, as in 1920x1080.");
        return null;
    }
}
