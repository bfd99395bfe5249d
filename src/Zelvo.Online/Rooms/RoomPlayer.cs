using Zelvo.Protocol.Rooms;

namespace Zelvo.Online.Rooms;

/// <summary>A player as this client knows them. The local one outlives its rooms and takes its properties into each.</summary>
public sealed class RoomPlayer
{
    private readonly RoomClient client;

    internal RoomPlayer(RoomClient client) => this.client = client;

    internal RoomPlayer(RoomClient client, MemberInfo member)
        : this(client)
    {
        (Number, UserId, Name) = (member.Number, member.UserId, member.Profile.Name);
        Properties.Merge(member.Profile.Properties);
    }

    /// <summary>Counts the room's arrivals from 1; 0 outside a room.</summary>
    public int Number { get; internal set; }

    /// <summary>Empty for the others in a room that doesn't publish ids. Setting it affects this client only.</summary>
    public string UserId { get; set; } = "";

    /// <summary>The others see the name that the player had when joining.</summary>
    public string Name { get; set; } = "";

    public bool IsLocal => client.LocalPlayer == this;

    public bool IsMaster => client.Master == this;

    /// <summary>For reading; change it through <see cref="SetProperties"/>.</summary>
    public PropertyTable Properties { get; } = [];

    internal PlayerProfile Profile => new(Name, Properties);

    /// <summary>Takes effect here at once. Fails for any player but the local one.</summary>
    public bool SetProperties(PropertyTable changes)
    {
        if (!IsLocal)
        {
            Log.Warning($"Only {this} can change the properties of {this}.");
            return false;
        }

        // While a join is under way the change follows it into the room.
        if (client.State is ClientState.Joining or ClientState.InRoom)
        {
            client.Send(new Request.SetPlayerProperties(changes));
        }

        Apply(changes);
        return true;
    }

    public override string ToString() => $"#{Number} {UserId}";

    internal void Apply(PropertyTable changes)
    {
        Properties.Merge(changes);
        client.Announce(this, changes);
    }
}
