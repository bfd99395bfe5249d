/*
 * Alternates one random action with a check of what is on screen, and at longer intervals lets the
 * client settle or takes it back to the main menu, where nothing of a table or search may remain.
 * Checks throw through Require, and Run wraps whatever is thrown with the monkey's latest actions
 * and the texts on screen. Tables and hands are counted along the way, by FollowTable.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;

namespace Zelvo.Testing;

/// <summary>Lets a <see cref="Monkey"/> loose on a client, and throws at the first state that no player should see.</summary>
public sealed class MonkeyRun(Client client, Monkey monkey)
{
    private const int ActionsBetweenWaits = 100;
    private const int ActionsBetweenReturns = 1000;
    private const double LongestWait = 300;

    private Game? table;

    public SortedSet<string> Panels { get; } = new(StringComparer.Ordinal);

    public int Tables { get; private set; }

    public int Hands { get; private set; }

    // A crash destroys nothing.
    private Game? Table => table.IsAlive() && table.GameObject.Application == client.Application ? table : null;

    public void Run(int actions)
    {
        for (var action = 1; action <= actions; action++)
        {
            try
            {
                monkey.Act();
                client.Run(Check);
                if (action % ActionsBetweenWaits == 0)
                {
                    WaitToBeAsked();
                }

                // The last action returns too, whatever its number: a run of 250 waits after 100
                // and 200 and goes home once, after 250.
                if (action % ActionsBetweenReturns == 0 || action == actions)
                {
                    // Comes first, because an offline device, a slow server or a pause would
                    // otherwise last into the return.
                    monkey.Recover();
                    client.ReturnToMainMenu();
                    client.Run(CheckAtHome);
                }
            }
            catch (Exception exception)
            {
                throw new InvalidOperationException(
                    $"At action {action}, after\n{monkey.History}\nOn screen: {string.Join(" | ", client.Ui.Texts)}", exception);
            }
        }
    }

    private static void Require(bool holds, string otherwise)
    {
        if (!holds)
        {
            throw new InvalidOperationException(otherwise);
        }
    }

    private void Check()
    {
        // Without a popup the comparison is null != false, which holds.
        Require(client.Ui.TopPopup?.IsActive() != false, "The top popup is switched off");
        var shown = client.ShownPanels;
        var dialogs = shown.Count(panel => panel is MenuDialog);
        // One dialog may lie over one ordinary panel, but two of either kind fail.
        Require(dialogs <= 1 && shown.Count - dialogs <= 1, $"Panels lie on each other: {string.Join(", ", shown)}");
        Panels.UnionWith(shown.Select(panel => panel.Name));
        FollowTable();
    }

    private void FollowTable()
    {
        // Table is null again after a game is destroyed or the application replaced, so each game
        // is counted once and gets a single hand counter.
        if (Table is null && !client.IsInMenu && client.Application.Scenes.FindComponent<Game>() is { } game)
        {
            (table, Tables) = (game, Tables + 1);
            game.NewRoundStartedEvent += () => Hands++;
        }
    }

    // Left alone, start-up, a search and a table all have to get to where the player has something to do.
    private void WaitToBeAsked()
    {
        monkey.Recover();
        client.World.RunUntil(() => client.Run(IsAsked), LongestWait);
    }

    private bool IsAsked()
    {
        // A table may open during the wait, between two calls of Check, and its hands must be
        // counted as well.
        FollowTable();
        return client.Ui.TopPopup is not null
            || client.ShownPanels is [{ Name: not "Search" }, ..]
            || Table?.IsLocalTurn == true;
    }

    private void CheckAtHome()
    {
        var left = string.Join(", ", client.Ui.Visible.Where(widget => widget is MenuPanel or MenuBar));
        // Compares the whole list, so a missing or additional panel fails, and so does another
        // order.
        Require(left == "Home, TopBar, BottomBar", $"The main menu shows {left}");
        Require(EscapeButtonEventController.stack.Count == 0, "A step back is left over");
        Require(!Matchmaker.Instance.IsWorking && RoomClient.Current.Room is null, "The player is searching or seated");
        Require(PlayerData.RoomId.Length == 0, "A table is not settled");
        Require(client.Application.Scenes.FindComponent<GameLoader>() is null, "A table's loader is left over");
        Require(client.Chips >= 0, "The balance is negative");

        // Fails if anything unseen covers the menu.
        client.Ui.Hover("Options");
    }
}
