/*
 * Shows friend rows in a scrolling column, with a notice in the middle while there are none.
 * Callers add rows to Entries and need not touch the notice: the private EntryList watches its own
 * children and switches it on or off.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The list of friends, for the menu and for the table. While it has no entry it says so.</summary>
public sealed class FriendsView : Widget
{
    public FriendsView() : base("FriendList")
    {
        Size = new Vector2(880, 460);
        var notice = new Column("NoFriends")
        {
            Anchor = Anchor.Center,
            Width = 560,
            Spacing = 12,
            Children =
            {
                CreateGathering(),
                new Label("", 30, FontWeight.Bold) { Fill = Axes.X, Align = Align.Center }.Localized("friends_empty_header"),
                new Label("", 20) { Align = Align.Center, Wrap = true, Color = Theme.DimText }.Localized("friends_empty_body"),
            },
        };
        // The list takes the notice as an argument, so the notice must be built first. It sits
        // beside the scroll view, not among the entries, or it would count as a child and hide
        // itself.
        Entries = new EntryList(notice) { Fill = Axes.X, Spacing = 12, Padding = 12 };
        Children.Add([new ScrollView { Fill = Axes.Both, Children = { Entries } }, notice]);
    }

    public Column Entries { get; }

    /// <summary>
    /// The guests stand in mirrored pairs around the largest. Sides of 144, 104 and 72 at 0, 100
    /// and 172 from the middle make neighbours overlap by 24 and 16, and span 416 of the 440.
    /// </summary>
    private static Widget CreateGathering() => new()
    {
        Size = new Vector2(440, 220),
        Children =
        {
            new Widget { Fill = Axes.Both, Margin = (-40, -20), Background = Theme.Glow(Theme.Blue.Faded(0.35f)) },
            CreateGuest("8", 72, -172, 28),
            CreateGuest("4", 72, 172, 28),
            CreateGuest("2", 104, -100, 12),
            CreateGuest("6", 104, 100, 12),
            CreateGuest("1", 144, 0, 0),
        },
    };

    private static AvatarView CreateGuest(string avatarId, float side, float x, float y) => new(side, avatarId)
    {
        Anchor = Anchor.Center,
        Position = new Vector2(x, y),
        Padding = 4,
        Background = Theme.Pill with { Shadow = Theme.LowShadow },
    };

    private sealed class EntryList(Widget notice) : Column("Entries")
    {
        protected override void OnChildrenChanged()
        {
            base.OnChildrenChanged();
            notice.Active = Children.Count == 0;
        }
    }
}
