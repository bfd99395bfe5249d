/*
 * Fills its widget with one marker per weekday and rebuilds them all, instead of patching single
 * ones, when something changes. Two paths lead to Refresh: Update, which polls today's weekday and
 * the number of marked days, and the static RefreshAll, through which WeeklyCollectionController
 * reaches the strips that have started. The handlers for the second path sit in a State object
 * shared through Application.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A strip of the seven days, which highlights today and ticks the days that the player has won on.</summary>
public sealed class DaysCollectionController : Component
{
    /// <summary>
    /// Its first comparison counts as a change, so the first Update fills the strip; OnStarted only
    /// subscribes.
    /// </summary>
    private readonly Watch<(DayOfWeek Today, int Pages)> shown = new();

    public static event Action? RefreshAllEvent
    {
        add => Application.Shared<State>().RefreshAll += value;
        remove => Application.Shared<State>().RefreshAll -= value;
    }

    public static Widget CreateStrip() => new Row("Days") { Spacing = 8 }.With(new DaysCollectionController());

    public static void RefreshAll() => Application.Shared<State>().RefreshAll?.Invoke();

    /// <summary>2 is Tuesday and 7 Sunday; anything else is Monday.</summary>
    public static DayOfWeek GetDay(int i) => i is >= 2 and <= 7 ? GameData.dayOfWeek[i - 1] : DayOfWeek.Monday;

    public void PopulateDays()
    {
        var currentDay = TournamentDailyController.GetDayOfWeek();
        foreach (var (index, day) in GameData.dayOfWeek.Index())
        {
            var marker = new DayCollectionController(day);
            GameObject.Children.Add(marker);
            marker.SetName(Weekdays.daysLangIds[index]);
            if (PlayerData.DayOfWeekPageFromCallendar[day])
            {
                // A marked day that is also today keeps today's sprite, passed through SetMark; an
                // unmarked today goes through SetCurrent, and other unmarked days stay as
                // constructed.
                marker.SetMark(day == currentDay ? DayCollectionController.currentDaySprite : DayCollectionController.checkDay);
            }
            else if (day == currentDay)
            {
                marker.SetCurrent(DayCollectionController.currentDaySprite);
            }
        }
    }

    public void DeleteDays() => GameObject.Children.DestroyAll();

    public void Refresh()
    {
        DeleteDays();
        PopulateDays();
    }

    protected override void OnStarted() => RefreshAllEvent += Refresh;

    /// <summary>
    /// The shared State outlives the strip, so without this it would go on calling Refresh on a
    /// destroyed component.
    /// </summary>
    protected override void OnDestroyed() => RefreshAllEvent -= Refresh;

    protected override void Update()
    {
        var pages = 0;
        foreach (var (_, marked) in PlayerData.DayOfWeekPageFromCallendar)
        {
            pages += marked ? 1 : 0;
        }

        if (shown.Changed((TournamentDailyController.GetDayOfWeek(), pages)))
        {
            Refresh();
        }
    }

    private sealed class State
    {
        public Action? RefreshAll;
    }
}
