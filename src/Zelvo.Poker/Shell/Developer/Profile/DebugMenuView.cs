/*
 * Lays out the game tab of the developer tools and binds its buttons, mainly to DebugUIMenu. The
 * profile and weekday actions are static methods, but the three switches need the component
 * instance, which rewrites their captions after a flip. So the constructor makes those buttons
 * first, gives their captions to the component and sets their handlers last.
 */
using Zelvo.Ui;
using static Zelvo.Poker.Shell.DebugUIMenu;
using static Zelvo.Poker.Shell.DevWidgets;

namespace Zelvo.Poker.Shell;

internal sealed class DebugMenuView : Column
{
    public DebugMenuView() : base("DebugMenu")
    {
        // These texts last only until DebugUIMenu starts and writes each switch's name and state
        // over them.
        var (fake, win, day) = (Button("FakeMatch"), Button("WinMatch"), Button("FakeDay"));
        var menu = AddComponent(new DebugUIMenu(fake.Caption, win.Caption, day.Caption));
        (fake.Clicked, win.Clicked, day.Clicked) = (menu.SwitchFakeMatch, menu.SwitchWinMatch, menu.SwitchDayOfWeek);

        (Fill, Spacing) = (Axes.X, 12);
        Children.Add([
            Group("Chips and gold", Line(
                Button("+1K", AddSoft1k), Button("+10K", AddSoft10k), Button("+100K", AddSoft100k), Button("+1M", AddSoft1M),
                Button("+10M", AddSoft10M), Button("+10 gold", AddHard10), Button("Lose all", ResertCurrency, Theme.RedButton))),
            Group("Progress", Line(
                Button("Level up", AddExpPoints), Button("+10 experience", AddExpPoints10), Button("Next VIP level", AddVipPoints),
                Button("Age VIP 31 days", DayOfAccomplishmentsMaxVipLvOld), Button("Free chips now", ResetFreeCollection),
                Button("Mega bonus now", ResetToMegaBonus))),
            Group("Faked games, and the weekday of the daily tournaments", Line(fake, win, day), Line(
                Day(DayOfWeek.Monday, SetDebugDayOfWeekMonday), Day(DayOfWeek.Tuesday, SetDebugDayOfWeekTuesday),
                Day(DayOfWeek.Wednesday, SetDebugDayOfWeekWednesday), Day(DayOfWeek.Thursday, SetDebugDayOfWeekThursday),
                Day(DayOfWeek.Friday, SetDebugDayOfWeekFriday), Day(DayOfWeek.Saturday, SetDebugDayOfWeekSaturday),
                Day(DayOfWeek.Sunday, SetDebugDayOfWeekSunday))),
            new Row { Fill = Axes.X, Spacing = 12, Children = { Scenes(), RoutineTest() } },
        ]);
    }

    /// <summary>
    /// Blue marks the day stored when the button is built, whether or not the weekday switch is on.
    /// It needs no update, because choosing a day loads the menu again, and with it comes a new
    /// drawer that builds its panel afresh.
    /// </summary>
    private static Button Day(DayOfWeek day, Action set) => Button($"{day}", set, day == fakeDayOfWeek ? Theme.BlueButton : null);

    private static Column Scenes() => Group("Scenes", Line(
        Button("Reload the menu", FakeResetMenu),
        Button("Table harness", () => Application.Current.Scenes.Load(DeveloperTools.HarnessScene))));

    private static Column RoutineTest()
    {
        // Made without handlers: EditorCoroutineTest sets them in OnCreated, and hides Stop until
        // a run starts.
        var (start, stop) = (Button("Start"), Button("Stop", style: Theme.RedButton));

        // On an object of its own, so that it runs on behind the other tab.
        new GameObject(nameof(EditorCoroutineTest)).AddComponent(new EditorCoroutineTest(start, stop));
        return Group("Step routine test (writes to the log)", Line(start, stop));
    }
}
