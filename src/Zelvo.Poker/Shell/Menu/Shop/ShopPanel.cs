/*
 * Lays out the shop page: currency tabs, a sideways scrolling row of packs, and a footer with the
 * VIP standing and the video button. ShopCanvasController fills the public fields, adds the pack
 * cards and attaches the handlers for tabs and video.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The packs of one currency, over a strip with the player's VIP standing and the offer of a video.</summary>
internal sealed class ShopPanel : MenuPanel
{
    /// <summary>
    /// The order matters: the controller casts a tab's index to IAPType, so the chips tab must sit
    /// at the value of Soft and the gold tab at that of Hard.
    /// </summary>
    public readonly Tabs Tabs = new("Currencies")
    {
        Anchor = Anchor.Top,
        Y = 100,
        Children = { Tab("ChipsTab", "Art/Chips/red", "shop_tab_chips"), Tab("GoldTab", "Art/coin", "shop_tab_gold") },
    };

    /// <summary>
    /// The minimum width lets a few packs sit centred in the view, while a longer row grows and
    /// scrolls. Five cards take 5 * 224 + 4 * 16 + 2 * 48 = 1280.
    /// </summary>
    public readonly Row shopListParent =
        new("Packs") { MinWidth = Viewport.Width, Padding = (48, 32), Spacing = 16, Justify = Align.Center };
    public readonly Image VipBadge = new(null, 76);
    public readonly Label VipName = new("", 20, FontWeight.Bold) { Name = "VipName", Fill = Axes.X };
    public readonly Label vipExpText = new("", 18, FontWeight.Bold) { Name = "VipPoints", Color = Theme.Gold };
    public readonly FillBar vipExpProgressBar = new("VipProgress") { Fill = Axes.X, Color = Theme.Gold, TrackColor = Theme.PanelLight };

    public readonly Button VipClub =
        new Button("VipBenefits") { FontSize = 18, Height = 48, Style = Theme.GhostButton }.Localized("shop_vip_benefits");

    /// <summary>
    /// Stays hidden until CheckIfCanShowAd finds an ad and no cooldown.
    /// </summary>
    public readonly Button videoButton = new("ShopVideo")
    {
        Active = false,
        Anchor = Anchor.Right,
        Height = 60,
        FontSize = 20,
        Icon = "Art/Icons/video",
        Style = Theme.PurpleButton,
    };

    public ShopPanel() : base("ShopPanel")
    {
        var footer = new Widget("Footer")
        {
            Anchor = Anchor.BottomLeft,
            Fill = Axes.X,
            Height = MenuBar.BottomHeight,
            Padding = (48, 0),
            Background = Theme.Bar,
            Bleed = Edges.Left | Edges.Right | Edges.Bottom,
            Children = { VipStanding(), videoButton },
        };
        // The height of 468 is a card's 404 plus the row's padding of 32 above and below.
        var list = new ScrollView { Horizontal = true, Y = 156, Size = new Vector2(Viewport.Width, 468), Children = { shopListParent } };
        Children.Add([list, Tabs, footer, new MenuHeader("menu_shop")]);
        SetEntry(Tabs, footer);
    }

    /// <summary>
    /// The icon is left untinted so that chip and coin keep their own colours.
    /// </summary>
    private static Button Tab(string name, string icon, string textId) =>
        new Button(name) { Width = 200, Icon = icon, IconSize = 28, TintsIcon = false }.Localized(textId);

    private Row VipStanding() => new()
    {
        Anchor = Anchor.Left,
        Spacing = 20,
        Children =
        {
            VipBadge,
            new Column
            {
                Width = 360,
                Spacing = 8,
                Children = { new Row { Fill = Axes.X, Children = { VipName, vipExpText } }, vipExpProgressBar },
            },
            VipClub,
        },
    };
}
