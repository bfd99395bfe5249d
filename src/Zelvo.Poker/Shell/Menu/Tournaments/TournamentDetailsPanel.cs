/*
 * Lays out the details of one ladder: the poster on the left, the scrolling rounds on the right
 * and a strip with the terms below them. TournamentDetails fills the fields and puts the round
 * rows into roundDetailParent, which starts empty. The parts have fixed positions measured from
 * MenuTitle.Bottom, so their sizes depend on one another.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class TournamentDetailsPanel : MenuPanel
{
    public readonly Image cityImage = new() { Width = PosterWidth, Radius = 24 };
    public readonly Image tournamentPrizeImage = new() { Height = 176 };
    /// <summary>
    /// The label of the title bar itself, so the ladder's name takes the place of the general
    /// heading.
    /// </summary>
    public readonly Label tournamentName;
    public readonly Label firstPrizeText = new("", 40, FontWeight.Bold) { Name = "FirstPrize", Color = Theme.Gold };
    public readonly TrophyProgress wins = new("tournament_wins", 16) { Margin = (0, 12, 0, 0) };
    public readonly Label multiplierLabel = new("", 18, FontWeight.SemiBold) { Name = "Multiplier" };
    public readonly Label feeText = new("", 15) { Name = "Fee", Fill = Axes.X, Wrap = true, MaxLines = 2, Color = Theme.DimText };
    /// <summary>
    /// The side padding sets the rows in line with the terms: they start at 412 + 12 = 424 and are
    /// 816 - 24 = 792 wide.
    /// </summary>
    public readonly Column roundDetailParent = new("Rounds") { Fill = Axes.X, Spacing = 12, Padding = (12, 0, 12, 12) };

    private const float PosterWidth = 340;
    /// <summary>
    /// Height of the poster, and of the rounds and the terms together. The 444 of the scroll view
    /// is repeated in the terms and has to change along with it.
    /// </summary>
    private const float ContentHeight = 516;

    public TournamentDetailsPanel() : base("TournamentDetails")
    {
        var title = new MenuTitle("menu_tournaments");
        tournamentName = title.Text;
        var poster = CreatePoster();
        var rounds = new ScrollView { Position = new(412, MenuTitle.Bottom + 8), Size = new(816, 444), Children = { roundDetailParent } };
        // Starts where the scroll view ends, 8 + 444 = 452 below the title, and is 516 - 444 = 72
        // high, so it ends level with the poster.
        var terms = new Row("Terms")
        {
            Position = new Vector2(424, MenuTitle.Bottom + 452),
            Size = new Vector2(792, ContentHeight - 444),
            Padding = (24, 0),
            Spacing = 12,
            Background = Theme.Well with { Border = Theme.Hairline },
            Children = { feeText, new Image("Art/Icons/crown", 24) { Tint = Theme.Gold, Margin = (20, 0, 0, 0) }, multiplierLabel },
        };
        Children.Add([title, poster, rounds, terms]);
        SetEntry(poster, rounds, terms);
    }

    /// <summary>
    /// The column follows the city picture and is anchored to the bottom, so the trophy, the prize
    /// and the wins lie over the picture.
    /// </summary>
    private Widget CreatePoster() => new("Poster")
    {
        Position = new Vector2(64, MenuTitle.Bottom + 8),
        Size = new Vector2(PosterWidth, ContentHeight),
        Cached = true,
        Background = new BoxStyle(Theme.Panel, 24) { Shadow = Theme.HighShadow },
        Children =
        {
            cityImage,
            new Column
            {
                Anchor = Anchor.Bottom,
                Fill = Axes.X,
                Padding = (32, 20),
                Children =
                {
                    new Halo(tournamentPrizeImage, 176, Theme.Night.Faded(0.6f)),
                    new Label("", 16, FontWeight.SemiBold) { Color = Theme.DimText }.Localized("first_prize"),
                    firstPrizeText,
                    wins,
                },
            },
        },
    };
}
