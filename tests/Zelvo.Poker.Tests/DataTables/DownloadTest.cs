using Zelvo.GoogleDriveAccess;

namespace Zelvo.Poker.Tests.DataTables;

/// <summary>A test of one client with an account at a spreadsheet service.</summary>
public abstract class DownloadTest : IDisposable
{
    protected DownloadTest() => Service.Admit(Client = World.AddBareClient());

    protected static TSVManager Tables => TSVManager.Instance;

    protected static AuthManager Auth => AuthManager.Instance;

    protected World World { get; } = new() { StepLength = 0.1 };

    protected SpreadsheetService Service { get; } = new();

    protected Client Client { get; }

    public void Dispose()
    {
        World.Dispose();
        Service.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>"ok", or the reason of the failure.</summary>
    protected string Download(string table)
    {
        string? outcome = null;
        Tables.DownloadTSV(table, () => outcome = "ok", reason => outcome = reason);
        World.RunUntil(() => outcome is not null, within: 20);
        return outcome!;
    }
}
