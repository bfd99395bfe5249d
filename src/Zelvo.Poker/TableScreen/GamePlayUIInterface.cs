using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.TableScreen;

/// <summary>
/// The table screen's one door: the table's state goes in as plain records, and the player's input comes out as events.
/// </summary>
public sealed class GamePlayUIInterface : Component
{
    private GamePlayUIController? gamePlayUIController;

    /// <summary>With the raise on top of the call price, which is 0 for every other action.</summary>
    public event Action<BetOption, long>? LocalPlayerActionEvent;

    public event Action? LocalPlayerWillLeave;

    public event Action? SpawnDebugMenuEvent;

    public event Action? LocalPlayerTipEvent;

    /// <summary>Made at its first use in a scene, and gone with that scene.</summary>
    public static GamePlayUIInterface Instance
    {
        get
        {
            var shared = Application.Shared<State>();
            return shared.Instance.IsAlive() ? shared.Instance : shared.Instance =
                CreationHelper.SpawnScriptInstance<GamePlayUIInterface>();
        }
    }

    private GamePlayUIController View => gamePlayUIController ??=
        Application.Current.Scenes.Find(nameof(GamePlayUIController))?.GetComponent<GamePlayUIController>()
        ?? throw new InvalidOperationException("The scene has no table screen.");

    public void SetInitGamePlayInformations(InitPlayerInformation[] players, GamePlayInformation table) =>
        View.SetInitPlayersInformation(players, table);

    public void StartNewGame(StartNewGameInformation hand) => View.StartNewGame(hand);

    /// <summary>Shows a hand that is already under way, without dealing it.</summary>
    public void ResumeGame(StartNewGameInformation hand) => View.ResumeGame(hand);

    public void AddCardsOnTable(Card[] cards, string? cardStrengthName, int cardStrength) => View.AddCardsOnTable(cards);

    public void AddCardsOnTable(Card card, string? cardStrengthName, int cardStrength) => View.AddCardsOnTable(card);

    public void CardsOnTableAfterJoin(Card[] cards) => View.CardsOnTableAfterJoin(cards);

    public void CheckCardsOnTable(Card[] board) => View.CheckCardsOnTable(board);

    public void UpdatePotValue(long value) => View.UpdatePotValue(value);

    /// <summary>The main pot and then the side pots; fewer than two show nothing.</summary>
    public void UpdateSidePots(IReadOnlyList<long> pots) => View.UpdateSidePots(pots);

    public void AddOpponent(InitPlayerInformation player) => View.AddOpponent(player);

    public void RemoveOpponent(int position) => View.RemoveOpponent(position);

    public void UpdateLocalPlayerInformation(InitPlayerInformation player) => View.AddLocalPlayer(player);

    public void UpdatePlayerInformation(SeatUpdateInformation seat) => View.UpdateSeatInformation(seat);

    public void SetPlayerTurnStarted(int position, float secondsLeft) => View.SetPlayerTurnStarted(position, secondsLeft);

    public void ReceiveTip(string langId, string playerName, int seatNumber, long cash, bool tipEnabled) =>
        View.TipReceive(langId, playerName, seatNumber, cash, tipEnabled);

    public void ShowOpponentCard(int position, Card[] cards, int strength) => View.ShowOpponentCards(position, cards, strength);

    public void EndGame(EndGamePlayerInformation[] seats) => View.EndGame(seats);

    public void SetCallButtonValue(long value) => View.ChangeCallButtonValue(value);

    /// <summary>Whether the street may still be raised; going all in is open in any case.</summary>
    public void SetRaiseAllowed(bool allowed) => View.SetRaiseAllowed(allowed);

    public float GetDealAnimationTime() => View.DealAnimationTime();

    public void SetLocalPlayerCardStrength(string nameId, int strength) => View.SetLocalPlayerCardStrength(nameId, strength);

    public void SetCardDeal(int position, bool takesPart) => View.SetCardDeal(position, takesPart);

    public Button GetTipButton() => View.tipButton;

    public void SendPlayerAction(BetOption option, long value)
    {
        LocalPlayerActionEvent?.Invoke(option, value);
        Log.Info($"Raise {value}");
    }

    public void SendPlayerAction(BetOption option)
    {
        LocalPlayerActionEvent?.Invoke(option, 0);
        Log.Info($"Send Action {option}");
    }

    public void SendTipEvent() => LocalPlayerTipEvent?.Invoke();

    public void LocalPlayerLeaveTable() => LocalPlayerWillLeave?.Invoke();

    public void SpawnDebugMenu() => SpawnDebugMenuEvent?.Invoke();

    // Otherwise the whole screen would stay in memory until the next table.
    protected override void OnDestroyed() => Application.Shared<State>().Instance = null;

    private sealed class State
    {
        public GamePlayUIInterface? Instance;
    }
}
