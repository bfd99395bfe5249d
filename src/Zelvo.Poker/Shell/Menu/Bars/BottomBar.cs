/*
 * Lays out the bottom strip, with the links at the left, the free chips at the right and small
 * round hints on the links' corners. The property initializers create the widgets before the
 * constructor runs, so it only has to nest them. BarInfoController later switches the video,
 * social and gift hints and writes the friend count.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The ways to the shop, the collection and the friends, and the free chips.</summary>
public sealed class BottomBar : MenuBar
{
    public BottomBar() : base("BottomBar", Edges.Bottom)
    {
        // Runs after MenuBar's constructor and so replaces its side padding of 24.
        Padding = (48, 0);
        Shop.Children.Add(freeChipsCloud);
        Collection.Children.Add(collectCloud);
        Friends.Children.Add([facebookImage, giftCloud]);
        // The count joins the caption's own container to be laid out with it, which needs the
        // caption to have a parent by now.
        Friends.Caption.Parent!.Children.Add(onlineFriendCountText);
        Children.Add([new Row { Anchor = Anchor.Left, Spacing = 12, Children = { Shop, Collection, Friends } }, FreeChips]);
    }

    public Button Shop { get; } = Link("Shop", "shop", "menu_shop");

    public Button Collection { get; } = Link("Collection", "calendar", "menu_collection");

    public Button Friends { get; } = Link("Friends", "friends", "menu_friends");

    public Label onlineFriendCountText { get; } = new("", 16, FontWeight.Bold) { Color = Theme.DimText };

    public Widget freeChipsCloud { get; } = Hint("ShopVideoHint", "video", Theme.Purple, Anchor.TopRight);

    public Widget collectCloud { get; } = Hint("CollectionHint", "gift", Theme.Red, Anchor.TopRight);

    public Widget facebookImage { get; } = Hint("SocialHint", "plus", Theme.Blue, Anchor.TopRight);

    /// <summary>
    /// Sits at the left corner because facebookImage takes the right one on the same button.
    /// </summary>
    public Widget giftCloud { get; } = Hint("GiftHint", "gift", Theme.Red, Anchor.TopLeft);

    public FreeChipsButton FreeChips { get; } = new() { Anchor = Anchor.Right };

    private static Button Link(string name, string icon, string textId) =>
        new Button(name) { Icon = $"Art/Icons/{icon}", FontSize = 18, MinWidth = 160 }.Localized(textId);

    private static Widget Hint(string name, string icon, SKColor color, Anchor corner) => new(name)
    {
        Anchor = corner,
        Position = new Vector2(corner == Anchor.TopLeft ? -6 : 6, -10),
        Padding = 5,
        Active = false,
        Background = new BoxStyle(color, BoxStyle.Round) { Shadow = Theme.LowShadow },
        Children = { new Image($"Art/Icons/{icon}", 16) },
    };
}
