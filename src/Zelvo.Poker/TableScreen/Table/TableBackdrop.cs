/*
 * Builds the still layer that TableView puts behind everything else: sky, felt, name, board slots
 * and the dealer's tray. The felt is passed in, and it alone differs between cash and tournament
 * tables. Places come from TableLayout, which the live widgets use too, so both stay aligned when
 * a point there is moved.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>Everything on the table screen that never moves, kept as one image.</summary>
internal sealed class TableBackdrop : Widget
{
    private const float DeckWidth = 38;

    private static readonly BoxStyle EmptySlot =
        new(SKColors.Black.Faded(0.1f), 8) { Border = SKColors.White.Faded(0.14f), BorderWidth = 1.5f };
    private static readonly BoxStyle Tray =
        new(0xFF14101E, 0xFF2A2340, 14) { Border = Theme.Gold.Faded(0.7f), BorderWidth = 1.5f, Shadow = Theme.LowShadow };

    public TableBackdrop(TableFelt felt) : base("Backdrop")
    {
        (Fill, Bleed, Background, Cached) = (Axes.Both, Edges.All, new NightSky(), true);
        Children.Add([
            new Widget("Felt") { Size = TableLayout.TableSize, Background = felt }.At(TableLayout.Table),
            new Label("ZELVO POKER", 17, FontWeight.Bold) { LetterSpacing = 0.3f, Color = SKColors.White.Faded(0.2f) }
                .At(TableLayout.UnderBoard),
            .. TableLayout.cardsOnTableDestinations.Select(BoardSlot),
            DealersTray().At(TableLayout.Deck),
        ]);
    }

    /// <summary>
    /// Takes the width that TableView gives the board cards, so a slot matches the card laid on it.
    /// </summary>
    private static Widget BoardSlot(Vector2 place) =>
        new Widget { Size = new Vector2(1, CardView.HeightToWidth) * TableLayout.BoardCardWidth, Background = EmptySlot }.At(place);

    /// <summary>
    /// Two cards, three units apart, stand for the deck. Turned by 90 degrees, their width of 38
    /// becomes their height, so the lower one ends 2 + 19 = 21 below the centre, inside the tray's
    /// 26.
    /// </summary>
    private static Widget DealersTray() => new("Tray")
    {
        Size = new(176, 52),
        Background = Tray,
        Children =
        {
            Chips(-66, 450), Chips(-42, 4_500), Chips(42, 45_000), Chips(66, 4_500_000),
            new CardView(DeckWidth) { Anchor = Anchor.Center, Rotation = 90, Y = 2 },
            new CardView(DeckWidth) { Anchor = Anchor.Center, Rotation = 90, Y = -1 },
        },
    };

    private static ChipStack Chips(float x, long amount) => new(22, amount) { Anchor = Anchor.Center, X = x };
}
