/*
 * Plays the engine's part by sending made-up players, cards and bets to GamePlayUIInterface.
 * InitGamePlay sets up a table with the player at seat 0 and three opponents, and the other
 * methods mostly send one change each. The list of seats holds the records made by RandomPlayer
 * and tells callers which seats are taken; moves and hand ends send freshly drawn records that are
 * not stored in it.
 */
using Zelvo.Poker.Engine;
using Zelvo.Poker.TableScreen;
using static Zelvo.Runtime.UnseededRandom;

namespace Zelvo.Poker.Shell;

/// <summary>Feeds the table screen with random players and cards, without an engine behind it.</summary>
public sealed class DebugUI : Component
{
    public const int SeatCount = 9;

    private const int ShownStrength = 50;

    /// <summary>
    /// May hold a seat twice, because AddOpponent does not look for an earlier record.
    /// </summary>
    public List<SeatUpdateInformation> seats = [];

    private static GamePlayUIInterface Screen => GamePlayUIInterface.Instance;

    public void InitGamePlay()
    {
        seats = [];
        // Orders seats 1 to 8 by random keys and takes three, so no seat is drawn twice.
        var opponents = Enumerable.Range(1, SeatCount - 1).OrderBy(_ => Value).Take(3);
        // RandomPlayer adds each record to the list of seats, which is why that was emptied first.
        Screen.SetInitGamePlayInformations(
            [.. opponents.Prepend(0).Select(RandomPlayer)],
            new() { cardsOnTable = RandomCards(Range(0, 6)), potValuel = Range(100, 10_000_000), currentPlayingPlayer = 0 });
    }

    public void AddOpponent(int whereAddOpponent) => Screen.AddOpponent(RandomPlayer(whereAddOpponent));

    public void RemoveOpponent(int position)
    {
        // Drops all records of the seat, duplicates included.
        seats.RemoveAll(seat => seat.seatNumber == position);
        Screen.RemoveOpponent(position);
    }

    public void AddCardToTable() => Screen.AddCardsOnTable(RandomCard(), "", 0);

    public void UpdatePlayer(int position, int nextPlayingPlayer, int action, int value)
    {
        // Drawn anew, so the money and level sent change along with the action.
        var seat = RandomSeat(position);
        seat.lastAction = (BetOption)action;
        Screen.SetCallButtonValue(value);
        Screen.UpdatePlayerInformation(seat);
    }

    public void UpdatePotValue(int potValue) => Screen.UpdatePotValue(potValue);

    /// <summary>Draws new records for the seats. The screen hears nothing of it.</summary>
    public void StartNewGame(int newStartPlayer)
    {
        // Keeps the seat numbers and their order; the rest of each record is new.
        seats = seats.ConvertAll(seat => RandomSeat(seat.seatNumber));
        seats.ForEach(seat => seat.postMoney = 0);
    }

    public void ShowCards(int position) => Screen.ShowOpponentCard(position, RandomCards(2), ShownStrength);

    public void EndGame(int[] positions) => Screen.EndGame(Array.ConvertAll(positions, position => new EndGamePlayerInformation
    {
        seatUpdateInformation = RandomSeat(position),
        cardsOnHand = RandomCards(2),
        cardStrength = ShownStrength,
    }));

    /// <summary>
    /// Drawn without a deck, so the same card can come up more than once.
    /// </summary>
    internal static Card RandomCard() => new((CardSuit)Range(0, 4), (CardRank)Range(2, 15));

    private static Card[] RandomCards(int count) => [.. Enumerable.Range(0, count).Select(_ => RandomCard())];

    private static SeatUpdateInformation RandomSeat(int number) =>
        new() { seatNumber = number, money = Range(10, 1_000_000), postMoney = Range(10, 1_000_000), level = Range(1, 999) };

    private InitPlayerInformation RandomPlayer(int seat)
    {
        var player = new InitPlayerInformation { nickName = $"Pluto {Range(1, 100)}", seatUpdateInformation = RandomSeat(seat) };
        seats.Add(player.seatUpdateInformation);
        // Only seat 0 gets its cards here; opponents' cards are drawn in ShowCards and EndGame.
        if (seat == 0)
        {
            (player.cardsOnHand, player.cardStrength, player.cardStrengthName) = (RandomCards(2), Range(1, 100), "Test value");
        }

        return player;
    }
}
