/*
 * Turns engine updates, addressed by seat number, into calls on seat controllers, action buttons,
 * view and sound. Seat 0 is the local player, whose updates also feed the buttons with chips and
 * switch them on or off. SetPlayerTurnStarted opens a turn, and an update for the same seat or the
 * start of another turn closes it through EndTurn. The seat in turn lives in application-wide
 * state, so it can be read without a controller. OnCreated wires the seats to their widgets.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

/// <summary>
/// Shows a table by driving its seats, board and buttons. It knows no rules of poker. This file has the seats and turns.
/// </summary>
public sealed partial class GamePlayUIController : Component
{
    private const int Nobody = -1;

    public readonly PlayerSeatPanelController playerSeatPanelController;
    public readonly OpponentSeatPanelController[] opponentsSeats;
    public readonly GamePlayButtonsController gamePlayButtonController;

    private readonly TableView view;
    private readonly AudioController audioSource;

    /// <summary>By seat number.</summary>
    private readonly SeatPanelController[] seats;

    public GamePlayUIController(TableView view, GamePlayButtonsController buttons, AudioController audio)
    {
        (this.view, gamePlayButtonController, audioSource) = (view, buttons, audio);
        playerSeatPanelController = view.LocalSeat.AddComponent(new PlayerSeatPanelController(view.LocalSeat));
        opponentsSeats = Array.ConvertAll(view.OpponentSeats, seat => seat.AddComponent(new OpponentSeatPanelController(seat)));
        // The local player comes first, so seat n above zero is opponentsSeats[n - 1]: seat 3 is
        // opponentsSeats[2].
        seats = [playerSeatPanelController, .. opponentsSeats];
    }

    /// <summary>
    /// Kept outside the instance, so the value isn't reset by building a new controller; OnCreated
    /// does that.
    /// </summary>
    private static int currentPlayingPlayer
    {
        get => Application.Shared<State>().CurrentPlayingPlayer;
        set => Application.Shared<State>().CurrentPlayingPlayer = value;
    }

    /// <summary>The seat whose turn it is; -1 between turns.</summary>
    public static int GetCurrentPlayingPlayer() => currentPlayingPlayer;

    public static void SetDebug(string message) => Log.Info($"[UIController] {message}");

    public long GetPlayerMoney() => playerSeatPanelController.GetPlayerMoney();

    /// <summary>
    /// The view's arrays are matched to the seats by index, so they must keep seat order with the
    /// local player first. The flight time is the constant that DealAnimationTime counts with,
    /// which keeps the engine's wait in step with the cards.
    /// </summary>
    public void InitSeats()
    {
        foreach (var (number, seat) in seats.Index())
        {
            seat.SetPostMoneyReference(view.postMoneyReference[number]);
            seat.SetPlayerCardController(view.playersCardsReference[number]);
            seat.GetPlayerCardController().SetCardDealSpeed(cardDealSpeed);
            seat.SetChips(view.chipsReference);
        }
    }

    public void SetInitPlayersInformation(InitPlayerInformation[] players, GamePlayInformation table)
    {
        Log.Info($"Set Init Players Information");
        SetBlinds(table.blindValue, table.bigBlindValue);
        SeatPanelController.SetRoundTime(table.gameSpeed);
        Array.ForEach(players, SetInitPlayersInformation);
        // A player joining before the flop has no board to lay out.
        if (table.cardsOnTable.Length > 0)
        {
            AddCardsOnTable(table.cardsOnTable);
        }

        UpdatePotValue(table.potValuel);
    }

    public void SetInitPlayersInformation(InitPlayerInformation player)
    {
        if (player.seatUpdateInformation.seatNumber == 0)
        {
            AddLocalPlayer(player);
        }
        else
        {
            AddOpponent(player);
        }
    }

    public void AddOpponent(InitPlayerInformation player)
    {
        var seat = player.seatUpdateInformation.seatNumber;
        Log.Info($"Set player seat number = {seat}");
        seats[seat].SetSeatInformationOnStart(player);
    }

    public void AddLocalPlayer(InitPlayerInformation player)
    {
        Log.Info($"Set player seat number = Local Player 0");
        if (player.seatUpdateInformation.lastAction is BetOption.Fold or BetOption.None)
        {
            gamePlayButtonController.DeactivePlayerButtons();
        }

        // The seat has to take its information before PassOnLocalChips, which reads the chips back
        // from it.
        playerSeatPanelController.SetSeatInformationOnStart(player);
        PassOnLocalChips();
    }

    public void UpdateLocalPLayerInformation(InitPlayerInformation player) => AddLocalPlayer(player);

    public void RemoveOpponent(int seat)
    {
        Log.Info($"Remove player seat number = {seat}");
        // Valid from seat 1 up; seat 0 would give index -1 and throw.
        opponentsSeats[seat - 1].SetSeatOccupied(false);
    }

    public void SetCardDeal(int seat, bool takesPart) => seats[seat].SetIsCardDeal(takesPart);

    public void UpdateSeatInformation(SeatUpdateInformation seat)
    {
        // Asked before RefreshSeat, which hands the seat this same information. An update the seat
        // already shows makes no second sound.
        if (seat.lastBet is { } bet && !seats[seat.seatNumber].IsShowing(seat))
        {
            audioSource.Bet(bet);
        }

        // Ends the turn only if this seat holds it: with seat 4 in turn, an update for seat 2
        // leaves 4 playing.
        EndTurn(seat.seatNumber);
        RefreshSeat(seat);
    }

    public void SetPlayerTurnStarted(int seat, float timeToRoundEnd)
    {
        // Only one seat can be in turn, and the next lines overwrite its number, so the old one
        // must be stopped while it is still known.
        EndAnyTurn();
        Log.Info($"Current playing player = {seat}");
        currentPlayingPlayer = seat;
        seats[seat].SetIsPlaying(timeToRoundEnd);
        if (seat == 0)
        {
            gamePlayButtonController.CloseEverything();
            gamePlayButtonController.SetButtonWhenPlayerTurn();
            HighlightLocalTurn(true);
            // Comes after the turn is recorded and highlighted, so that if the action ends the
            // turn at once, EndTurn recognises the seat and can take the highlight off again.
            gamePlayButtonController.SendActionIfButtonIsSelected();
            gamePlayButtonController.CheckIfShowTutorial();
        }
    }

    public void ChangeCallButtonValue(long value)
    {
        Log.Info($"[GamePlayUIController] value to call {value}");
        gamePlayButtonController.ChangeCallButtonValue(value);
    }

    public void SetRaiseAllowed(bool allowed) => gamePlayButtonController.SetRaiseAllowed(allowed);

    public void UpdatePotValue(long value)
    {
        Log.Info($"[GamePlayUIController] PotValueUpdate = {value}");
        view.pot.Show(value);
        // The raise slider gets the same figure as the pot on the table, so the two don't drift
        // apart.
        RaiseSliderController.SetPot(value);
    }

    public void UpdateSidePots(IReadOnlyList<long> pots) => view.ShowSidePots(pots);

    public void SetLocalPlayerCardStrength(string cardStrengthName, int cardStrength) =>
        playerSeatPanelController.SetCardStrength(cardStrengthName, cardStrength);

    public void ShowOpponentCards(int seat, Card[] cards, int strength)
    {
        audioSource.ShowCard();
        opponentsSeats[seat - 1].ShowCards(cards);
        opponentsSeats[seat - 1].ShowCardsStrength(strength);
    }

    protected override void OnCreated()
    {
        currentPlayingPlayer = Nobody;
        // The seats need their card controllers before the resets below and before any player is
        // set.
        InitSeats();
        ResetAnimations();
        ResetCardsOnTable();
        UpdatePotValue(0);
    }

    private void SetBlinds(long small, long big)
    {
        view.ShowBlinds(small, big);
        RaiseSliderController.SetNewBigBlind(big);
    }

    private void EndAnyTurn()
    {
        // Without this test, EndTurn(-1) would pass its own check between turns, since -1 equals
        // the stored value, and then index seats[-1].
        if (currentPlayingPlayer != Nobody)
        {
            EndTurn(currentPlayingPlayer);
        }
    }

    private void EndTurn(int seat)
    {
        if (seat != currentPlayingPlayer)
        {
            return;
        }

        Log.Info($"Current ended player = {seat}");
        // Cleared before the seat and buttons are told, so a nested call for the same seat returns
        // early.
        currentPlayingPlayer = Nobody;
        seats[seat].SetStopPlaying();
        if (seat == 0)
        {
            HighlightLocalTurn(false);
            gamePlayButtonController.EndTurn();
        }
    }

    private void HighlightLocalTurn(bool on)
    {
        playerSeatPanelController.seatAnimator.SetBool("wave", on);
        // In TableView this flag drives Actions.SetCalling, so the wave runs on the seat and the
        // action bar together.
        view.showdownAnimator.SetBool("PlayerWave", on);
    }

    /// <summary>
    /// Shared by single updates, the taking up of a hand and its results. An opponent's action can
    /// change the wording of the local buttons; the local player's own update resets it, passes on
    /// the chips and shuts the buttons after a finishing bet.
    /// </summary>
    private void RefreshSeat(SeatUpdateInformation seat)
    {
        Log.Info($"Update info on seat : {seat.seatNumber}");
        seats[seat.seatNumber].SetRoundUpdateInformation(seat);
        if (seat.seatNumber > 0)
        {
            // A hand that is taken up half-way brings all-ins of earlier streets, which nobody has to answer any more.
            gamePlayButtonController.ChangeButtonsTextIfAction(seat.postMoney > 0 ? seat.lastAction : BetOption.None);
            return;
        }

        Log.Info($"[GamePlayUIController] UpdatePlayer {seat}");
        RefreshTipButton();
        PassOnLocalChips();
        gamePlayButtonController.ResetTextOnButtons();
        if (seat.lastAction.IsFinishingBet())
        {
            gamePlayButtonController.DeactivePlayerButtons();
        }
    }

    private void PassOnLocalChips() =>
        gamePlayButtonController.SetPlayerChips(GetPlayerMoney(), playerSeatPanelController.GetPostMoney());

    private sealed class State
    {
        /// <summary>
        /// Starts at Nobody, so a read before any table exists gives -1 and not the local seat.
        /// </summary>
        public int CurrentPlayingPlayer = Nobody;
    }
}
