using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

/// <summary>A typed view of one player's shared properties. Without a player only <see cref="IsValid"/> may be asked.</summary>
public class MultiplayerActor(RoomPlayer? player) : PropertyView
{
    public bool IsValid => player is not null;

    public RoomPlayer Player => player ?? throw new InvalidOperationException("This view has no player.");

    public string ID => Player.UserId;

    public bool IsMaster => Player.IsMaster;

    public override PropertyTable Properties => Player.Properties;

    public string? CurrentScene
    {
        get => Properties.GetText(Keys.Scene);
        set => Queue(Keys.Scene, value);
    }

    /// <summary>The network time at which the player joined.</summary>
    public double RoomJoinTime
    {
        get => Properties.GetDouble(Keys.RoomJoinTime);
        set => Queue(Keys.RoomJoinTime, value);
    }

    public static string GetTag() => "[MultiplayerActor] ";

    /// <summary>Changes the player's id on this client alone, which makes sense only in offline mode.</summary>
    public void OverrideID(string newId)
    {
        if (player is null)
        {
            return;
        }

        if (!RoomClient.Current.OfflineMode)
        {
            Log.Warning($"{GetTag()}Setting user's id in online mode!");
        }

        player.UserId = newId;
    }

    public override void ApplyChanges()
    {
        if (TakeChanges() is { } changes)
        {
            Player.SetProperties(changes);
        }
    }
}
