namespace Zelvo.Poker.Shell;

public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Menu = "Menu_first_iteration";
    public const string Table = "UI_second_iteration";

    /// <summary>Older names of the menu and the table, which load the same scenes.</summary>
    public const string OldMenu = "MultiMenu", OldTable = "Game";
}
