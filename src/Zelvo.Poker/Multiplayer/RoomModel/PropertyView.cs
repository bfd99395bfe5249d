using Zelvo.Protocol.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

/// <summary>
/// Typed access to a shared property table. Getters read this client's current copy; setters only queue,
/// and nothing is sent, or seen by a getter, before <see cref="ApplyChanges"/>.
/// </summary>
public abstract class PropertyView
{
    private PropertyTable dirtyProps = [];

    public abstract PropertyTable Properties { get; }

    public virtual bool HasAnyChanges => dirtyProps.Count > 0;

    public bool HasAnyCustomProperties => Properties.Values.Any(value => value is not null);

    /// <summary>The build label of the player's client, or of the client that created the room.</summary>
    public string? Version
    {
        get => Properties.GetText(Keys.Version);
        set => Queue(Keys.Version, value);
    }

    /// <summary>A player's snapshot of the table. A tournament's room holds the master's, for whoever returns to it empty.</summary>
    public string? ActiveGameState
    {
        get => Properties.GetText(Keys.ActiveGameState);
        set => Queue(Keys.ActiveGameState, value);
    }

    public long ActiveGameStateChecksum
    {
        get => Properties.GetLong(Keys.ActiveGameStateChecksum);
        set => Queue(Keys.ActiveGameStateChecksum, value);
    }

    public abstract void ApplyChanges();

    public void ClearCustomProperties()
    {
        foreach (var key in Properties.Keys)
        {
            Queue(key, null);
        }
    }

    /// <summary>Queues a change; null deletes the key.</summary>
    protected void Queue(string key, object? value) => dirtyProps[key] = value;

    /// <summary>Empties the queue before its changes go out: their listeners run at once and may use this same view.</summary>
    protected PropertyTable? TakeChanges()
    {
        if (dirtyProps.Count == 0)
        {
            return null;
        }

        var changes = dirtyProps;
        dirtyProps = [];
        return changes;
    }
}
