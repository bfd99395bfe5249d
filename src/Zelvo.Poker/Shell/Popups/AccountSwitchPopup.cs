using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Shell;

/// <summary>A normal popup with two more lines of body, one for each account.</summary>
public sealed class AccountSwitchPopup : NormalPopUpController
{
    public required LocalizedLabel bodyDisplayExtraCurrentAccount;
    public required LocalizedLabel bodyDisplayExtraLinkedAccount;

    public Popup SetBodyExplicitExtraCurrentAccount(string extraBodyText) =>
        Set(() => bodyDisplayExtraCurrentAccount.text = extraBodyText);

    public Popup SetBodyExplicitExtraLinkedAccount(string extraBodyText) =>
        Set(() => bodyDisplayExtraLinkedAccount.text = extraBodyText);
}
