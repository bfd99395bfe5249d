using Zelvo.Poker.TableScreen;

namespace Zelvo.Poker.Shell;

/// <summary>Places the developer panels in the scenes. Their texts are for us alone, and so are not translated.</summary>
internal static class DeveloperTools
{
    public const string HarnessScene = "TableHarness";

    public static void Install()
    {
        var scenes = Application.Current.Scenes;
        scenes.Register(HarnessScene, BuildHarnessScene);
        scenes.Loaded += name =>
        {
            if (name == SceneNames.Menu)
            {
                _ = new DeveloperDrawer(() => new DeveloperWindow());
            }
        };
    }

    // A scene of its own: at a real table the random data would fight with the engine's.
    private static void BuildHarnessScene()
    {
        BgSings.instance?.GameObject.Destroy();
        TableScene.BuildScreen();
        GamePlayUIInterface.Instance.LocalPlayerWillLeave += DebugUIMenu.FakeResetMenu;
        new DeveloperDrawer(() => new HarnessView()).Toggle();
    }
}
