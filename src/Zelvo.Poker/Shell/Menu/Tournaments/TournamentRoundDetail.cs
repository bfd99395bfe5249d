/*
 * Shows one round of a ladder as a row with its number, heading, prizes and play button. The
 * constructor builds a row that can be played for the buy-in. TournamentDetails then calls one of
 * SetCurrent, SetSkipTournament and SetCovered, which turn it into the current round, the paid
 * jump to the final or a round that is closed, and wires the click where there is one.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One round of a ladder: its seats, its prizes and the button that plays it.</summary>
internal sealed class TournamentRoundDetail : Row
{
    /// <summary>
    /// Must not exceed the length of Medals, which CreatePrize indexes by place.
    /// </summary>
    public const int howMuchPlaceRewarded = 3;

    public readonly Button playButton = new("Play") { Size = new Vector2(184, 72), Style = Theme.GreenButton };

    private static readonly SKColor[] Medals = [Theme.Gold, new(0xFFC9D3EA), new(0xFFE5985A)];

    private readonly Label roundNumberText = new("", 32, FontWeight.Bold) { Name = "Number", Align = Align.Center, Size = new(56) };
    private readonly Label topButtonText = new("", 22, FontWeight.Bold) { Name = "Action", MaxWidth = 168 };
    private readonly Label buyInText = new("", 16, FontWeight.SemiBold) { Name = "Price" };
    private readonly Image currency = new("Art/Chips/red", 18);
    /// <summary>
    /// Keeps the currency picture and the figure together, so SetCovered can hide both at once.
    /// </summary>
    private readonly Row price = new() { Spacing = 6 };

    public TournamentRoundDetail(TournamentNormal tournament, int index) : base($"Round{index + 1}")
    {
        (Fill, Height, Padding, Spacing, Background) = (Axes.X, 136, 24, 20, Theme.Plate);
        // The index counts from 0 and must lie within the ladder's rounds; the row shows it as
        // index + 1.
        var round = tournament.tournamentNormalRounds[index];
        (roundNumberText.Text, roundNumberText.Background) = (Figures.Plain(index + 1), Theme.Well with { Radius = BoxStyle.Round });
        // Chips are the default price. SetSkipTournament replaces both the figure and the picture
        // with gold.
        buyInText.Text = Figures.Plain(tournament.GetBuyIn());
        topButtonText.Localized("play");
        price.Children.Add([currency, buyInText]);
        playButton.Children.Add(new Column { Anchor = Anchor.Center, Spacing = 2, Children = { topButtonText, price } });

        var prizes = new Column { Width = 184, Spacing = 4, Align = Align.Start };
        // Asks for places 0, 1 and 2, so the column has three lines even when a place pays
        // nothing.
        prizes.Children.Add([.. Enumerable.Range(0, howMuchPlaceRewarded).Select(place => CreatePrize(place, round.GetReward(place)))]);
        Children.Add([roundNumberText, CreateHeading(round, index == tournament.FinalRoundIndex), prizes, playButton]);
    }

    public void SetCurrent(bool entryPaid)
    {
        // The with expression makes a changed copy, so the shared Theme.Plate stays as it is for
        // the other rows.
        Background = Theme.Plate with { Border = Theme.Green, BorderWidth = 2 };
        roundNumberText.Background = Theme.GreenButton.Rounded().Box;
        // The label is added after the buy-in, which stays on view. A second call would add it
        // again, so call this once for a row.
        if (entryPaid)
        {
            price.Children.Add(new Label("", 16, FontWeight.SemiBold).Localized("tournament_paid"));
        }
    }

    public void SetSkipTournament(int skipCost)
    {
        (playButton.Style, currency.Source) = (Theme.GoldButton, "Art/coin");
        topButtonText.Localized("play_in_final");
        buyInText.Text = $"{Figures.Plain(skipCost)} {LocalizationManager.GetText("gold")}";
        // Has to come after the change of style, because the colour is read from the button's
        // current style.
        ChangeButtonTextColor(topButtonText);
        ChangeButtonTextColor(buyInText);
    }

    /// <summary>Dims a round that can't be played now, because it is won or still to be reached.</summary>
    public void SetCovered(bool won)
    {
        (playButton.Enabled, playButton.Style, Brightness) = (false, Theme.GhostButton, 0.65f);
        topButtonText.Localized(won ? "tournament_round_won" : "tournament_round_locked");
        price.Active = false;
    }

    public void ChangeButtonTextColor(Label text) => text.Color = playButton.Style.Foreground;

    /// <summary>
    /// Fills the width left between the number and the prizes, which keeps the prizes and buttons
    /// of the rows in line. A round without a table shows 0 players.
    /// </summary>
    private static Column CreateHeading(TournamentNormalRound round, bool isFinal) => new()
    {
        Fill = Axes.X,
        Spacing = 8,
        Align = Align.Start,
        Children =
        {
            new Label("", 24, FontWeight.Bold) { Fill = Axes.X }.Localized(isFinal ? "tournament_final" : "tournament_qualifier"),
            new Row
            {
                Spacing = 8,
                Children =
                {
                    new Image("Art/Icons/friends", 22) { Tint = Theme.DimText },
                    new Label(Figures.Plain(round.table?.playersMax ?? 0), 18) { Name = "Players", Color = Theme.DimText },
                },
            },
        },
    };

    /// <summary>
    /// The place counts from 0 and is shown as place + 1. Place 0 stands out with size 22 in gold;
    /// the others get 18 in the normal text colour.
    /// </summary>
    private static Row CreatePrize(int place, long prize) => new()
    {
        Spacing = 12,
        Children =
        {
            new Label(Figures.Plain(place + 1), 14, FontWeight.Bold)
            {
                // Equal sides and the round radius turn the number's box into a circle, filled
                // with the medal colour of its place.
                Size = new Vector2(24),
                Align = Align.Center,
                Color = Theme.Night,
                Background = new BoxStyle(Medals[place], BoxStyle.Round),
            },
            new Label(ChipText.Full(prize), place == 0 ? 22 : 18, FontWeight.Bold)
            {
                Name = $"Prize{place + 1}",
                Width = 148,
                Color = place == 0 ? Theme.Gold : Theme.Text,
            },
        },
    };
}
