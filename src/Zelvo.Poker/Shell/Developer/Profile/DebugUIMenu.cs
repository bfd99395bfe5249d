/*
 * Changes the player's profile and the play switches on demand. The static methods write to
 * PlayerData or call the services that own the value, and the static properties pass through to
 * PlaySwitches.Current, so no switch is stored here. The instance part serves the three captions:
 * each Switch method flips a field by reference and then rewrites them.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Services;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Short cuts to states of the profile that would take days of play.</summary>
public sealed class DebugUIMenu(Label fakeMatchButtonText, Label winMatchButtonText, Label fakeDayOfWeekButtonText) : Component
{
    public static bool fakeMatch { get => Switches.fakeMatch; set => Switches.fakeMatch = value; }

    public static bool winMatch { get => Switches.winMatch; set => Switches.winMatch = value; }

    public static bool fakeDayOfWeekBool { get => Switches.fakeDayOfWeekBool; set => Switches.fakeDayOfWeekBool = value; }

    public static DayOfWeek fakeDayOfWeek { get => Switches.fakeDayOfWeek; set => Switches.fakeDayOfWeek = value; }

    /// <summary>
    /// Looked up at each use, so nothing here holds on to an older PlaySwitches.
    /// </summary>
    private static PlaySwitches Switches => PlaySwitches.Current;

    public static void ResetToMegaBonus() => FreeChipsController.ResetForMegaBonus();

    public static void ResetFreeCollection() => FreeChipsController.Reset();

    public static void AddVipPoints()
    {
        // At VIP level 3 this looks for level 4. If there is no next level, the points stay as
        // they are.
        if (GameData.Instance.FindVipLevel(PlayerData.VipClubLv + 1) is { } next)
        {
            // Assigned, not added, so the points land exactly on the threshold whatever they were
            // before.
            PlayerData.VipClubPoints = next.pointsToAchieve;
        }
    }

    public static void AddExpPoints() => LvUp.LvUpDebug();

    public static void AddExpPoints10() => PlayerData.ExpPoints += 10;

    public static void AddSoft1k() => PlayerData.ChangeSoft(1_000);

    public static void AddSoft10k() => PlayerData.ChangeSoft(10_000);

    public static void AddSoft100k() => PlayerData.ChangeSoft(100_000);

    public static void AddSoft1M() => PlayerData.ChangeSoft(1_000_000);

    public static void AddSoft10M() => PlayerData.ChangeSoft(10_000_000);

    public static void AddHard10() => PlayerData.Hard += 10;

    public static void ResertCurrency()
    {
        PlayerData.Hard = 0;
        // Soft changes by a difference, so the whole balance is taken off: 2,500 gives a change of
        // -2,500.
        PlayerData.ChangeSoft(-PlayerData.Soft);
    }

    /// <summary>
    /// Counted back from server time, not from the device's clock.
    /// </summary>
    public static void DayOfAccomplishmentsMaxVipLvOld() =>
        PlayerData.DayOfAccomplishmentsMaxVipLv = ServerTimeController.TimeOnServer.AddDays(-31);

    public static void SetDebugDayOfWeekMonday() => SetDebugDayOfWeek(DayOfWeek.Monday);

    public static void SetDebugDayOfWeekTuesday() => SetDebugDayOfWeek(DayOfWeek.Tuesday);

    public static void SetDebugDayOfWeekWednesday() => SetDebugDayOfWeek(DayOfWeek.Wednesday);

    public static void SetDebugDayOfWeekThursday() => SetDebugDayOfWeek(DayOfWeek.Thursday);

    public static void SetDebugDayOfWeekFriday() => SetDebugDayOfWeek(DayOfWeek.Friday);

    public static void SetDebugDayOfWeekSaturday() => SetDebugDayOfWeek(DayOfWeek.Saturday);

    public static void SetDebugDayOfWeekSunday() => SetDebugDayOfWeek(DayOfWeek.Sunday);

    /// <summary>
    /// Static, because the table harness uses it too, for its way back and when the local player
    /// leaves.
    /// </summary>
    public static void FakeResetMenu() => Application.Current.Scenes.Load(SceneNames.Menu);

    public void SwitchFakeMatch() => Flip(ref Switches.fakeMatch);

    public void SwitchWinMatch() => Flip(ref Switches.winMatch);

    public void SwitchDayOfWeek() => Flip(ref Switches.fakeDayOfWeekBool);

    protected override void OnStarted() => WriteCaptions();

    /// <summary>
    /// Stores the day but leaves fakeDayOfWeekBool alone, so choosing a day does not turn the
    /// faking on.
    /// </summary>
    private static void SetDebugDayOfWeek(DayOfWeek day)
    {
        fakeDayOfWeek = day;
        FakeResetMenu();
    }

    /// <summary>
    /// The reference must be to a field, as C# cannot pass a property by ref. That is why the
    /// callers reach into Switches and not for the properties above.
    /// </summary>
    private void Flip(ref bool flag)
    {
        flag = !flag;
        WriteCaptions();
    }

    /// <summary>
    /// Writes all three from the current switches, so a value changed elsewhere also shows after
    /// the next flip.
    /// </summary>
    private void WriteCaptions()
    {
        fakeMatchButtonText.Text = $"fakeMatch={fakeMatch}";
        winMatchButtonText.Text = $"WinMatch={winMatch}";
        fakeDayOfWeekButtonText.Text = $"fakeDayOfWeek={fakeDayOfWeekBool}";
    }
}
