/*
 * Puts a FriendsView on a centred sheet beside the "menu_friends" header, and hands that sheet to
 * the base class through SetEntry.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The menu's screen around the list of friends.</summary>
internal sealed class FriendsPanel : MenuPanel
{
    public FriendsPanel() : base("FriendsPanel")
    {
        var sheet = new Widget
        {
            Anchor = Anchor.Center,
            Y = 40,
            Padding = 24,
            Background = Theme.Sheet,
            Children = { new FriendsView() },
        };
        Children.Add([new MenuHeader("menu_friends"), sheet]);
        SetEntry(sheet);
    }
}
