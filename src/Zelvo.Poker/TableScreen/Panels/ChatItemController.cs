/*
 * Collects the table's log lines in a scroll view and keeps the newest in sight. Lines arrive
 * through the TableLogLine notice, which is subscribed from creation to destruction. AddMsg and
 * ScrollDown only raise a flag, and FixedUpdate does the scrolling.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>The table's log: who won each hand, and with what.</summary>
public sealed class ChatItemController(ScrollView scroll) : Component
{
    private readonly Column lines = new() { Fill = Axes.X, Padding = (16, 12), Spacing = 8, Align = Align.Start };
    private readonly Label placeholder =
        new Label("", 16) { Fill = Axes.X, Wrap = true, Color = Theme.DimText }.Localized("table_log_empty");
    private bool scrolDown;

    public static ChatItemController? instance => Application.Shared<State>().Instance is { IsDestroyed: false } log ? log : null;

    public void AddMsg(string text)
    {
        placeholder.Active = false;
        lines.Children.Add(new LogLine(text));
        ScrollDown();
    }

    public void ScrollDown() => scrolDown = true;

    protected override void OnCreated()
    {
        // A log that is still alive keeps its place; only a missing or destroyed one is replaced.
        Application.Shared<State>().Instance = instance ?? this;
        scroll.Children.Add(lines);
        lines.Children.Add(placeholder);
        PlayerNotices.Current.TableLogLine += AddMsg;
    }

    protected override void OnDestroyed() => PlayerNotices.Current.TableLogLine -= AddMsg;

    protected override void FixedUpdate()
    {
        // The flag stays up while the log is hidden, so lines added meanwhile are scrolled to once
        // it is shown.
        if (scrolDown && scroll.ActiveInHierarchy)
        {
            scrolDown = false;
            scroll.ScrollToEnd();
        }
    }

    private sealed class State
    {
        public ChatItemController? Instance;
    }
}
