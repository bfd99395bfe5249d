using Zelvo.Server.Backend;

namespace Zelvo.Server;

/// <summary>How a <see cref="ServerHost"/> is to run.</summary>
public sealed record ServerOptions(string DataFolder)
{
    /// <summary>The addresses to listen on, joined by semicolons. By default a free port that only this machine can reach.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public BackendSettings Backend { get; init; } = new();

    /// <summary>The ordinary settings of an ASP.NET Core server: the sections "Kestrel" and "Logging".</summary>
    public IConfiguration? Configuration { get; init; }

    /// <summary>Chooses where the log goes. Without it there is none.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
