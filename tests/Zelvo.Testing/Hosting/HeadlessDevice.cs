/*
 * Stands in for a client's device with plain settable values, and records the opened addresses and
 * the vibrations for tests to check.
 */
using System.Globalization;

namespace Zelvo.Testing;

public sealed class HeadlessDevice : IDevice, IDisposable
{
    private TemporaryFolder? folder;

    /// <summary>
    /// Made on first read, so a device whose folder is never asked for has nothing to dispose.
    /// </summary>
    public string DataFolder => (folder ??= new TemporaryFolder()).Path;

    public CultureInfo Language { get; set; } = CultureInfo.GetCultureInfo("en");

    public string UniqueId => "headless";

    public IReadOnlyList<string> CommandLine { get; set; } = [];

    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public float ScreenDpi { get; set; }

    public bool KeepAwake { get; set; }

    public List<string> OpenedUrls { get; } = [];

    public int Vibrations { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Vibrate() => Vibrations++;

    public void Dispose() => folder?.Dispose();
}
