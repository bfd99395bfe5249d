using System.Globalization;

namespace Zelvo.Runtime;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The folder for files that outlive the run. It exists once this has been read.</summary>
    string DataFolder { get; }

    /// <summary>The user's language; the invariant culture when the system can't tell.</summary>
    CultureInfo Language { get; }

    /// <summary>Pixels to an inch; 0 when the system can't tell.</summary>
    float ScreenDpi { get; }

    /// <summary>The same in every run on this machine, and tells nothing about it.</summary>
    string UniqueId { get; }

    /// <summary>The arguments with which the game was started.</summary>
    IReadOnlyList<string> CommandLine { get; }

    Reachability Reachability { get; }

    /// <summary>Whether the screen is kept from going to sleep.</summary>
    bool KeepAwake { get; set; }

    void OpenUrl(string url);

    void Vibrate();
}
