/*
 * Builds a top strip from the player's portrait, nick and level, the chips and gold pills, the
 * video offer, and the buttons for the VIP club and options. The widgets come from property
 * initializers, and the constructor places them. BarInfoController then writes the texts and
 * balances and decides by opacity whether the gold or the video button shows.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Who the player is and what he has, with the ways to his profile, the shop, the VIP club and the options.</summary>
public sealed class TopBar : MenuBar
{
    // Beside the chips, where the gold and the video offer take turns.
    private const float SideSlot = 760;

    /// <summary>
    /// The name is passed in because the menu can hold several such bars, which BarInfoController
    /// walks as TopBars.
    /// </summary>
    public TopBar(string name) : base(name, Edges.Top)
    {
        // A pill's buy button starts inactive, so this bar has to switch on both.
        Chips.Buy.Active = Gold.Buy.Active = true;
        (Chips.Anchor, Gold.Anchor, Gold.X) = (Anchor.Center, Anchor.Left, SideSlot);
        // The portrait and both texts are children of the button, which makes the whole block the
        // way to the profile.
        Profile.Children.Add(new Row
        {
            Anchor = Anchor.Left,
            Spacing = 12,
            Children =
            {
                new Widget { Padding = 3, Background = Theme.GoldButton.Rounded().Box, Children = { avatar } },
                new Column { Align = Align.Start, Spacing = 2, Children = { playerNickName, playerLvlText } },
            },
        });
        Children.Add([
            Profile,
            Chips,
            Gold,
            adButton,
            new Row { Anchor = Anchor.Right, Spacing = 12, Children = { VipClub, Options } },
        ]);
    }

    public Button Profile { get; } = new("Profile") { Anchor = Anchor.Left, Height = 68, Style = Theme.PlainButton };

    public Widget avatar { get; } = AvatarPanelController.CreatePortrait(56);

    /// <summary>
    /// A nick wider than 320 is cut, which keeps it from running on towards the chips.
    /// </summary>
    public Label playerNickName { get; } = new("", 20, FontWeight.Bold) { Name = "Nick", MaxWidth = 320, MayBeCut = true };

    public Label playerLvlText { get; } = new("", 15) { Name = "Level", Color = Theme.DimText };

    public BalancePill Chips { get; } = BalancePill.ForChips();

    public BalancePill Gold { get; } = BalancePill.ForGold();

    /// <summary>The offer of a video after a win.</summary>
    public Button adButton { get; } = new("WinVideo")
    {
        Anchor = Anchor.Left,
        X = SideSlot,
        Size = new Vector2(168, 48),
        FontSize = 18,
        Icon = "Art/Icons/video",
        Style = Theme.PurpleButton.Rounded(),
        Opacity = 0,
    };

    public Button VipClub { get; } = new Button("VipClub")
    {
        Height = 52,
        FontSize = 18,
        Icon = "Art/Icons/crown",
        Style = Theme.DarkButton.Rounded() with { Foreground = Theme.Gold },
    }.Localized("menu_vip_club");

    public Button Options { get; } = MenuButtons.Round("Options", "gear");
}
