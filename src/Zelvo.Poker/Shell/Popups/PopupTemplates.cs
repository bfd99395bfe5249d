/*
 * Holds the factories from which the popup canvas, the two kinds of popup and their buttons are
 * spawned. Register files the canvas and the buttons under their paths, and the canvas brings a
 * PopupManager that carries the popup factories by type. Wire links a button to the PopupButton
 * that reports its presses, for the spawned buttons as well as for a view's cancel button.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The templates of the popup canvas, of the popups and of their buttons.</summary>
internal static class PopupTemplates
{
    /// <summary>
    /// PopupManager.Init calls this just before it spawns the canvas, which it looks up by
    /// MainPath.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(PopupManager.MainPath, CreateCanvas);
        Resources.RegisterTemplate(PopupButton.NormalButtonPrefabPath, () => CreateButton(Theme.BlueButton));
        Resources.RegisterTemplate(PopupButton.GreenButtonPrefabPath, () => CreateButton(Theme.GreenButton));
        Resources.RegisterTemplate(PopupButton.VideoButtonPrefabPath, () => CreateButton(Theme.GoldButton, "Art/Icons/video"));
    }

    /// <summary>Makes a button report to the popup that it will be given to.</summary>
    public static PopupButton Wire(Button button)
    {
        var reporter = button.AddComponent(new PopupButton { labelDisplay = button.Caption.Localization(), buttonImage = button });
        button.Clicked = reporter.Pressed;
        return reporter;
    }

    /// <summary>
    /// A popup type can be created only if it is listed here; for any other, GetPopupPrefab logs an
    /// error and returns null.
    /// </summary>
    private static Canvas CreateCanvas() => new Canvas { SortOrder = SortOrders.Popups }.With(new PopupManager
    {
        popupPrefabs = [(PopupType.Normal, CreateNormal), (PopupType.AccountSwitch, CreateAccountSwitch)],
    });

    private static GameObject CreateButton(ButtonStyle style, string? icon = null) =>
        Wire(new Button("PopupButton") { Style = style, Icon = icon, Fill = Axes.X, MaxWidth = 300, Height = 60, FontSize = 22 })
            .GameObject;

    private static PopupView CreateNormal() =>
        new PopupView("NormalPopup").Attach(new NormalPopUpController { type = PopupType.Normal });

    private static PopupView CreateAccountSwitch()
    {
        // The view comes first because the controller's initializer adds lines to it. They are
        // added in the order written, so the current account lies above the linked one.
        var view = new PopupView("AccountSwitchPopup");
        return view.Attach(new AccountSwitchPopupController
        {
            type = PopupType.AccountSwitch,
            CurrentAccountDisplay = view.AddAccountLine("CurrentAccount"),
            LinkedAccountDisplay = view.AddAccountLine("LinkedAccount"),
        });
    }
}
