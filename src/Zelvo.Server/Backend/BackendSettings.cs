using Zelvo.Protocol.Backend;

namespace Zelvo.Server.Backend;

/// <summary>What the operator may change; the stand-alone server reads it from the configuration section "Backend".</summary>
public sealed record BackendSettings
{
    public string TitleId { get; init; } = ServiceDefaults.TitleId;

    public string MultiplayerAppId { get; init; } = ServiceDefaults.MultiplayerAppId;

    /// <summary>How often one address may present a credential: to log in, to link it or to recover an account.</summary>
    public int LoginsPerMinute { get; init; } = 60;

    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromDays(1);

    /// <summary>Long, because a game asks for one token and reconnects with it for as long as it runs.</summary>
    public TimeSpan MultiplayerTokenLifetime { get; init; } = TimeSpan.FromDays(30);

    /// <summary>The codes of the virtual currencies.</summary>
    public List<string> Currencies { get; init; } = ["CH", "GD"];

    /// <summary>The leaderboards by id.</summary>
    public Dictionary<string, LeaderboardSettings> Leaderboards { get; init; } = new()
    {
        ["daily"] = new() { Reset = IntervalType.Day },
        ["weekly"] = new() { Reset = IntervalType.Week },
        ["monthly"] = new() { Reset = IntervalType.Month },
        ["all-time"] = new(),
    };

    /// <summary>The folder whose files anyone may download.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content", "Served");
}
