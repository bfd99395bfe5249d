/*
 * Lays out the weekly collection: a row of day tiles and, under it, a sheet with the chest, the
 * strip of days and the reward for the whole week. The constructor creates the structure without
 * any amounts. Other code fills the tiles and the reward through the public fields, and
 * ShowWeekComplete switches the weekly part between waiting and ready.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class CollectionPanel : MenuPanel
{
    /// <summary>
    /// Tiles follow the order of GameData.dayOfWeek, so an index here matches the same index there.
    /// </summary>
    public readonly ChipsCollectionController[] chipsCollection =
        [.. GameData.dayOfWeek.Select(day => new ChipsCollectionController(day))];
    public readonly Label coinsForAllText = new("", 32, FontWeight.Bold) { Name = "WeekReward" };
    public readonly Button claimAllButton = new("ClaimWeek") { Size = new Vector2(260, 64), FontSize = 22, Style = Theme.GoldButton };

    /// <summary>
    /// As wide as seven tiles of 152 with six gaps of 12: 1064 + 72 = 1136. Change it together with
    /// the tiles' width or spacing.
    /// </summary>
    private const float ContentWidth = 1136;

    private readonly Image allCoinsImage = new("Art/chest", 176);
    private readonly Widget claimAllCloud = new("WeekReady") { Fill = Axes.Both, Background = Theme.Glow(Theme.Gold.Faded(0.5f)) };

    public CollectionPanel() : base("CollectionPanel")
    {
        var tiles = new Row { Anchor = Anchor.Top, Y = 120, Spacing = 12 };
        tiles.Children.Add(chipsCollection);
        var week = CreateWeek();
        Children.Add([new MenuHeader("collection_popup_header", WeeklyCollectionController.InfoButtonAction), tiles, week]);
        // Each tile is passed on its own, followed by the week's sheet as one piece.
        SetEntry([.. chipsCollection, week]);
    }

    /// <summary>
    /// Sets every part in both directions, so it can be called again when the week changes. An
    /// incomplete week disables the button, hides the glow and greys the chest and the reward.
    /// </summary>
    public void ShowWeekComplete(bool complete)
    {
        (claimAllButton.Enabled, claimAllCloud.Active, coinsForAllText.Shadowed) = (complete, complete, complete);
        (coinsForAllText.Color, allCoinsImage.Grayscale) = complete ? (Theme.Gold, 0) : (Theme.DimText, 0.7f);
    }

    /// <summary>
    /// Reads fields that their initializers have already created. The glow comes before the halo
    /// among the children, so that it lies behind the chest.
    /// </summary>
    private Row CreateWeek() => new("Week")
    {
        Anchor = Anchor.Top,
        Y = 460,
        Size = new Vector2(ContentWidth, 220),
        Padding = (12, 0, 32, 0),
        Spacing = 16,
        Background = Theme.Sheet,
        Children =
        {
            new Widget { Size = new Vector2(220), Children = { claimAllCloud, new Halo(allCoinsImage, 220, default) } },
            new Column
            {
                Fill = Axes.X,
                Spacing = 8,
                Align = Align.Start,
                Children =
                {
                    new Label("", 26, FontWeight.Bold) { Fill = Axes.X }.Localized("collection_week"),
                    new Label("", 16) { Fill = Axes.X, Margin = (0, 0, 0, 8), Color = Theme.DimText }.Localized("collection_week_hint"),
                    DaysCollectionController.CreateStrip(),
                },
            },
            new Column { Width = 260, Spacing = 16, Children = { coinsForAllText, claimAllButton.Localized("collection_claim") } },
        },
    };
}
