using Zelvo.Poker.Foundation;
using Zelvo.Poker.Services;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>
/// One step back: it goes to the popup on top, else to the last recorded navigation step, else to the screen's fallback.
/// Steps can be recorded and taken at any time; the key itself is heard once the component exists.
/// </summary>
public sealed class EscapeButtonEventController : Component
{
    public static EscapeButtonEventController? instance => Shared.Instance;

    public static PseudoStack<Action?> stack => Shared.Steps;

    public static PseudoStack<Popup> stackPopup => Shared.Popups;

    public static Action? emptyStackAction { get => Shared.Fallback; set => Shared.Fallback = value; }

    private static State Shared => Application.Shared<State>();

    public static void AddEscapeAction(Action? action) => stack.Push(action);

    public static void ClearAction() => stack.Clear();

    public static void Register(Popup popup) => stackPopup.Push(popup);

    public static void Deregister(Popup popup) => stackPopup.Remove(popup);

    public static void EscapeAction()
    {
        if (stackPopup.Count > 0)
        {
            OfferToTopPopup();
        }
        else
        {
            (stack.Count > 0 ? stack.Pop() : emptyStackAction)?.Invoke();
        }
    }

    protected override void OnCreated()
    {
        if (instance.IsAlive())
        {
            GameObject.Destroy();
            return;
        }

        Shared.Instance = this;
        GameObject.SurvivesSceneLoads = true;
    }

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape) && PlayFabSessionController.popup is null)
        {
            EscapeAction();
        }
    }

    private static void OfferToTopPopup()
    {
        // It is out of the registry while it answers, because its action may itself take a step back.
        var popup = stackPopup.Pop()!;
        try
        {
            popup.EscapeButtonAction();
        }
        finally
        {
            // One that stays open goes on shielding the screen behind it.
            if (popup.IsActive() && !popup.WillClose && !stackPopup.Contains(popup))
            {
                Register(popup);
            }
        }
    }

    private sealed class State
    {
        public readonly PseudoStack<Action?> Steps = [];
        public readonly PseudoStack<Popup> Popups = [];
        public EscapeButtonEventController? Instance;
        public Action? Fallback;
    }
}
