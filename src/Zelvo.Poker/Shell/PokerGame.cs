namespace Zelvo.Poker.Shell;

/// <summary>The composition root: every host starts the game here.</summary>
public static class PokerGame
{
    /// <summary>Starts the game in the current application, before its first frame.</summary>
    public static void Launch()
    {
        Connections.Make();
        var scenes = Application.Current.Scenes;
        scenes.Register(SceneNames.Loading, Loader.BuildScene);
        scenes.Register(SceneNames.Menu, MainManuCanvasesController.BuildScene);
        scenes.Register(SceneNames.Table, TableShell.BuildScene);
        scenes.Register(SceneNames.OldMenu, MainManuCanvasesController.BuildScene);
        scenes.Register(SceneNames.OldTable, TableShell.BuildScene);
        if (GameSettings.Current.Dev)
        {
            DeveloperTools.Install();
        }

        scenes.Load(SceneNames.Loading);
    }
}
