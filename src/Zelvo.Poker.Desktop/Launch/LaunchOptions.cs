/*
 * Turns the command line into one record through System.CommandLine. Parse declares the options
 * and a root command whose action stores the record in a local variable. Asking for the help or
 * the version runs another action, so the variable stays null. Errors end the parse with a
 * LaunchException before any action is run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Zelvo.Poker.Device;

namespace Zelvo.Poker.Desktop;

/// <summary>What the command line asks for. Without a <paramref name="Server"/> the game hosts the services itself.</summary>
internal sealed record LaunchOptions(Uri? Server, string DataFolder, bool Dev, StartScene Scene, bool PixelSurface)
{
    /// <summary>
    /// DoNotVerify gives the path even if the system folder doesn't exist yet. The default would
    /// give an empty string, and the data folder would then be relative to the working directory.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "ZelvoPoker");

    /// <summary>Reads the arguments; null when they only asked for the help or the version, which has then been printed.</summary>
    public static LaunchOptions? Parse(string[] args)
    {
        var server = new Option<Uri>("--server")
        {
            Description = "Play on this server instead of the built-in one.",
            HelpName = "URL",
            CustomParser = ParseServer,
        };
        var folder = new Option<string>("--data-dir")
        {
            Description = "Where the profile is kept. Each running game needs its own.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder,
        };
        var dev = new Option<bool>("--dev") { Description = "Keep the log on and show the developer panels." };
        var scene = new Option<StartScene>("--scene") { Description = "Where to start; the table then plays without a room." };
        scene.AcceptOnlyFromAmong("menu", "table").HelpName = "menu|table";
        var pixels = new Option<bool>("--no-gpu") { Description = "Draw on the window's pixel surface, without OpenGL." };

        // Only let through here: the game reads it from the command line itself.
        var debugId = new Option<string[]>(DebugIdHelper.Argument) { Hidden = true, Arity = ArgumentArity.ZeroOrMore };

        LaunchOptions? options = null;
        var command = new RootCommand("Zelvo Poker: Texas hold'em.") { server, folder, dev, scene, pixels, debugId };
        // Runs only from Invoke below, which is reached only without errors. The server is null
        // when its option is absent.
        command.SetAction(given => options = new(
            given.GetValue(server), given.GetRequiredValue(folder), given.GetValue(dev), given.GetValue(scene), given.GetValue(pixels)));

        var parsed = command.Parse(args);
        if (parsed.Errors is [var error, ..])
        {
            // Only the first error is shown, flattened because a LaunchException holds a single
            // line.
            throw new LaunchException($"{error.Message.ReplaceLineEndings(" ").Replace("\t", "")} See --help.");
        }

        parsed.Invoke();
        return options;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // Leaves just one slash at the end, so /play and /play// both become /play/. Without it,
        // resolving a relative address against this one would replace the last segment.
        var address = WebAddress.Parse(text.TrimEnd('/') + "/");
        if (address is null)
        {
            // The error joins the parse result's list, from which Parse throws it.
            argument.AddError($"The server '{text}' is not an http or https address.");
        }

        return address;
    }
}
