using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Keeps one background alive across scenes, so that it stays up while a table loads.</summary>
public sealed class BgSings : Component
{
    public static BgSings? instance => Application.Shared<State>().Instance is { IsDestroyed: false } live ? live : null;

    /// <summary>The background that lies behind every other canvas, made if there is none.</summary>
    public static AnimatedBackground EnsureBackground()
    {
        var root = instance?.GameObject
            ?? new Canvas("Background") { SortOrder = SortOrders.Background, Children = { new AnimatedBackground() } }
                .With(new BgSings());
        return root.Children.OfType<AnimatedBackground>().Single();
    }

    protected override void OnCreated()
    {
        if (instance is not null)
        {
            GameObject.Destroy();
            return;
        }

        Application.Shared<State>().Instance = this;
        GameObject.SurvivesSceneLoads = true;
    }

    private sealed class State
    {
        public BgSings? Instance;
    }
}
