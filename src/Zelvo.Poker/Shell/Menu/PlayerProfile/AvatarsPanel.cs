/*
 * Lays out the avatar dialog, with the preview and the Done button beside a grid of four columns.
 * It only supplies the widgets: AvatarPanelController fills content and changes the background of
 * currentAvatar.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class AvatarsPanel : MenuDialog
{
    public readonly Widget currentAvatar = AvatarPanelController.CreatePortrait(200);
    public readonly Grid content = new("Choices") { Columns = 4, Spacing = new Vector2(4), Padding = 16, Background = Theme.Well };

    public AvatarsPanel() : base("Avatars")
    {
        // Done takes the same step as the back key, so closing the dialog also uses up its
        // recorded step.
        var done = new Button("Done") { Width = 220, Style = Theme.GreenButton, Clicked = EscapeButtonEventController.EscapeAction };
        var preview = new Column
        {
            Width = 260,
            Spacing = 40,
            Children = { new Halo(currentAvatar, 200, Theme.Gold.Faded(0.5f)), done.Localized("avatars_done") },
        };
        Sheet.Children.Add([
            new Label("", 32, FontWeight.Bold).Localized("avatars_header"),
            new Row { Spacing = 32, Children = { preview, content } },
        ]);
        SetEntry(preview, content);
    }
}
