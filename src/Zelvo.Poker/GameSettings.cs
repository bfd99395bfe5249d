namespace Zelvo.Poker;

/// <summary>What the host decides about one run of the game.</summary>
public sealed record GameSettings
{
    /// <summary>The current application's settings; the defaults when its host provides none.</summary>
    public static GameSettings Current => Application.Current.Host.Find<GameSettings>() ?? Application.Shared<GameSettings>();

    /// <summary>The address of the backend, the room service and the content files. It ends with a slash.</summary>
    public Uri Server { get; init; } = new("http://localhost:5080/");

    /// <summary>Keeps the log on and places the developer panels in the scenes.</summary>
    public bool Dev { get; init; }
}
