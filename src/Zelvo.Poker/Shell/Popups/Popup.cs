using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>
/// A modal message. Get one from <see cref="PopupManager"/>, configure it with the setters, and hand it over with
/// <see cref="Finish"/>. It destroys itself once it has closed.
/// </summary>
public partial class Popup : Component
{
    public const int EscapeButtonIndex = -1;
    public const int CancelButtonIndex = -2;

    private const float BackdropFadeTime = 0.5f;

    public PopupType type;

    // The template sets the parts of its view before it attaches the popup.
    public LocalizedLabel labelDisplay = null!;
    public LocalizedLabel bodyDisplay = null!;
    public LocalizedLabel? LinkedAccountDisplay;
    public LocalizedLabel? CurrentAccountDisplay;
    public Image? icon;
    public Widget background = null!;
    public GameObject? bodyGroup;
    public GameObject buttonListParent = null!;
    public PopupButtonParams[] buttonParams = [];

    /// <summary>The buttons that the template already holds.</summary>
    public List<PopupButton> buttons = [];

    public PopupButton? cancelButton;
    public Action? CancelButtonAction;

    /// <summary>Closing first has the profile's displays refreshed.</summary>
    public bool ClosedEventCourutine;

    public bool animatedEntry;
    public bool animatedExit;
    public float exitAnimationTime = BackdropFadeTime;

    public event Action<Popup>? FinalizedEvent;

    public event Action<Popup>? WillCloseEvent;

    /// <summary>Raised just before the popup is destroyed.</summary>
    public event Action<Popup>? ClosedEvent;

    public int Id { get; private set; }

    /// <summary>Closing has started; buttons are ignored from then on.</summary>
    public bool WillClose { get; private set; }

    public bool CloseableViaEscape { get; private set; } = true;

    public bool CloseableViaButtons { get; private set; } = true;

    public bool AlwaysOnTop { get; private set; }

    public int AlwaysOnTopPriority { get; private set; } = -1;

    public void Init(int id)
    {
        Id = id;
        cancelButton?.Init(this, CancelButtonIndex);
    }

    /// <summary>Ends building. The manager then shows the popup, or keeps it waiting behind those that outrank it.</summary>
    public Popup Finish()
    {
        if (buttonParams.Count(button => button.isDefault) > 1)
        {
            Log.Warning($"{GetTag()}Too much default actions!");
        }

        FinalizedEvent?.Invoke(this);
        return this;
    }

    public void ButtonAction(int buttonIndex)
    {
        if (WillClose || (buttonIndex == EscapeButtonIndex && !CloseableViaEscape))
        {
            return;
        }

        var action = buttonIndex switch
        {
            EscapeButtonIndex => (Array.Find(buttonParams, button => button.isDefault) ?? buttonParams.FirstOrDefault())?.action,
            CancelButtonIndex => CancelButtonAction,
            _ => buttonParams[buttonIndex].action,
        };
        action?.Invoke();
        if (CloseableViaButtons)
        {
            Close();
        }
    }

    public virtual void EscapeButtonAction() => ButtonAction(EscapeButtonIndex);

    public void Close()
    {
        if (WillClose || IsDestroyed)
        {
            return;
        }

        // While it plays its exit it would only swallow a step back that is meant for what lies behind it.
        WillClose = true;
        EscapeButtonEventController.Deregister(this);
        WillCloseEvent?.Invoke(this);
        if (ClosedEventCourutine && IsActive())
        {
            StartRoutine(RefreshProfileAndLeave());
        }
        else
        {
            Leave();
        }
    }

    public void ForceClose()
    {
        Log.Info($"{GetTag()}Force closing popup: {Id}");
        Close();
    }

    public void SetActive(bool active) => GameObject.Active = active;

    public bool IsActive() => GameObject.ActiveInHierarchy;

    public void PrepareToShow()
    {
        if (animatedEntry)
        {
            AnimateEntry();
        }
    }

    public void PrepareToHide(bool immediate)
    {
        if (animatedExit && !immediate)
        {
            AnimateExit();
        }
    }

    public virtual void AnimateEntry()
    {
        background.Opacity = 0;
        background.FadeTo(1, BackdropFadeTime).InRealTime();
    }

    public virtual void AnimateExit() => background.FadeTo(0, BackdropFadeTime).InRealTime();

    public virtual string GetTag() => "[Popup] ";

    protected override void OnEnabled() => EscapeButtonEventController.Register(this);

    protected override void OnDisabled() => EscapeButtonEventController.Deregister(this);

    private IEnumerator RefreshProfileAndLeave()
    {
        yield return null;
        PlayerData.RaiseChangeEvents();
        PopupRequests.RaiseRefreshAvatar();
        Log.Info("LoadPlayerPrefs end");
        Leave();
    }

    private void Leave()
    {
        if (animatedExit && IsActive())
        {
            AnimateExit();
            StartRoutine(FinishAfterExit());
        }
        else
        {
            ClosingFinished();
        }
    }

    private IEnumerator FinishAfterExit()
    {
        yield return Wait.RealSeconds(exitAnimationTime);
        ClosingFinished();
    }

    private void ClosingFinished()
    {
        ClosedEvent?.Invoke(this);
        GameObject.Destroy();
        WillCloseEvent = ClosedEvent = FinalizedEvent = null;
    }
}
