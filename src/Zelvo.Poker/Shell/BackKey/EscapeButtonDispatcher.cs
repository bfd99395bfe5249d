/*
 * Gives the Escape key to a handler found under the window's centre. Init puts the component on
 * the persistent anchor; its Update notices the key, and Dispatch repeats the hit test and calls
 * the first IEscapeHandler found on a hit object or its ancestors. The hit list and the flags sit
 * in one application-wide State, which the static members and the component share.
 */
using System.Numerics;
using Extensions.Printables;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Another scheme for the back key, which gives it to whatever lies under the middle of the window.</summary>
public sealed class EscapeButtonDispatcher : Component
{
    public static bool debugLogs { get => Shared.DebugLogs; set => Shared.DebugLogs = value; }

    public static bool created => Shared.Created;

    public static List<Widget> raycastResults => Shared.Hits;

    private static State Shared => Application.Shared<State>();

    public static void Init()
    {
        // Created is set once and not cleared again, so later calls add no second component.
        if (!created && !OperatingSystem.IsIOS())
        {
            PersistentAnchor.Get().Children.Add(new GameObject(nameof(EscapeButtonDispatcher)).With(new EscapeButtonDispatcher()));
            Shared.Created = true;
        }
    }

    public static void DebugPrint(bool refresh)
    {
        if (refresh)
        {
            HitTestCenter();
        }

        var targets = raycastResults.ToPrintableString(hit => $"{hit.Name} {hit.GetPath()}", PrintDir.Vertical);
        Log.Info($"{GetTag()} Current targets: {targets}");
    }

    public static string GetTag() => "[EscapeButtonDispatcher] ";

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape))
        {
            Dispatch();
        }
    }

    private static void Dispatch()
    {
        HitTestCenter();
        if (debugLogs)
        {
            DebugPrint(refresh: false);
        }

        // Hits are tried in list order. Select is lazy, so the search stops at the first hit that
        // leads to a handler.
        if (raycastResults.Select(NearestHandler).FirstOrDefault(found => found is not null) is { } handler)
        {
            handler.EscapeButtonAction();
        }
        else
        {
            Log.Warning($"{GetTag()}No target for escape, ignoring");
        }
    }

    private static void HitTestCenter()
    {
        var stage = Stage.Current;
        stage.HitTest(new Vector2(stage.Viewport.PixelWidth / 2, stage.Viewport.PixelHeight / 2), raycastResults);
    }

    /// <summary>
    /// The object itself comes before its ancestors; climbing past the root gives null and ends the
    /// recursion.
    /// </summary>
    private static IEscapeHandler? NearestHandler(GameObject? hit) =>
        hit is null ? null : hit.GetComponent<IEscapeHandler>() ?? NearestHandler(hit.Parent);

    private sealed class State
    {
        public readonly List<Widget> Hits = [];
        public bool DebugLogs;
        public bool Created;
    }
}
