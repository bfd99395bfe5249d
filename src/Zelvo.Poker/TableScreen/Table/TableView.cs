/*
 * Builds the widgets of the table screen and the animator that swaps side pots for the winning
 * hand's name. GamePlayUIController drives it: it takes the seats, cards, pills and panels from
 * the public fields and plays the animator's states by name. The arrays for seats are ordered by
 * seat number, local player first. The order of the children in the constructor decides what
 * covers what.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The table screen, back to front.</summary>
public sealed class TableView : Widget
{
    /// <summary>
    /// With more pots than this, the labels show amounts only, which keeps the row short.
    /// </summary>
    private const int MostPotsNamed = 4;

    private static readonly BoxStyle Ribbon =
        Theme.GoldButton.Box! with { Radius = BoxStyle.Round, Shadow = new(Theme.Gold.Faded(0.6f), 14) };

    public readonly ChipFlights chipsReference = new();
    public readonly ActionBar Actions = new();
    public readonly TablePanels Panels = new();
    public readonly TipBanner TipBanner = new();
    public readonly AmountPill pot = new AmountPill("Pot", 22, Theme.Gold).At(TableLayout.Pot);
    public readonly CardSpritesController[] cardsOnTable =
        Array.ConvertAll(TableLayout.cardsOnTableDestinations, _ => CardSpritesController.Create(TableLayout.BoardCardWidth));
    public readonly AmountPill[] postMoneyReference =
        [.. TableLayout.Bets.Select((place, seat) => new AmountPill($"Bet{seat}", 15, Theme.Text).At(place))];
    public readonly PlayersCardController[] playersCardsReference;
    public readonly LocalSeatView LocalSeat;
    public readonly OpponentSeatView[] OpponentSeats;
    public readonly Animator showdownAnimator;

    public readonly Label showdownCardName = new("", 22, FontWeight.Bold)
    {
        Name = "HandName",
        Height = 36,
        MinWidth = 200,
        Padding = (28, 0),
        Align = Align.Center,
        Background = Ribbon,
        Color = Theme.GoldButton.Foreground,
    };

    private readonly Row sidePots = new("SidePots") { Spacing = 8 };
    private readonly Label blinds = new("", 17, FontWeight.Bold) { Name = "Blinds" };
    private readonly Widget stakes;

    public TableView(bool isTournament) : base("Table")
    {
        Fill = Axes.Both;
        LocalSeat = new LocalSeatView();
        OpponentSeats = [.. Enumerable.Range(1, TableLayout.SeatCount - 1).Select(seat => new OpponentSeatView(seat))];
        SeatView[] seats = [LocalSeat, .. OpponentSeats];
        // Built from the list that starts with LocalSeat, so the index is the seat number, as
        // InitSeats expects.
        playersCardsReference = Array.ConvertAll(seats, seat => seat.Cards);
        // Vacancies and winnings belong to the seat views but are added apart from them, so that
        // they lie beneath the board and the seats. The flying chips come after both and pass over
        // them.
        Children.Add([
            new TableBackdrop(isTournament ? TableFelt.Tournament : TableFelt.Cash),
            .. OpponentSeats.Select(seat => seat.Vacancy),
            pot,
            sidePots.At(TableLayout.UnderBoard),
            .. postMoneyReference,
            .. seats.Select(seat => seat.Winnings),
            new Widget("Board") { Fill = Axes.Both, Children = { cardsOnTable.Select(card => card.View) } },
            .. OpponentSeats,
            LocalSeat,
            showdownCardName.At(TableLayout.UnderBoard),
            chipsReference,
            stakes = StakesPlate(isTournament),
            TipBanner,
            Panels.Buttons,
            Actions,
            Panels,
        ]);
        // The state and flag names are the strings the controller plays and sets, so they have to
        // be changed in both places.
        showdownAnimator = AddComponent(new Animator()
            .State("ShowdownIdle", HideHandName)
            .State("Showdown", ShowHandName)
            .Flag("PlayerWave", Actions.SetCalling));
    }

    public void ShowBlinds(long small, long big)
    {
        blinds.Text = $"{Money.Short(small)} / {Money.Short(big)}";
        // The plate is built inactive and appears with the first blinds, so it isn't seen empty.
        stakes.Active = true;
    }

    public void ShowSidePots(IReadOnlyList<long> pots)
    {
        sidePots.Children.DestroyAll();
        // Nothing is shown for a single pot, as the main pill already has it. Three pots give one
        // main and two side labels with names; five give five bare amounts.
        for (var i = 0; i < pots.Count && pots.Count > 1; i++)
        {
            var label = new Label(Money.Short(pots[i]), 14)
            {
                Height = 26,
                Padding = (12, 0),
                Background = new BoxStyle(Theme.Night.Faded(0.8f), BoxStyle.Round),
            };
            var textId = i == 0 ? "table_main_pot" : "table_side_pot";
            sidePots.Children.Add(pots.Count > MostPotsNamed ? label : label.Localized(textId, label.Text));
        }
    }

    /// <summary>
    /// The blinds label is a field, so ShowBlinds can change its text later without rebuilding the
    /// plate.
    /// </summary>
    private Row StakesPlate(bool isTournament) => new("Stakes")
    {
        Anchor = Anchor.TopRight,
        Margin = TableLayout.Inset,
        Height = 56,
        Padding = (16, 0),
        Spacing = 12,
        Background = Theme.Plate,
        Active = false,
        Children =
        {
            isTournament ? new Image("Art/Icons/trophy", 28) { Tint = Theme.Gold } : new Image("Art/Chips/red", 28),
            new Column
            {
                Align = Align.Start,
                Children =
                {
                    new Label("", 12) { Color = Theme.DimText }.Localized(isTournament ? "table_tournament_blinds" : "table_blinds"),
                    blinds,
                },
            },
        },
    };

    private void HideHandName()
    {
        // A fade still waiting from ShowHandName would otherwise bring the name back and then hide
        // the side pots.
        showdownCardName.StopTweens();
        (showdownCardName.Opacity, sidePots.Active) = (0, true);
    }

    // It waits for the last cards, which after an all-in are still in the air.
    private void ShowHandName()
    {
        const float Delay = 0.6f;
        showdownCardName.Scale = 0.6f;
        // Name and side pots share the spot under the board, so the pots go once the name has
        // fully faded in.
        showdownCardName.FadeTo(1).After(Delay).Then(() => sidePots.Active = false);
        showdownCardName.ScaleTo(1, ease: Ease.OutBack).After(Delay);
    }
}
