namespace Zelvo.Protocol.Rooms;

/// <summary>The set of rooms that a random join chooses from.</summary>
public sealed record Lobby(string Name, LobbyKind Kind)
{
    public static Lobby Default { get; } = new("", LobbyKind.Default);

    public override string ToString() => $"'{Name}' ({Kind})";
}
