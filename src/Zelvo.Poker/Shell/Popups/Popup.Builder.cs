/*
 * Holds the setters that configure a popup before Finish. Each applies its change at once and
 * returns the same popup, so calls can be chained, and nothing is deferred until Finish. Button
 * setters also store the descriptions in buttonParams, where ButtonAction later looks up the
 * action by index.
 */
namespace Zelvo.Poker.Shell;

public partial class Popup
{
    /// <summary>
    /// Takes a text id with its parameters, whereas the Explicit variants take the finished text.
    /// </summary>
    public Popup SetLabel(string labelId, params string[] parameters) => Set(() => labelDisplay.Refresh(labelId, parameters));

    public Popup SetLabelExplicit(string labelText) => Set(() => labelDisplay.text = labelText);

    public Popup HideLabel() => Set(() => labelDisplay.GameObject.Active = false);

    public Popup SetBody(string bodyId, params string[] parameters) => Set(() => bodyDisplay.Refresh(bodyId, parameters));

    public Popup SetBodyExplicit(string bodyText) => Set(() => bodyDisplay.text = bodyText);

    /// <summary>
    /// Does nothing in a template that has no such label.
    /// </summary>
    public Popup SetLinkedAccountExplicit(string linkedAccountText) => Set(() => LinkedAccountDisplay?.text = linkedAccountText);

    public Popup SetCurrentAccountExplicit(string currentAccount) => Set(() => CurrentAccountDisplay?.text = currentAccount);

    /// <summary>Chooses the emblem above the title, by its name in Art/Icons.</summary>
    public Popup SetIcon(string name) => Set(() => icon?.Source = $"Art/Icons/{name}");

    /// <summary>
    /// Creates one new button per description under buttonListParent. Call it once per popup, since
    /// a further call adds buttons beside the earlier ones.
    /// </summary>
    public Popup SetButtons(params PopupButtonParams[] descriptions)
    {
        // Must come before Bind, which reads the label from buttonParams.
        buttonParams = descriptions;
        for (var i = 0; i < descriptions.Length; i++)
        {
            Bind(PopupButton.Create(descriptions[i].variant, buttonListParent), i);
        }

        return this;
    }

    /// <summary>Like <see cref="SetButtons"/>, for a template that brings its own buttons.</summary>
    public Popup SetButtonDatas(params PopupButtonParams[] descriptions)
    {
        buttonParams = descriptions;
        // With three descriptions and two buttons, only indices 0 and 1 are bound and the error
        // below is logged. The third stays in buttonParams, so Escape can still run it if it is
        // the default.
        for (var i = 0; i < Math.Min(descriptions.Length, buttons.Count); i++)
        {
            Bind(buttons[i], i);
        }

        if (descriptions.Length > buttons.Count)
        {
            Log.Error("[Popup] Not enough buttons to set via params!");
        }

        return this;
    }

    /// <summary>
    /// Without alwaysOnTop the given priority is dropped: (false, 5) stores -1.
    /// </summary>
    public Popup SetAlwaysOnTop(bool alwaysOnTop, int alwaysOnTopPriority) =>
        Set(() => (AlwaysOnTop, AlwaysOnTopPriority) = (alwaysOnTop, alwaysOnTop ? alwaysOnTopPriority : -1));

    /// <summary>
    /// When false, Escape is ignored entirely, and the default action does not run either.
    /// </summary>
    public Popup SetCloseableViaEscape(bool closeable) => Set(() => CloseableViaEscape = closeable);

    /// <summary>
    /// When false, a press still runs its action but leaves the popup open until Close is called.
    /// This holds for the cancel button and Escape as well.
    /// </summary>
    public Popup SetCloseableViaButtons(bool closeable) => Set(() => CloseableViaButtons = closeable);

    public Popup SetAnimated(bool entry, bool exit) => SetAnimatedEntry(entry).SetAnimatedExit(exit);

    public Popup SetAnimated(bool entry, bool exit, float exitAnimationTimeOverride) =>
        SetAnimatedEntry(entry).SetAnimatedExit(exit, exitAnimationTimeOverride);

    public Popup SetAnimatedEntry(bool anim) => Set(() => animatedEntry = anim);

    public Popup SetAnimatedExit(bool anim) => Set(() => animatedExit = anim);

    /// <summary>
    /// The time is how long closing waits before the popup is destroyed; the overload without it
    /// keeps the current value, 0.5 seconds by default.
    /// </summary>
    public Popup SetAnimatedExit(bool anim, float exitAnimationTimeOverride) =>
        Set(() => (animatedExit, exitAnimationTime) = (anim, exitAnimationTimeOverride));

    public Popup SetCancelButton(bool cancelButtonActive)
    {
        // A missing button only causes a warning, and the chain continues.
        if (cancelButton is null)
        {
            Log.Warning($"{GetTag()}No cancel button set in popup: {GameObject.Name}");
        }

        return Set(() => cancelButton?.GameObject.Active = cancelButtonActive);
    }

    /// <summary>
    /// The action replaces an earlier one, and runs when ButtonAction receives CancelButtonIndex.
    /// </summary>
    public Popup SetCancelButton(bool cancelButtonActive, Action? cancelButtonAction) =>
        Set(() => CancelButtonAction = cancelButtonAction).SetCancelButton(cancelButtonActive);

    public Popup SetOnClose(Action? action) => action is null ? this : SetOnClose(_ => action());

    /// <summary>
    /// Handlers add up over several calls, and run after any exit animation, just before the popup
    /// is destroyed.
    /// </summary>
    public Popup SetOnClose(Action<Popup>? action) => Set(() => ClosedEvent += action);

    /// <summary>
    /// An active popup then waits a frame and raises the profile's change events before it leaves;
    /// an inactive one skips this.
    /// </summary>
    public Popup SetOnCloseCorutine() => Set(() => ClosedEventCourutine = true);

    /// <summary>
    /// Open to derived popups in this assembly, such as AccountSwitchPopup, for their own setters.
    /// </summary>
    private protected Popup Set(Action change)
    {
        change();
        return this;
    }

    /// <summary>
    /// The index ties the button to its description, for the label now and for the action when
    /// pressed.
    /// </summary>
    private void Bind(PopupButton button, int index)
    {
        button.Init(this, index);
        button.SetLabel(buttonParams[index].labelId);
    }
}
