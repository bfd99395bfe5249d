using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

/// <summary>
/// A typed view of a room, or of the properties that a deleted room left. Without a room only <see cref="IsValid"/> and
/// <see cref="IsCurrent"/> may be asked, and left properties may only be read.
/// </summary>
public class MultiplayerRoom(Room? room, PropertyTable? remains = null) : PropertyView
{
    public bool IsValid => room is not null;

    public override PropertyTable Properties => remains ?? Room.Properties;

    public string Name => Room.Name;

    public int MaxPlayers => Room.MaxPlayers;

    public bool IsFull => Room.MaxPlayers == Room.PlayerCount;

    /// <summary>What this client wrote has yet to reach everybody: while its link is dead, its copy is its own.</summary>
    public bool HasUnconfirmedChanges => Room.HasUnconfirmedUpdates;

    /// <summary>Goes to the service at once, not through the queue.</summary>
    public bool IsOpen
    {
        get => Room.IsOpen;
        set => Room.IsOpen = value;
    }

    /// <inheritdoc cref="IsOpen"/>
    public bool IsVisible
    {
        get => Room.IsVisible;
        set => Room.IsVisible = value;
    }

    public string? CreatedDate
    {
        get => Properties.GetText(Keys.CreatedDate);
        set => Queue(Keys.CreatedDate, value);
    }

    protected Room Room => room ?? throw new InvalidOperationException("This view has no room.");

    public bool IsCurrent(Room? other) => ReferenceEquals(room, other);

    public sealed override void ApplyChanges() => ApplyChanges(expected: null);

    /// <summary>
    /// With expected values this is a compare-and-set: the service applies all of the queue or, silently, none of it,
    /// and this client's copy changes only when the service answers.
    /// </summary>
    public virtual void ApplyChanges(PropertyTable? expected)
    {
        if (TakeChanges() is { } changes)
        {
            Room.SetProperties(changes, expected);
        }
    }

    /// <summary>The current values of those keys that the room has.</summary>
    public PropertyTable GetPropertySubset(params IEnumerable<string> keys)
    {
        var subset = new PropertyTable();
        foreach (var key in keys.Where(Properties.ContainsKey))
        {
            subset[key] = Properties[key];
        }

        return subset;
    }
}
