namespace Zelvo.Server.Backend;

/// <summary>Where the backend keeps what it is told.</summary>
/// <param name="DatabasePath">A file, or ":memory:".</param>
/// <param name="OutboxFolder">Where messages to players are left for the operator's mail system.</param>
public sealed record BackendStorage(string DatabasePath, string OutboxFolder)
{
    /// <summary>Storage in a folder of its own below the given one, which only its owner can enter.</summary>
    public static BackendStorage In(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "backend");
        _ = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(folder)
            : Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return new(Path.Combine(folder, "backend.db"), Path.Combine(folder, "outbox"));
    }
}
