namespace Zelvo.Poker.Multiplayer;

/// <summary>What returning to a table needs of the main menu.</summary>
public interface IReconnectMenu
{
    /// <summary>Shows the loading panel, whose back action stops the search.</summary>
    void ShowConnectingScreen();

    /// <summary>Takes the loading panel down. It may be gone already, if the player has stopped the search.</summary>
    void HideConnectingScreen();

    void LoadTableScene();
}
