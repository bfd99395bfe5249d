/*
 * Draws the trophy card of one tournament, with a city picture, flag, prize, two ribbon texts,
 * progress and a badge for the number owned. LocalPlayerPanelController creates the card, sets its
 * pictures and texts, and calls CheckBlock last to settle badge and colours. Greying works one way
 * here: a trophy won later gets its colours from the new card built at the next Populate.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One ladder's trophy on the player's shelf. It stays grey until he has won it.</summary>
internal sealed class ProfileTrophyPanel : Widget
{
    private readonly Image trophyImage = new() { Anchor = Anchor.Top, Y = 36, Height = 104 };
    private readonly Image cityImage = new() { Width = PanelWidth, Radius = 16, Opacity = 0.7f };
    private readonly Image flag = new() { Width = 24, Radius = 3, Margin = 12 };
    private readonly Label topText = new("", 18, FontWeight.Bold) { Fill = Axes.X, Align = Align.Center };
    private readonly Label bottomText = new("", 14, FontWeight.Medium) { Color = Theme.DimText, Margin = (0, 0, 0, 8) };
    private readonly TrophyProgress progress = new("trophy_progress", 13);
    private readonly Label trophyNumber = new("", 16, FontWeight.Bold)
    {
        Name = "Owned",
        Anchor = Anchor.TopRight,
        Margin = 8,
        Padding = (8, 2),
        Color = Theme.GoldButton.Foreground,
        Background = Theme.GoldButton.Rounded().Box,
    };

    /// <summary>
    /// Being a constant, it can be used by the field initialiser of cityImage above, which keeps
    /// picture and card equally wide.
    /// </summary>
    private const float PanelWidth = 148;

    public ProfileTrophyPanel(string name) : base(name)
    {
        (Size, Background) = (new Vector2(PanelWidth, 228), new BoxStyle(Theme.Panel, 16) { Shadow = Theme.LowShadow });
        var words = new Column { Anchor = Anchor.Bottom, Fill = Axes.X, Padding = (12, 8), Children = { topText, bottomText, progress } };
        Children.Add([cityImage, flag, trophyImage, trophyNumber, words]);
    }

    /// <summary>
    /// Forwards to the tournament buttons' own greying, so both places share one look.
    /// </summary>
    public static void SetGrayImages(Widget image) => TournamentButtonController.SetGrayImages(image);

    public void SetTrophySprite(string sprite) => trophyImage.Source = sprite;

    public void SetFlagSprite(string sprite) => flag.Source = sprite;

    public void SetCitySprite(string sprite) => cityImage.Source = sprite;

    public void SetTopText(string langId) => topText.Localized(langId);

    public void SetBottomText(string langId) => bottomText.Localized(langId);

    public void CheckBlock(TournamentNormal tournament)
    {
        // A missing trophy counts as none owned. That hides the badge and greys the card, whereas
        // an amount of 2 shows "x2" and leaves the colours alone.
        var owned = tournament.Trophie?.Amount ?? 0;
        progress.Show(tournament);
        (trophyNumber.Text, trophyNumber.Active) = ("x" + Figures.Plain(owned), owned > 0);
        if (owned == 0)
        {
            // Widget is named because a collection expression has no type of its own; the three
            // images are passed on as a Widget array.
            Array.ForEach<Widget>([trophyImage, cityImage, flag], SetGrayImages);
        }
    }
}
