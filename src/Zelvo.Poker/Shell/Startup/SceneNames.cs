namespace Zelvo.Poker.Shell;

public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Menu = "Menu_first_iteration";
    public const string Table = "UI_second_iteration";
}
