namespace Zelvo.Protocol.Rooms;

/// <summary>Why the service didn't let a client into a room.</summary>
public sealed record Refusal(RefusalCode Code, string Message)
{
    /// <summary>
    /// With <see cref="RefusalCode.NoSuchRoom"/>: the properties of a room of that name that emptied and was deleted lately,
    /// if the service still has them. They come just ahead of the refusal, as a change of the properties of the room being
    /// joined, which is news that a client never gets before it is in the room.
    /// </summary>
    public PropertyTable? Remains { get; init; }
}
