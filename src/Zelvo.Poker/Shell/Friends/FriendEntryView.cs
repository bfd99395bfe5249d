/*
 * Lays out one friend's row and creates the FriendPanel that drives it. The fields are internal
 * because that controller writes straight into them, while other code goes through Controller. The
 * constructor arranges the widgets, attaches the controller, connects both buttons to it and then
 * has it set the first state.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The look of one friend in the list.</summary>
public sealed class FriendEntryView : Row
{
    internal readonly Widget avatarImage = AvatarPanelController.CreatePortrait(64);
    internal readonly Widget ledImage = new("Led") { Anchor = Anchor.BottomRight, Size = new Vector2(20) };
    internal readonly Image prize = new() { Name = "Prize", Active = false, Height = 56 };
    internal readonly Label nickName = new("", 22, FontWeight.Bold) { Fill = Axes.X, MayBeCut = true };
    internal readonly Label placeText = new("", 16) { Fill = Axes.X, Color = Theme.DimText };
    internal readonly Label soft = new("", 20, FontWeight.Bold) { Width = 104, Color = Theme.Gold };
    internal readonly Label level = new("", 16, FontWeight.Bold) { Size = new(36), Align = Align.Center, Background = Theme.Well };
    internal readonly Button giftButton = new("Gift") { Size = new Vector2(196, 48), FontSize = 16, Icon = "Art/Icons/gift" };
    internal readonly Button joinButton = new("Join") { Active = false, Size = new(120, 48), FontSize = 16, Style = Theme.GreenButton };
    internal readonly Widget cloudImage = new("Hint")
    {
        Anchor = Anchor.TopRight,
        Position = new Vector2(4, -4),
        Size = new Vector2(16),
        Background = new BoxStyle(Theme.Red, BoxStyle.Round),
    };

    public FriendEntryView() : base("Friend")
    {
        (Fill, Padding, Spacing) = (Axes.X, (16, 12), 16);
        avatarImage.Children.Add(ledImage);
        giftButton.Children.Add(cloudImage);
        var who = new Column { Fill = Axes.X, Children = { nickName, placeText } };
        // This holder stays active at the button's width of 120, so the row keeps the place while
        // the join button is hidden.
        var join = new Widget { Width = joinButton.Width, Children = { joinButton.Localized("friends_join") } };
        Children.Add([avatarImage, who, prize, level, soft, giftButton, join]);
        Controller = AddComponent(new FriendPanel(this));
        (giftButton.Clicked, joinButton.Clicked) = (Controller.GiftButtonAction, Controller.JoinGame);
        Controller.SetPlayerOffline();
        // A new controller's buttonState is newUser, the enum's zero value, and in that state a
        // click pays the welcome gift. Setting send here makes a click do nothing until a gift is
        // reported.
        Controller.SetGiftButtonSend();
    }

    public FriendPanel Controller { get; }

    /// <summary>
    /// Presence shows twice, in the lamp on the portrait and in the row's background, so both
    /// change here together.
    /// </summary>
    internal void ShowPresence(bool online)
    {
        ledImage.Background = new BoxStyle(online ? Theme.Green : Theme.DimText, BoxStyle.Round)
        {
            Border = Theme.Panel,
            BorderWidth = 3,
        };
        Background = online ? Theme.Plate : Theme.Well;
    }
}
