using System.Text.RegularExpressions;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>A line of the table's log. The cards that it ends with are shown as small tiles, since the font has no suits.</summary>
internal sealed partial class LogLine : Row
{
    private static readonly BoxStyle Paper = new(Theme.Text, 5);

    public LogLine(string text) : base("LogLine")
    {
        var cards = ClosingCards().Match(text);
        (Fill, Spacing) = (Axes.X, 4);
        Children.Add([
            new Label(cards.Success ? text[..cards.Index] : text, 16) { Fill = Axes.X, Wrap = true },
            .. cards.Groups["card"].Captures.Select(card => Tile(CardNames.Find(card.Value))),
        ]);
    }

    [GeneratedRegex("((?<card>[♥♠♦♣][2-9TJQKA])(, )?)+$")]
    private static partial Regex ClosingCards();

    private static Row Tile(Card card) => new()
    {
        Size = new(38, 26),
        Spacing = 1,
        Justify = Align.Center,
        Background = Paper,
        Children =
        {
            new Label(CardFace.RankText(card), 15, FontWeight.Bold) { Color = CardFace.InkOf(card) },
            new Image(CardFace.SuitOf(card), 13),
        },
    };
}
