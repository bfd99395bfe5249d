using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The table screen, back to front.</summary>
public sealed class TableView : Widget
{
    private const int MostPotsNamed = 4;

    private static readonly BoxStyle Ribbon =
        Theme.GoldButton.Box! with { Radius = BoxStyle.Round, Shadow = new(Theme.Gold.Faded(0.6f), 14) };

    public readonly ChipFlights Chips = new();
    public readonly ActionBar Actions = new();
    public readonly TablePanels Panels = new();
    public readonly TipBanner TipBanner = new();
    public readonly AmountPill Pot = new AmountPill("Pot", 22, Theme.Gold).At(TableLayout.Pot);
    public readonly CardSpritesController[] Board = new CardSpritesController[TableLayout.BoardSize];
    public readonly LocalSeatView LocalSeat;
    public readonly OpponentSeatView[] OpponentSeats;
    public readonly Animator ShowdownAnimator;

    public readonly Label HandName = new("", 22, FontWeight.Bold)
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
        LocalSeat = new LocalSeatView(Chips);
        OpponentSeats = [.. Enumerable.Range(1, TableLayout.SeatCount - 1).Select(seat => new OpponentSeatView(seat, Chips))];
        SeatView[] seats = [.. OpponentSeats, LocalSeat];
        Children.Add([
            new TableBackdrop(isTournament ? TableFelt.Tournament : TableFelt.Cash),
            .. OpponentSeats.Select(seat => seat.Vacancy),
            Pot,
            sidePots.At(TableLayout.UnderBoard),
            .. seats.SelectMany(seat => new[] { seat.Bet, seat.Winnings }),
            new Widget("Board") { Fill = Axes.Both, Children = { Enumerable.Range(0, Board.Length).Select(AddBoardCard) } },
            .. seats,
            HandName.At(TableLayout.UnderBoard),
            Chips,
            stakes = StakesPlate(isTournament),
            TipBanner,
            Panels.Buttons,
            Actions,
            Panels,
        ]);
        ShowdownAnimator = AddComponent(new Animator()
            .State("ShowdownIdle", HideHandName)
            .State("Showdown", ShowHandName)
            .Flag("PlayerWave", Actions.SetCalling));
    }

    public void ShowBlinds(long small, long big)
    {
        blinds.Text = $"{Money.Short(small)} / {Money.Short(big)}";
        stakes.Active = true;
    }

    public void ShowSidePots(IReadOnlyList<long> pots)
    {
        sidePots.Children.DestroyAll();
        for (var i = 0; i < pots.Count && pots.Count > 1; i++)
        {
            var pot = new Label(Money.Short(pots[i]), 14)
            {
                Height = 26,
                Padding = (12, 0),
                Background = new BoxStyle(Theme.Night.Faded(0.8f), BoxStyle.Round),
            };
            sidePots.Children.Add(pots.Count > MostPotsNamed ? pot : pot.Localized(i == 0 ? "table_main_pot" : "table_side_pot", pot.Text));
        }
    }

    private CardView AddBoardCard(int index)
    {
        Board[index] = CardSpritesController.Create(TableLayout.BoardCardWidth);
        return Board[index].View.At(TableLayout.BoardSlot(index));
    }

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
        HandName.StopTweens();
        (HandName.Opacity, sidePots.Active) = (0, true);
    }

    // It waits for the last cards, which after an all-in are still in the air.
    private void ShowHandName()
    {
        const float Delay = 0.6f;
        HandName.Scale = 0.6f;
        HandName.FadeTo(1).After(Delay).Then(() => sidePots.Active = false);
        HandName.ScaleTo(1, ease: Ease.OutBack).After(Delay);
    }
}
