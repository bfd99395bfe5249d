namespace Zelvo.Online.Rooms;

/// <summary>The host's way to the room service.</summary>
public interface IRoomNetwork
{
    IRoomLink Open();
}
