namespace Zelvo.Poker.Shell;

/// <summary>A screen that can take the player to a friend's table.</summary>
public interface IFriendTableJoiner
{
    void JoinGame(string tableId, string roomId);
}
