/*
 * Shows a strip at a chosen edge, corner or the center of the screen that advertises one of the
 * game's modes. Loading builds the canvas through Prepare, while Show, Hide and the close button
 * only switch its visibility. The wish to hide is stored apart from the canvas, so these calls
 * also count before the first load.
 */
using System.Numerics;
using Zelvo.Ads;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Device;

internal sealed class HouseBanner(Action<Action> callBack, Vector2 size, BannerPosition position) : HouseAdUnit(callBack), IBannerAd
{
    private Canvas? view;
    /// <summary>
    /// Starts false, so a loaded banner appears without a call to Show.
    /// </summary>
    private bool hidden;

    private Anchor Anchor => position switch
    {
        BannerPosition.Top => Anchor.Top,
        BannerPosition.Bottom => Anchor.Bottom,
        BannerPosition.TopLeft => Anchor.TopLeft,
        BannerPosition.TopRight => Anchor.TopRight,
        BannerPosition.BottomLeft => Anchor.BottomLeft,
        BannerPosition.BottomRight => Anchor.BottomRight,
        _ => Anchor.Center,
    };

    public override void Show() => SetHidden(false);

    public void Hide() => SetHidden(true);

    protected override void Prepare()
    {
        // A repeated load keeps the canvas it has. A banner that the player closed stays hidden
        // through it until Show is called.
        view ??= new Canvas("HouseBanner") { SortOrder = SortOrders.Banner, SurvivesSceneLoads = true, Children = { Strip() } };
        view.Active = !hidden;
    }

    private void SetHidden(bool value)
    {
        hidden = value;
        view?.Active = !hidden;
    }

    private Row Strip()
    {
        // The logo and the close button take 70% of the height: 70 for a banner 100 high.
        var side = size.Y * 0.7f;
        var close = new Button("Close") { Size = new Vector2(side), Style = Theme.GhostButton.Rounded(), Icon = "Art/Icons/close" };
        close.Clicked = () =>
        {
            Hide();
            ReportClosed();
        };
        return new Row
        {
            Anchor = Anchor,
            Size = size,
            Padding = (12, 0),
            Spacing = 12,
            BlocksPointer = true,
            Background = Theme.PurpleTile with { Radius = 12 },
            Children =
            {
                new Image(Logo, side),
                new Label("", 22, FontWeight.Bold) { Fill = Axes.X, Align = Align.Center }.Localized("house_ad_title_2"),
                close,
            },
        };
    }
}
