namespace Zelvo.Protocol.Rooms;

public sealed record RoomOptions
{
    /// <summary>0 leaves only the service's own limit.</summary>
    public int MaxPlayers { get; init; }

    /// <summary>Nobody can join a room that isn't open.</summary>
    public bool IsOpen { get; init; } = true;

    /// <summary>A room that isn't visible can be joined only by its name.</summary>
    public bool IsVisible { get; init; } = true;

    /// <summary>Whether the players learn each other's user ids.</summary>
    public bool PublishUserIds { get; init; }

    public PropertyTable Properties { get; init; } = [];

    /// <summary>The properties that a random join can see.</summary>
    public IReadOnlyList<string> ListedKeys { get; init; } = [];

    /// <summary>How long the room outlives its last player.</summary>
    public int EmptyLifetimeMs { get; init; }
}
