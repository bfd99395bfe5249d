/*
 * Builds the welcome panel in one call and leaves its behaviour to a FirstGameOpenPopUp. The text
 * field and the reward label come first because the component takes them in its constructor, and
 * the buttons follow because they call its methods. The component fills both texts when it starts.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The look of the first-start panel.</summary>
internal static class WelcomeView
{
    public static void Create()
    {
        var input = new TextField("Nickname") { Fill = Axes.X, Height = 60, FontSize = 22, Align = Align.Center };
        var reward = new Label("", 15) { Name = "SocialReward", Fill = Axes.X, Wrap = true, Color = Theme.DimText };
        // Editing starts with the bare nickname, so the player doesn't edit the "tap here" hint
        // along with it. When it ends, ChangeNick stores the name and puts the hint back.
        var popup = new FirstGameOpenPopUp(input, reward);
        (input.MaxLength, input.EditingStarted, input.EditingEnded) = (PlayerData.MaxNickLength, popup.SetOnlyName, popup.ChangeNick);

        var start = new Button("Start") { Size = new(300, 64), FontSize = 24, Style = Theme.GreenButton, Clicked = popup.ClosePopUp };
        var skip = new Button("Social") { Height = 40, FontSize = 16, Style = Theme.GhostButton, Clicked = popup.ConnectToFacebook };
        var privacy = new Button("Privacy") { Height = 28, FontSize = 15, Style = Theme.PlainButton };
        privacy.Clicked = FirstGameOpenPopUp.OpenPrivacyPolicyAction;
        var sheet = new Column("Sheet")
        {
            Anchor = Anchor.Center,
            Width = 640,
            Padding = (40, 36, 40, 20),
            Spacing = 16,
            Background = Theme.Sheet,
            Children =
            {
                new Halo(new Image("Art/logo", 128), 128, Theme.Gold.Faded(0.35f)),
                new Label("", 34, FontWeight.Bold) { Fill = Axes.X, Align = Align.Center }.Localized("welcome_header"),
                new Label("", 20) { Align = Align.Center, Wrap = true, Color = Theme.DimText }.Localized("welcome_body"),
                input,
                start.Localized("welcome_start"),
                new Row
                {
                    Fill = Axes.X,
                    Margin = (0, 8, 0, 0),
                    Padding = (16, 12),
                    Spacing = 16,
                    Background = Theme.Well,
                    Children = { reward, skip.Localized("welcome_skip") },
                },
                privacy.Localized("welcome_privacy"),
            },
        };
        // The cover fills the screen and takes the pointer, so that nothing behind the panel can
        // be pressed while it is open.
        var cover = new Widget { Fill = Axes.Both, Bleed = Edges.All, BlocksPointer = true, Background = Theme.Scrim };
        // The component goes on the canvas and not on the sheet, because ClosePopUp destroys the
        // object it is on: this way cover and sheet go together.
        new Canvas("Welcome") { SortOrder = SortOrders.Banner, Children = { cover, sheet } }.AddComponent(popup);
        (sheet.Opacity, sheet.Scale) = (0, 0.9f);
        // Only the sheet fades and grows in, from the values set just above; the cover is there at
        // once.
        sheet.FadeTo(1);
        sheet.ScaleTo(1, Theme.Smooth, Ease.OutBack);
    }
}
