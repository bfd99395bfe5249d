namespace Zelvo.Poker.Engine;

/// <summary>What a table needs of the application around it.</summary>
public interface ITableShell
{
    /// <summary>A table scene that is started without a room may open one on this client alone.</summary>
    bool AllowDebugRoomCreation { get; }

    /// <summary>Where leaving the table leads; empty until a menu has been shown.</summary>
    string MenuSceneName { get; set; }

    /// <summary>Runs the application's one-time initialisation, unless it has run.</summary>
    IEnumerator Init();

    /// <summary>Tells the scene's loader, if there is one, that the table is there, and waits until the loader is gone.</summary>
    IEnumerator HandleLoader();

    /// <param name="leaveTable">For a notice whose button leads back to the menu.</param>
    /// <returns>What closes the notice.</returns>
    Action Show(TableNotice notice, Action leaveTable);
}
