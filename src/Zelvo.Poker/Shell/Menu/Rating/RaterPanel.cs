/*
 * Builds the rating dialog and turns a click on either button into one of the three answers of
 * RaterWindow. StarRow reports each choice through Changed, which enables the Rate button, and a
 * click on that button then reads Chosen. The dialog hands the number to Answered and leaves
 * closing to its owner.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Asks for one to five stars.</summary>
internal sealed class RaterPanel : MenuDialog
{
    /// <summary>
    /// Four and five stars give High, one to three give Low.
    /// </summary>
    private const int LeastHighRating = 4;

    private readonly StarRow stars = new();

    public RaterPanel() : base("Rater")
    {
        var later = new Button("Later") { Fill = Axes.X, Height = 64, FontSize = 22 };
        // Starts disabled, since Chosen is 0 before the first star is clicked and would count as
        // Low.
        var rate = new Button("Rate") { Fill = Axes.X, Height = 64, FontSize = 22, Style = Theme.GreenButton, Enabled = false };
        // Answered is read at the click, so the owner may set it after construction; while it is
        // null, nothing happens.
        later.Clicked = () => Answered?.Invoke(RaterWindow.Later);
        rate.Clicked = () => Answered?.Invoke(stars.Chosen >= LeastHighRating ? RaterWindow.High : RaterWindow.Low);
        stars.Changed = () => rate.Enabled = true;

        (Sheet.Width, Sheet.Padding, Sheet.Spacing) = (640, (40, 28, 40, 36), 12);
        Sheet.Children.Add([
            new Widget("Emblem")
            {
                Size = new(240, 132),
                Children =
                {
                    new Widget { Anchor = Anchor.Center, Size = new Vector2(200), Background = Theme.Glow(Theme.Gold.Faded(0.28f)) },
                    new Image("Art/logo", 124) { Anchor = Anchor.Center },
                },
            },
            new Label("", 32, FontWeight.Bold) { Fill = Axes.X, Align = Align.Center }.Localized("rater_title"),
            new Label("", 20, FontWeight.Medium) { Fill = Axes.X, Align = Align.Center, Wrap = true, Color = Theme.DimText }
                .Localized("rater_body"),
            stars,
            new Row { Fill = Axes.X, Spacing = 16, Children = { later.Localized("rater_later"), rate.Localized("rater_rate") } },
        ]);
    }

    /// <summary>Takes one of the answers of <see cref="RaterWindow"/>.</summary>
    public Action<int>? Answered { get; set; }
}
