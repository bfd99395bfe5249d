/*
 * Plays one hand in the real window, leaves the table, and checks that the menu shows the saved
 * balance, both then and after a restart on the same data. The player's twin, a second game driven
 * from the test, is brought to the same screens; sights looked up there are then found or clicked
 * in the window. How far the real game has come is read from the lines it prints.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Desktop.Tests;

public sealed partial class FirstSessionTests : IDisposable
{
    private const string HandOver = "Round finished";
    private const string OwnTurn = "at seat: 0 call price";

    private readonly DesktopRun run = new("--no-gpu");
    private readonly WindowPlayer player;

    public FirstSessionTests() => player = new WindowPlayer(run);

    public void Dispose()
    {
        player.Dispose();
        run.Dispose();
    }

    [Fact]
    public void A_new_player_plays_a_hand_leaves_closes_the_window_and_finds_his_balance_at_the_next_start()
    {
        Array.ForEach(["Start", "ChooseTable", "Chooser/Fast", "Chooser/Confirm", "BuyIn/Confirm"], player.Click);
        PlayHand();
        LeaveTable();

        var lastSave = run.Game.Lines.Select(line => SavedChips().Match(line)).Last(match => match.Success);
        var balance = long.Parse(lastSave.Groups[1].Value, CultureInfo.InvariantCulture);
        // If the hand had left the balance equal to the twin's, finding that amount in the window
        // would prove nothing.
        Assert.NotEqual(player.Twin.Chips, balance);
        // Gives the twin the saved balance, so that the sight taken next shows the amount expected
        // in the window.
        player.Twin.Run(() => PlayerData.ChangeSoft(balance - player.Twin.Chips));
        var shownBalance = player.Look("TopBar/Chips/Amount");
        WaitInMenuFor(shownBalance);
        // Must come before the restart, which replaces the process and its lines.
        Assert.DoesNotContain(run.Game.Lines, line => line.Contains("Exception"));

        run.Restart();

        run.Game.WaitForLine("No ongoing games");
        WaitInMenuFor(shownBalance);
    }

    [GeneratedRegex("""SetPlayerPrefs.*"Soft":"?(\d+)""")]
    private static partial Regex SavedChips();

    /// <summary>Calls once and folds at the next turn, so that the hand is short and never leaves the balance as it was.</summary>
    private void PlayHand()
    {
        var twin = player.Twin.WaitForTable();
        // Both sights are taken from the twin, so it must show both buttons, uncovered by a popup.
        twin.World.RunUntil(() => twin.Ui.Shows("CallButton") && twin.Ui.Shows("FoldButton") && twin.Ui.TopPopup is null);
        var (call, fold) = (player.Look("CallButton"), player.Look("FoldButton"));
        for (var turns = 0; !HasPlayedHand(); turns++)
        {
            // Turn lines add up over the run: the first pass needs one, the second needs two, so
            // an answered turn is not taken for a new one.
            run.Game.WaitUntil(() => Count(OwnTurn) > turns || HasPlayedHand(), "the player's turn or the end of his hand");
            if (!HasPlayedHand())
            {
                player.Click(Count("Send Action") == 0 ? call : fold);
            }
        }
    }

    /// <summary>
    /// Only a round that ends after the player's first action counts; one that finished before it
    /// is skipped.
    /// </summary>
    private bool HasPlayedHand() =>
        run.Game.Lines.SkipWhile(line => !line.Contains("Send Action")).Any(line => line.Contains(HandOver));

    private void LeaveTable()
    {
        // The twin goes ahead through the same steps, because the leave button can be looked up
        // only once its menu is open.
        var menuButton = player.Look("MenuButton");
        player.Twin.Ui.Click("MenuButton");
        var leave = player.Look("LeaveButton");
        player.Twin.Ui.Click("LeaveButton");
        player.Twin.WaitForMenu().CloseGreetings();

        // The table closes its menu when the next hand needs the player, so it may have to be opened again.
        run.Game.WaitUntil(
            () =>
            {
                // The leave button comes first, so the menu button is clicked only while leave is
                // not in sight; with neither there, the next poll tries again.
                if (Array.Find([leave, menuButton], player.Sees) is { } button)
                {
                    player.Click(button);
                }

                return Count("Leaving game") > 0;
            },
            "the player left the table");
        run.Game.WaitForLine("No ongoing games", times: 2);
    }

    // The menu may open with an offer, which the back key closes.
    private void WaitInMenuFor(WindowPlayer.Sight sight) => run.Game.WaitUntil(
        () =>
        {
            run.Press("Escape");
            return player.Sees(sight);
        },
        "the menu showed the balance");

    private int Count(string text) => run.Game.Lines.Count(line => line.Contains(text));
}
