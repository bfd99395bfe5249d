namespace Zelvo.Server.Rooms;

/// <summary>What keeps one client from using up the service. A table stays far below all of it.</summary>
public sealed record RoomLimits
{
    public int Connections { get; init; } = 20_000;

    public int Rooms { get; init; } = 10_000;

    public int PlayersInRoom { get; init; } = 16;

    public int ListedKeys { get; init; } = 16;

    public int EmptyLifetimeMs { get; init; } = 300_000;

    public int EmptyRoomsPerUser { get; init; } = 4;

    /// <summary>
    /// The last properties of so many rooms that emptied and were deleted, each for so long, for whoever asks to join one of
    /// them: he learns how its life ended. At most these times <see cref="PropertyBytes"/>.
    /// </summary>
    public int RemainsKept { get; init; } = 1000;

    /// <inheritdoc cref="RemainsKept"/>
    public int RemainsLifetimeMs { get; init; } = 300_000;

    public double SuspensionSeconds { get; init; } = 300;

    /// <summary>For the table of one room or one player.</summary>
    public int PropertyBytes { get; init; } = 192 * 1024;

    /// <inheritdoc cref="PropertyBytes"/>
    public int PropertyKeys { get; init; } = 512;

    /// <summary>A long message counts once for every <see cref="BytesPerMessage"/>.</summary>
    public int MessagesPerSecond { get; init; } = 300;

    public int MessageBurst { get; init; } = 1500;

    /// <summary>A whole burst must fit well within <see cref="SendQueueBytes"/>, or a sender could get his receivers dropped.</summary>
    public int BytesPerMessage { get; init; } = 1024;

    public int SendQueueBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>The channels, and apart from them the users, that one presence connection may follow.</summary>
    public int Subscriptions { get; init; } = 256;

    /// <summary>For a status or a channel message.</summary>
    public int PresenceTextLength { get; init; } = 2048;
}
