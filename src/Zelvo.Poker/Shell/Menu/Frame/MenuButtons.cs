/*
 * Builds the menu's round icon buttons. Round derives the icon's size from the side, 55% rounded
 * to a whole number, so that 52 gives 29 and 40 gives 22; Back is such a button wired to
 * EscapeAction.
 */
using System.Numerics;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

public static class MenuButtons
{
    /// <summary>Does what the back key does.</summary>
    public static Button Back() => Round("Back", "back", EscapeButtonEventController.EscapeAction);

    /// <param name="icon">A name in Art/Icons.</param>
    public static Button Round(
        string name, string icon, Action? clicked = null, ButtonStyle? style = null, float side = 52) => new(name)
        {
            Icon = $"Art/Icons/{icon}",
            IconSize = MathF.Round(side * 0.55f),
            Size = new Vector2(side),
            Style = (style ?? Theme.DarkButton).Rounded(),
            Clicked = clicked,
        };
}
