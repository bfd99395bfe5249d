/*
 * Keys by which PopupManager finds the template of a popup.
 */
namespace Zelvo.Poker.Shell;

public enum PopupType
{
    Custom = 0,
    Normal = 1,
    Debug = 2,
    AccountSwitch = 3,
}
