using System.Diagnostics.CodeAnalysis;
using Extensions.Printables;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Shell;

/// <summary>Keeps every finished popup in one ordered stack, and shows only the top one.</summary>
public sealed class PopupManager : Component
{
    public const string MainPath = "Prefabs/Popups/PopupCanvas";

    /// <summary>The popups that are finished and not yet closing; the last is the top.</summary>
    public readonly PseudoStack<Popup> stack = [];

    public (PopupType type, Func<GameObject> template)[] popupPrefabs = [];
    public int popupCreatedCount;

    public static PopupManager Instance
    {
        get
        {
            Init();
            return Application.Shared<State>().Instance!;
        }
    }

    /// <summary>The popup that is shown, if any.</summary>
    public Popup? Top => stack.Count == 0 ? null : stack.Peek();

    public static void Init()
    {
        var state = Application.Shared<State>();
        if (!state.Instance.IsAlive())
        {
            PopupTemplates.Register();
            state.Instance = CreationHelper.Spawn<PopupManager>(MainPath, "PopupCanvas")!;
            state.Instance.GameObject.SurvivesSceneLoads = true;
        }
    }

    public static string GetTag() => "[PopupManager] ";

    /// <summary>Ascending: plain popups from old to new, then those that are always on top, by priority and then by age.</summary>
    public static int PopupComparer(Popup first, Popup second) =>
        (first.AlwaysOnTop, first.AlwaysOnTopPriority, first.Id)
            .CompareTo((second.AlwaysOnTop, second.AlwaysOnTopPriority, second.Id));

    public Func<GameObject>? GetPopupPrefab(PopupType type)
    {
        Func<GameObject>? template = Array.Find(popupPrefabs, prefab => prefab.type == type).template;
        if (template is null)
        {
            Log.Error($"{GetTag()}No popup by type: {type}");
        }

        return template;
    }

    public Popup NewPopup() => NewPopup(PopupType.Normal)!;

    public Popup? NewPopup(PopupType type) => NewPopup(GetPopupPrefab(type));

    [return: NotNullIfNotNull(nameof(template))]
    public Popup? NewPopup(Func<GameObject>? template)
    {
        if (template is null)
        {
            Log.Info($"{GetTag()}Prefab is null");
            return null;
        }

        var popup = CreationHelper.Spawn<Popup>(template, parent: GameObject)
            ?? throw new ArgumentException("The template has no popup at its root.", nameof(template));
        popup.Init(++popupCreatedCount);
        popup.FinalizedEvent += PopupFinalized;
        return popup;
    }

    public bool HasActivePopups() => Top?.IsActive() == true;

    public bool HasAnyPopups() => stack.Count > 0;

    /// <summary>Destroys the popups of the stack without raising any of their events.</summary>
    public void ClearAll()
    {
        stack.ForEach(popup => popup.GameObject.Destroy());
        stack.Clear();
    }

    /// <summary>Puts a popup last whatever its rank. One that was not in the stack is left as active as it was.</summary>
    public void BringToTop(Popup popup)
    {
        if (Top != popup)
        {
            Top?.SetActive(false);
        }

        if (stack.RemoveFromEnd(popup))
        {
            popup.SetActive(true);
        }

        stack.Push(popup);
    }

    public string PrintDebugInfo() =>
        stack.ToPrintableString(popup => $"{popup.Id}|{popup.AlwaysOnTop} => {popup.AlwaysOnTopPriority}", PrintDir.Vertical);

    public void CreateNoNetPopup() => NewPopup()
        .SetIcon("offline")
        .SetLabel("popup_no_net_label")
        .SetBody("popup_no_net")
        .SetButtons(new PopupButtonParams(PopupButton.Variant.Green, null, "popup_ok").SetDefault())
        .Finish();

    private void PopupFinalized(Popup popup)
    {
        popup.FinalizedEvent -= PopupFinalized;
        popup.WillCloseEvent += PopupWillClose;
        PushPopup(popup);
    }

    private void PushPopup(Popup popup)
    {
        var previous = Top;
        stack.Push(popup);
        stack.Sort(PopupComparer);
        if (Top != popup)
        {
            popup.SetActive(false);
            return;
        }

        previous?.PrepareToHide(immediate: true);
        previous?.SetActive(false);
        ShowTop();
    }

    private void PopupWillClose(Popup popup)
    {
        if (stack.Count == 0)
        {
            return;
        }

        if (Top != popup)
        {
            Log.Warning($"{GetTag()}Closing non-top popup");
        }

        stack.RemoveFromEnd(popup);
        ShowTop();
    }

    private void ShowTop()
    {
        Top?.SetActive(true);
        Top?.PrepareToShow();
    }

    private sealed class State
    {
        public PopupManager? Instance;
    }
}
