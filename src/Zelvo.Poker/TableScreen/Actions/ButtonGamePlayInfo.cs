using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>Which of the three action buttons this is, and its two parts.</summary>
/// <param name="indicator">The tick box that shows outside the player's turn.</param>
public sealed record ButtonGamePlayInfo(ButtonGamePlayInfo.ButtonPosition buttonPosition, LocalizedLabel buttonText, Widget indicator)
{
    public enum ButtonPosition
    {
        left,
        mid,
        right,
    }
}
