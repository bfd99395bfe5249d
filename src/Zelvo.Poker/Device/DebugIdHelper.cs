/*
 * Finds a debug id on the command line and keeps it in the application's shared state. The first
 * read of DebugId parses the arguments, and later reads use the stored result until a refresh.
 */
namespace Zelvo.Poker.Device;

/// <summary>The argument "-debugid NAME", which tells several games on one developer's machine apart.</summary>
public static class DebugIdHelper
{
    public const string Argument = "-debugid";

    /// <summary>
    /// Null means not read yet; a run without an id is remembered too and not parsed again.
    /// </summary>
    public static string DebugId => Application.Shared<State>().debugId ?? RefreshDebugId();

    public static bool PlatformSupportsArgs => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux();

    public static string GetTag() => "[DebugIdHelper] ";

    /// <summary>Reads the id anew. Of several, the last holds.</summary>
    public static string RefreshDebugId()
    {
        var arguments = PlatformSupportsArgs ? Application.Current.Host.Device.CommandLine : [];
        var id = "";
        // With "-debugid A -debugid B" the id is B. With "-debugid A -debugid" the last one has no
        // value, so A is dropped and a warning logged.
        foreach (var (index, _) in arguments.Index().Where(argument => argument.Item == Argument))
        {
            if (index + 1 < arguments.Count)
            {
                id = arguments[index + 1];
                Log.Info($"{GetTag()}Debug id declared: {id}");
            }
            else
            {
                id = "";
                Log.Warning($"{GetTag()}Debug id declared but invalid");
            }
        }

        return Application.Shared<State>().debugId = id;
    }

    private sealed class State
    {
        public string? debugId;
    }
}
