/*
 * Draws one day of the weekly strip as a short name over a round socket for a tick. A caller sets
 * the name and then picks a look: marked, current or missed. Each look replaces the background and
 * the name's colour, and the caller supplies the artwork.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>One day of the strip.</summary>
internal sealed class DayCollectionController : Column
{
    public static readonly BoxStyle currentDaySprite = Theme.Plate with { Radius = 12, Border = Theme.Gold, BorderWidth = 2 };
    public static readonly BoxStyle checkDay = new(Theme.Green.Faded(0.2f), 12);

    private readonly Label nameText = new("", 16, FontWeight.Bold) { Color = Theme.DimText };
    /// <summary>
    /// Lies inside the socket and starts inactive, so an unmarked day shows an empty ring.
    /// </summary>
    private readonly Image checkMark = new("Art/Icons/check")
    {
        Name = "Tick",
        Active = false,
        Fill = Axes.Both,
        Padding = 4,
        Background = new BoxStyle(Theme.Green, BoxStyle.Round),
    };

    public DayCollectionController(DayOfWeek day) : base(day.ToString())
    {
        (Size, Spacing, Justify, Background) = (new Vector2(68, 72), 4, Align.Center, Theme.Well with { Radius = 12 });
        var socket = new BoxStyle(Theme.Track, BoxStyle.Round) { Border = Theme.Hairline };
        Children.Add([nameText, new Widget { Size = new Vector2(28), Background = socket, Children = { checkMark } }]);
    }

    public void SetName(string langId) => nameText.Localized(langId);

    /// <summary>
    /// Takes the bright name from SetCurrent and adds the tick. SetCurrent and SetMisDay leave the
    /// tick as it is.
    /// </summary>
    public void SetMark(IArtwork sprite)
    {
        SetCurrent(sprite);
        checkMark.Active = true;
    }

    public void SetCurrent(IArtwork sprite) => (Background, nameText.Color) = (sprite, Theme.Text);

    /// <summary>
    /// Differs from SetCurrent only in the dim name.
    /// </summary>
    public void SetMisDay(IArtwork sprite) => (Background, nameText.Color) = (sprite, Theme.DimText);
}
