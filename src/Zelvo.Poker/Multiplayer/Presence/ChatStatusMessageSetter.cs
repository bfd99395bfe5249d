using Zelvo.Online.Rooms;

namespace Zelvo.Poker.Multiplayer;

/// <summary>Keeps the player's status in step with the room he is in.</summary>
public sealed class ChatStatusMessageSetter : RoomCallbackReceiver
{
    private readonly ChatStatusMessage statusMessage = new();

    // No change ever leads back to the location that the status starts with.
    private bool hasChanges => statusMessage.location != Chat.FriendLocation.NowhereOrOffline;

    public void Refresh()
    {
        if (hasChanges)
        {
            Log.Info($"[ChatMessageStatusSetter] Setting status: {statusMessage.ToStringMessage()}");
            Chat.Instance.SetStatusWithMessage(statusMessage);
        }
    }

    protected override void OnStarted()
    {
        if (!RoomClient.Current.InRoom)
        {
            statusMessage.location = Chat.FriendLocation.Menu;
        }

        Refresh();
    }

    protected override void OnJoinedRoom()
    {
        // Friends can't join a tournament, so its room is not named.
        switch (new MultiplayerPokerRoom(RoomClient.Current.Room))
        {
            case { IsValid: true, MaxPlayers: > 0, IsInTournamentMode: true }:
                statusMessage.location = Chat.FriendLocation.InGameTournament;
                break;
            case { IsValid: true, MaxPlayers: > 0 } room:
                statusMessage.Initialize(Chat.FriendLocation.InGameNormal, room.Name, room.TableId);
                break;
        }

        Refresh();
    }

    protected override void OnLeftRoom()
    {
        statusMessage.Initialize(Chat.FriendLocation.Menu, null, null);
        Refresh();
    }
}
