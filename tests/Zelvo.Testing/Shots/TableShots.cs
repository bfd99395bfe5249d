/*
 * Plays poker hands to chosen moments and pictures the table there. Most stages seat the client
 * through Sit, add opponents and drive the betting with a TableDriver, while set.Ui clicks what
 * the player would click. Stages that call Take name their pictures by suffix; the others end at
 * the moment wanted and leave the single picture to ShotSet.Shoot. Take runs the world before it
 * shoots, so its waits add up and the order of steps decides what is seen.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.TableScreen;

namespace Zelvo.Testing;

public sealed class TableShots : IShotScenario
{
    public IEnumerable<Shot> Shots =>
    [
        new("table-waiting", set => Sit(set)),
        new("table-hand", Hand),
        new("table-all-in", AllIn),
        new("table-raise-cap", RaiseCap),
        new("table-split", Split),
        new("table-tournament", Tournament),
        new("table-tutorial", Tutorial),
    ];

    /// <summary>
    /// Passing Prepare here gives the cash table shots the language and window asked for.
    /// </summary>
    private static TableDriver Sit(ShotSet set, bool tutorial = false) =>
        TableDriver.AtCashTable(set.World.AddClient(set.Prepare), "3", tutorial: tutorial);

    private static void Hand(ShotSet set)
    {
        // One hand is folded to its end first, so that the next can be caught from its opening.
        var table = Sit(set).WithOpponents(8).Scripted().FinishHand(BetOption.Fold);
        set.World.RunUntil(() => table.Game.IsHandOpen);
        // Shorter than the default second, to catch the cards still on their way.
        set.Take("dealing", after: 0.6);

        // Goes on to the three-card flop, then to the player's turn there, and calls.
        table.WaitForTurn().ActUntil(() => table.Round.communityCards.Count == 3).ActUntil(() => table.IsMyTurn).Act(BetOption.Call);
        table.Act(BetOption.Raise, 1500).Act(BetOption.Fold).Act(BetOption.Call).Act(BetOption.Raise, 3000);
        set.Ui.Click("RaiseButton");
        set.Take("nine-seats", after: 3);
        set.Ui.Click("RaiseButton");
        table.Act(BetOption.Fold).Act(BetOption.Call).ActUntil(() => table.IsMyTurn, BetOption.Fold);
        set.Take("turn", after: 2);

        // The panel is opened once more, now on the player's own turn, for the two slider
        // pictures.
        set.Ui.Click("RaiseButton");
        set.Ui.Click("WholePot");
        set.Take("slider", after: 0.5);
        set.Ui.Click("AllIn");
        set.Take("slider-all-in", after: 0.5);
        set.Ui.Click("RaiseButton");
        set.Ui.Click("TipButton");
        set.Take("tip", after: 0.4);
        table.FinishHand();
        set.Take("showdown", after: 1.3);
    }

    private static void AllIn(ShotSet set)
    {
        // Five stacks for five seats, the player and four opponents; their unequal sizes are what
        // splits the pot when several go all in.
        var table = Sit(set).WithOpponents(4).Scripted().NextHandWith(4_000, 11_500, 26_000, 31_000, 40_000);
        table.Act(BetOption.AllIn).Act(BetOption.AllIn).Act(BetOption.Raise, 6_500).ActUntil(() => table.Round.communityCards.Count == 3);
        set.Take("side-pots");
        table.FinishHand(BetOption.AllIn);
        set.Take("showdown", after: 1.9);
    }

    /// <summary>The street has had its last raise: above the call, the player can only go all in.</summary>
    private static void RaiseCap(ShotSet set)
    {
        var table = Sit(set).WithOpponents(2).Scripted();
        while (table.Round.MayRaise)
        {
            // The player calls when the last raise would be his, so that it falls to an opponent
            // and he still has to answer it. With a cap of 4, he would raise at index 2 but call
            // at index 3.
            var call = table.IsMyTurn && table.Round.BettingRoundIndex == GameRules.maxRaisesPerStreet - 1;
            table.Act(call ? BetOption.Call : BetOption.Raise, call ? 0 : table.Game.CurrentBlindValue);
        }

        // Without this the picture could show an opponent's turn, when the player's choices are
        // not on offer.
        table.ActUntil(() => table.IsMyTurn);
    }

    private static void Split(ShotSet set)
    {
        var table = Sit(set).WithOpponents(5).Scripted();
        // Plays whole hands until one ends with two or more winners. A hand with one winner counts
        // 1, so the world runs a second and the next hand is played.
        while (table.WaitForTurn().FinishHand().Round.participatingPlayers.Count(player => player.winner) < 2)
        {
            set.World.RunFor(1);
        }

        set.Take("showdown", after: 1.6);
        // The panels below are pictured over a live hand, with the player to act.
        table.WaitForTurn().ActUntil(() => table.IsMyTurn);
        set.Ui.Click("LogButton");
        set.Take("log", after: 0.5);
        // Closes the log before the menu is clicked; the later Back calls clear the way in the
        // same manner.
        set.Ui.Back();
        set.Ui.Click("MenuButton");
        set.Take("menu", after: 0.5);
        set.Ui.Click("SettingsButton");
        set.Take("settings", after: 0.5);
        set.Ui.Back();
        set.Ui.Click("MenuButton");
        set.Ui.Click("FriendsButton");
        set.Take("friends", after: 0.5);
        // Asks for another table directly, without a click, which brings up the buy-in.
        set.Client.Application.Scenes.FindComponent<GamePlayButtonsController>()!.JoinGame("2", "");
        set.Take("buy-in");
        set.Ui.Back();
        set.Ui.Click("RankingsButton");
        set.Take("rankings", after: 0.5);
    }

    private static void Tournament(ShotSet set)
    {
        var table = TableDriver.AtTournament(set.World.AddClient(set.Prepare)).Scripted();
        table.ActUntil(() => table.IsMyTurn);
    }

    private static void Tutorial(ShotSet set)
    {
        var table = Sit(set, tutorial: true).WithOpponents(5).Scripted();
        table.ActUntil(() => table.IsMyTurn);
        set.Take("cards");
        // Eleven more seconds on top of the one before, while the player still hasn't acted, let
        // the tutorial move on by itself.
        set.Take("hands", after: 11);
        table.Act(BetOption.Call);
        set.Take("strength", after: 9);
    }
}
