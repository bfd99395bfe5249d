using Zelvo.Protocol.Backend;

namespace Zelvo.Poker;

/// <summary>What the host decides about one run of the game.</summary>
public sealed record GameSettings
{
    /// <summary>The current application's settings; the defaults when its host provides none.</summary>
    public static GameSettings Current => Application.Current.Host.Find<GameSettings>() ?? Application.Shared<GameSettings>();

    /// <summary>The address of the backend, the room service and the content files. It ends with a slash.</summary>
    public Uri Server { get; init; } = new("http://localhost:5080/");

    public string TitleId { get; init; } = ServiceDefaults.TitleId;

    /// <summary>The application for which the backend issues the room service's token.</summary>
    public string MultiplayerAppId { get; init; } = ServiceDefaults.MultiplayerAppId;

    /// <summary>Players see each other's status only within one application.</summary>
    public string PresenceAppId { get; init; } = "zelvo-poker-presence";

    /// <summary>Keeps the log on and places the developer panels in the scenes.</summary>
    public bool Dev { get; init; }

    public StartScene Scene { get; init; }

    /// <summary>The game runs the services itself, so that its tables end with it.</summary>
    public bool HostsServices { get; init; }

    /// <summary>Completes an address that is relative to <see cref="Server"/>. A full or an empty one stays as it is.</summary>
    public string Resolve(string address) => address != "" && Uri.TryCreate(Server, address, out var full) ? full.AbsoluteUri : address;
}
