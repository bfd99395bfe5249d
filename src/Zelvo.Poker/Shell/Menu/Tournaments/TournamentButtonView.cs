/*
 * Builds a ladder's button from two layers: the poster with pictures, name and prize, and the lock
 * badge above it. They are separate widgets so that TournamentButtonController can grey the poster
 * without the badge and hide the badge by its opacity. The images start without a picture and the
 * changing labels empty, until the controller's setters fill them.
 */
using System.Numerics;
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A ladder's poster: its city, its trophy, its name and what it pays.</summary>
internal sealed class TournamentButtonView : Button
{
    /// <summary>
    /// Shares the width and the corner radius of the poster, so its edges match the box behind it.
    /// </summary>
    public readonly Image cityImage = new() { Width = PosterWidth, Radius = Corner };
    public readonly Image flagImage = new() { Width = 36, Radius = 4, Margin = 16 };
    public readonly Image prizeImage = new() { Height = 120 };
    /// <summary>
    /// ChangeTextsSize overwrites this 26 and the 20 of the second ribbon, so a lasting change of
    /// size has to be made there.
    /// </summary>
    public readonly Label firstRibbonText = new("", 26, FontWeight.Bold) { Name = "City", Fill = Axes.X, Align = Align.Center };
    public readonly Label secondRibbonText = new("", 20, FontWeight.Medium) { Name = "Title", Color = Theme.DimText };
    public readonly Label firstPrizeText = new("", 28, FontWeight.Bold) { Name = "FirstPrize", Color = Theme.Gold };
    public readonly Label buyInText = new("", 16, FontWeight.Medium) { Name = "BuyIn", Color = Theme.DimText };
    public readonly Label lvlLock = new("", 20, FontWeight.Bold) { Name = "LevelLock", Color = Theme.Gold };
    public readonly Widget poster;
    /// <summary>
    /// Stays among the children when the ladder is open; its opacity goes from 1 to 0.
    /// </summary>
    public readonly Widget block;

    private const float PosterWidth = 216;
    private const float Corner = 20;

    public TournamentButtonView(string name) : base(name)
    {
        (Size, Style) = (new Vector2(PosterWidth, 440), Theme.PlainButton);
        // The frame with the hairline is the last child, so its border lies over the city picture
        // and not under it.
        poster = new Widget("Poster")
        {
            Fill = Axes.Both,
            Cached = true,
            Background = new BoxStyle(Theme.Panel, Corner) { Shadow = Theme.HighShadow },
            Children =
            {
                cityImage,
                flagImage,
                new Column
                {
                    Anchor = Anchor.Bottom,
                    Fill = Axes.X,
                    Padding = 16,
                    Children = { prizeImage, firstRibbonText, secondRibbonText, CreatePrizeBox(), buyInText },
                },
                new Widget { Fill = Axes.Both, Background = new BoxStyle(SKColors.Transparent, Corner) { Border = Theme.Hairline } },
            },
        };
        block = new Row("Lock")
        {
            Anchor = Anchor.Top,
            Y = 88,
            Spacing = 8,
            Padding = (16, 12),
            Background = Theme.Plate with { Radius = BoxStyle.Round, Border = Theme.Gold },
            Children =
            {
                new Image("Art/Icons/lock", 24) { Tint = Theme.Gold },
                new Label("", 20, FontWeight.SemiBold).Localized("tournament_level"),
                lvlLock,
            },
        };
        // The badge comes after the poster in order to lie over it.
        Children.Add([poster, block]);
    }

    /// <summary>
    /// Takes the firstPrizeText field itself as a child, so it is meant to be called once for each
    /// view.
    /// </summary>
    private Column CreatePrizeBox() => new()
    {
        Fill = Axes.X,
        Margin = (0, 12),
        Padding = 8,
        Background = Theme.Well,
        Children = { new Label("", 14, FontWeight.SemiBold) { Color = Theme.DimText }.Localized("first_prize"), firstPrizeText },
    };
}
