/*
 * Puts together the picture shown while the game loads: a glow, two fanned cards, the logo, the
 * title and a row with the coin and the loading text. The constructor sets the whole layout once;
 * the coin and the text stay reachable as fields, so that other code can change them later.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class LoadingScreen : Canvas
{
    public readonly Image coin = new("Art/coin", 40);

    // Of a fixed width, so that the running dots don't move the word.
    public readonly Label loadingText = new("", 22, FontWeight.Bold) { Width = 160, Color = Theme.DimText };

    public LoadingScreen() : base("LoadingScreen") => Children.Add([
        new Widget { Anchor = Anchor.Center, Y = -110, Size = new Vector2(620), Background = Theme.Glow(Theme.Gold.Faded(0.2f)) },
        FannedCard("Art/Cards/back", -1),
        FannedCard("Art/Cards/back", 1),
        new Image("Art/logo", 220) { Anchor = Anchor.Center, Y = -110 },
        new Label("ZELVO POKER", 64, FontWeight.Bold) { Anchor = Anchor.Center, Y = 70, LetterSpacing = 0.08f, Shadowed = true },
        new Label("", 22) { Anchor = Anchor.Center, Y = 128, Color = Theme.Gold }.Localized("game_tagline"),
        new Row { Anchor = Anchor.Center, Position = new Vector2(20, 260), Spacing = 16, Children = { coin, loadingText } },
    ]);

    /// <summary>
    /// Side is -1 or 1 and mirrors the card: -1 gives X -112 turned by -20, 1 gives X 112 turned by
    /// 20.
    /// </summary>
    private static Image FannedCard(string picture, int side) =>
        new(picture) { Width = 130, Anchor = Anchor.Center, Position = new Vector2(side * 112, -112), Rotation = side * 20 };
}
