/*
 * Builds the level-up banner and plays its entrance. Create puts one into a new canvas of the
 * scene, and the constructor is private, so there is no other way to get one. The constructor
 * attaches a LevelUpPopupController, which hides the banner at first, fills the three labels at
 * each level-up and calls PlayEntry. One banner thus serves for many level-ups.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The look of a level-up. It stops the pointer only where it lies, so that it can't cost the player his turn.</summary>
public sealed class LevelUpBanner : Button
{
    internal readonly Label levelText = new("", 30, FontWeight.Bold) { Name = "Level", Width = 44, Align = Align.Center };
    internal readonly Label softText = new("", 22, FontWeight.Bold) { Name = "Chips", Color = Theme.Gold };
    internal readonly Label vipText = new("", 22, FontWeight.Bold) { Name = "VipPoints", Color = Theme.Gold };

    /// <summary>
    /// Kept as a field because PlayEntry scales it apart from the rest; the level number is its
    /// child and grows with it.
    /// </summary>
    private readonly Widget star;

    private LevelUpBanner() : base("LevelUp")
    {
        (Anchor, Y, Size) = (Anchor.Top, 20, new Vector2(520, 120));
        Style = new(Theme.PurpleTile with { Border = Theme.Gold, BorderWidth = 2 }, Theme.Text);
        (levelText.Anchor, levelText.Y, levelText.Color) = (Anchor.Center, 4, Theme.GoldButton.Foreground);
        star = new Halo(new Image("Art/Icons/star", 108) { Tint = Theme.Gold }, 96, Theme.Gold.Faded(0.4f)) { Children = { levelText } };
        var rewards = new Row
        {
            Spacing = 8,
            Children =
            {
                new Image("Art/Chips/red", 28),
                softText,
                new Image("Art/Icons/crown", 28) { Tint = Theme.Gold, Margin = (16, 0, 0, 0) },
                vipText,
                new Label("", 16, FontWeight.SemiBold).Localized("level_up_vip"),
            },
        };
        var title = new Label("", 34, FontWeight.Bold) { Fill = Axes.X, Shadowed = true }.Localized("level_up_header");
        var words = new Column { Fill = Axes.X, Spacing = 8, Align = Align.Start, Children = { title, rewards } };
        Children.Add(new Row { Fill = Axes.Both, Padding = (24, 0), Spacing = 24, Children = { star, words } });
        // The whole banner is the button, so a tap anywhere on it hides it before its time is up.
        Clicked = AddComponent(new LevelUpPopupController(this)).HideTapAction;
    }

    /// <summary>Gives the current scene its banner.</summary>
    public static void Create() => _ = new Canvas("Banners") { SortOrder = SortOrders.Banner, Children = { new LevelUpBanner() } };

    /// <summary>
    /// Offset and scale go back to their starting values first, so that the entrance plays in full
    /// each time. The banner starts its own height of 120 above its place and slides down, and the
    /// star grows from nothing after a short delay.
    /// </summary>
    internal void PlayEntry()
    {
        (Offset, star.Scale) = (new Vector2(0, -Height), 0);
        this.SlideTo(Vector2.Zero, Theme.Smooth, Ease.OutBack);
        star.ScaleTo(1, Theme.Smooth, Ease.OutBack).After(Theme.Quick);
        Sounds.Play(Sounds.LevelUp);
    }
}
