/*
 * Checks what lies around the play itself: the menu and its panels, the log of hands, the move to
 * a friend's table and the tutorial. The tests click through the interface and then look at which
 * elements are visible. The engine is advanced in between, because the player's turn closes panels
 * and moves the tutorial on.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.Profile;
using Zelvo.Poker.TableScreen;

namespace Zelvo.Poker.Tests.TableScreen;

public sealed class TablePanelTests : ScriptedTableTest
{
    [Fact]
    public void The_back_key_opens_the_menu_and_closes_any_panel_and_the_players_turn_closes_them_too()
    {
        DealAsBigBlind(900, 900, 900);
        // With no panel open the back key opens the menu; with the settings open, further down, it
        // closes them.
        Ui.Back();
        Ui.Click("SettingsButton");
        Ui.Click("Settings/Sound");
        Assert.Equal((false, 0), (PlayerData.SoundEnabled, Table.Client.Audio.Volume));

        Ui.Back();
        Ui.Click("MenuButton");
        Ui.Click("FriendsButton");
        Table.ActUntil(() => Table.IsMyTurn);
        World.RunFor(0.3);
        // The method is passed as a predicate, so none of the four names may be visible.
        Assert.DoesNotContain(["TableMenu", "Settings", "Friends", "Blend"], Ui.Shows);

        Ui.Back();
        Ui.Click("LeaveButton");
        World.RunUntil(() => Table.Client.IsInMenu, within: 5);
    }

    [Fact]
    public void The_log_names_each_winner_with_his_cards()
    {
        Table.FinishHand();
        var winner = Table.Round.participatingPlayers.FindLast(player => player.winner)!;

        Ui.Click("LogButton");
        World.RunFor(0.3);

        // The label writes a ten as 10 and the rank symbol is T, so the text is converted before
        // comparing. The first label is the sentence, the others are the cards.
        var line =
            Ui.Find("LogLine").SelfAndDescendants().OfType<Zelvo.Ui.Label>().Select(label => label.Text.Replace("10", "T")).ToList();
        Assert.StartsWith($"{Table.Game.GetPlayer(winner.id)!.nickName.Replace("10", "T")} wins ${winner.winValue}", line[0]);
        Assert.Equal(winner.BestHand!.cards.Select(card => Card.GetRankSymbol(card.rank)), line[1..]);
    }

    [Fact]
    public void Joining_a_friend_leaves_this_table_for_his()
    {
        var friend = World.AddPlayer().TakeSeat("2");
        var room = friend.RoomView().Name;
        Table.Client.Run(() => Table.Client.Application.Scenes.FindComponent<GamePlayButtonsController>()!.JoinGame("2", room));

        Ui.Click("BuyIn/Confirm");

        // Both conditions are needed: the old game must be gone and the new table on display.
        World.RunUntil(() => Table.Game.IsDestroyed && Ui.Shows("Backdrop"), within: 30);
        Assert.Equal(room, Table.Client.RoomView().Name);
    }

    [Fact]
    public void The_tutorial_runs_through_the_first_hand_of_an_installation_and_never_again()
    {
        DealAsBigBlind(900, 900, 900);
        // Removing the stored mark makes this hand count as the first of an installation. The key
        // must match the stored spelling exactly.
        Preferences.DeleteKey("game_play_tutoria");
        Table.ActUntil(() => Table.IsMyTurn);
        World.RunFor(1);
        Assert.Equal(["table_tutorial_cards"], Hints());

        // Stays within the same turn, whose later part brings the second hint.
        World.RunFor(Table.Game.BetTimeMax * 0.75);
        Assert.Equal(["table_tutorial_hands", "CardsPanel", "PointingHand"], Hints());

        Table.Bet("CallButton");
        World.RunFor(8);
        Assert.Equal(["table_tutorial_strength"], Hints());

        Table.FinishHand().WaitForTurn().ActUntil(() => Table.IsMyTurn);
        World.RunFor(1);
        Assert.Empty(Hints());

        // The result keeps the order of this list, so the expected arrays must follow it.
        string[] Hints() => Array.FindAll(["table_tutorial_cards", "table_tutorial_hands", "table_tutorial_strength", "CardsPanel", "PointingHand"], Ui.Shows);
    }
}
