using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The back button, a panel's title and, if the panel has something to explain, the button for that.</summary>
public sealed class MenuTitle : Row
{
    /// <summary>Where the content of a panel with this title may start.</summary>
    public const float Bottom = 164;

    /// <summary>Placed under the top bar, for a panel of the main canvas.</summary>
    public MenuTitle(string titleId, Action? showInfo = null) : base("Title")
    {
        (Position, Spacing, Height) = (new Vector2(24, 100), 16, 52);
        Children.Add([MenuButtons.Back(), Text.Localized(titleId)]);
        if (showInfo is not null)
        {
            Children.Add(MenuButtons.Round("Info", "info", showInfo, Theme.GhostButton, side: 40));
        }
    }

    public Label Text { get; } = new("", 30, FontWeight.Bold) { MaxWidth = 520 };
}
