/*
 * Lays out the daily tournament screen as two tiles side by side: CreateToday shows the weekday,
 * its chips and the free entries, and CreateOffer the prize, the stakes, the buy-in, the stepper
 * and the play button. The parts that change are fields, which ChooseDailyPanelController fills
 * and wires. Field initializers run before the constructor's body, so the fields exist when the
 * tiles take them as children.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class DailyPanel : MenuPanel
{
    /// <summary>
    /// Has no picture until UpdateInfo sets the one of the weekday, which tokenImage shares.
    /// </summary>
    public readonly Image chipsImage = new(null, 200);
    public readonly Image tokenImage = new(null, 48);
    public readonly Label dayOfWeekText = new("", 40, FontWeight.Bold) { Name = "Day", MaxWidth = 460, Shadowed = true };
    public readonly Label freeEntriesText = new("", 22, FontWeight.Bold) { Name = "FreeEntries", Color = Theme.Gold };
    /// <summary>
    /// Shows the countdown or that a free entry is ready. The controller's Update writes it, not
    /// UpdateInfo.
    /// </summary>
    public readonly Label nextFreeDailyTimeText = new("", 16, FontWeight.Medium) { Name = "NextFree" };
    public readonly Label firstPrizeText = new("", 52, FontWeight.Bold) { Name = "FirstPrize", Color = Theme.Gold };
    public readonly Label tokenAmounText = new("", 32, FontWeight.Bold) { Name = "Tokens" };
    public readonly Label stakesText = new("", 28, FontWeight.Bold) { Name = "Stakes" };
    public readonly Label buyInText = new("", 28, FontWeight.Bold) { Name = "BuyIn" };
    /// <summary>
    /// The icon isn't tinted, so the coin set for a paid entry keeps its own colours.
    /// </summary>
    public readonly Button playButton = new("Play") { Fill = Axes.X, Height = 72, FontSize = 26, TintsIcon = false };
    /// <summary>
    /// Its slider carries the index of the chosen table. The controller sets the range and wires
    /// the two step buttons.
    /// </summary>
    public readonly StepSlider steps = new();

    public DailyPanel() : base("DailyPanel")
    {
        Bars = MenuBars.DailyTop;
        // Built once into locals, because the same two widgets go into the row and into SetEntry.
        // A second call would put the shared fields into another tile.
        var (today, offer) = (CreateToday(), CreateOffer());
        Children.Add([
            new MenuTitle("daily_popup_header", ChooseDailyPanelController.InfoButtonAction),
            new Row { Anchor = Anchor.Top, Y = MenuTitle.Bottom + 8, Height = 516, Spacing = 24, Children = { today, offer } },
        ]);
        SetEntry(today, offer);
    }

    /// <summary>
    /// The caller supplies the figure, so the same box serves a single label and the row of prize
    /// and tokens.
    /// </summary>
    private static Column CreateFact(string captionId, Widget figure) => new()
    {
        Fill = Axes.X,
        Padding = 16,
        Spacing = 4,
        Background = Theme.Well,
        Children = { new Label("", 16, FontWeight.SemiBold) { Color = Theme.DimText }.Localized(captionId), figure },
    };

    /// <summary>
    /// The two tiles and the row's spacing take 572 + 24 + 556 = 1152, so widening one tile means
    /// narrowing the other to keep that total.
    /// </summary>
    private Widget CreateToday() => new("Today")
    {
        Width = 572,
        Fill = Axes.Y,
        Background = Theme.OrangeTile,
        Children =
        {
            new Widget { Fill = Axes.Both, Background = new Sunburst(24, 184) },
            new Column { Anchor = Anchor.Top, Y = 20, Spacing = 16, Children = { dayOfWeekText, chipsImage } },
            new Column
            {
                Anchor = Anchor.Bottom,
                Margin = 12,
                Padding = 12,
                Spacing = 4,
                Background = new BoxStyle(Theme.Panel.Faded(0.92f), 16),
                Children =
                {
                    new Row
                    {
                        Spacing = 8,
                        Margin = (0, 8, 0, 0),
                        Children = { new Label("", 22, FontWeight.Bold).Localized("daily_free_entries"), freeEntriesText },
                    },
                    nextFreeDailyTimeText,
                    new Widget { Margin = (0, 16, 0, 0), Children = { DaysCollectionController.CreateStrip() } },
                },
            },
        },
    };

    /// <summary>
    /// The padding leaves 556 - 64 = 492 for the content. The widget around the stepper fills both
    /// axes to take the height the other parts leave, with the play button below it.
    /// </summary>
    private Column CreateOffer() => new("Offer")
    {
        Width = 556,
        Fill = Axes.Y,
        Padding = 32,
        Spacing = 16,
        Background = Theme.Sheet,
        Children =
        {
            CreateFact("first_prize", new Row
            {
                Spacing = 12,
                Height = 84,
                Children = { firstPrizeText, new Label("+", 32) { Color = Theme.DimText, Margin = (8, 0) }, tokenImage, tokenAmounText },
            }),
            new Row
            {
                Fill = Axes.X,
                Spacing = 16,
                Children = { CreateFact("menu_blinds", stakesText), CreateFact("menu_buy_in", buyInText) },
            },
            new Widget { Fill = Axes.Both, Padding = (0, 16), Children = { steps } },
            playButton,
        },
    };
}
