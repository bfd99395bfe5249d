/*
 * Builds the records the screen draws from, reading the engine's state anew on each call.
 * CreateSeatInfo is the base: the records for the first display, for a new hand and for the end of
 * a hand all wrap its result. A seat with no player, or whose player is not in the round, still
 * gets a record, so callers need no null check. An opponent's cards are copied only once
 * IsShownDown holds for him.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

// The engine's state as the screen's records.
public sealed partial class GameUIBridge
{
    /// <summary>
    /// Indexed by the numeric value of CardHandType, so the order here must follow that enum.
    /// </summary>
    private static readonly string[] HandTypeIds =
    [
        "high_card", "one_pair", "two_pair", "three_of_a_kind", "straight",
        "flush", "full_house", "four_of_a_kind", "straight_flush", "royal_flush",
    ];

    /// <summary>
    /// Whole-number division: a big blind of 25 gives 12.
    /// </summary>
    private long SmallBlind => game.CurrentBlindValue / 2;

    /// <summary>
    /// Falls back to seat 0 while the round has no dealer.
    /// </summary>
    private int DealerSeat => Round.DealerPlayer is { } dealer ? GetUISeatIndex(dealer.id) : 0;

    public static string HandTypeToLocalizationId(CardHandType type)
    {
        // Keeps a value outside the enum from indexing past the array; it is logged and named as a
        // high card instead.
        if (Enum.IsDefined(type))
        {
            return HandTypeIds[(int)type];
        }

        Log.Error($"{Tag}No localization id for hand: {type}");
        return HandTypeIds[0];
    }

    public SeatUpdateInformation CreateSeatInfo(int seat) => CreateSeatInfo(seat, GetPlayerForUISeat(seat));

    private SeatUpdateInformation CreateSeatInfo(int seat, GamePlayer? player)
    {
        // Fold is only the starting value. An empty seat, or a player outside the round, keeps it.
        var info = new SeatUpdateInformation
        {
            seatNumber = seat,
            lastAction = BetOption.Fold,
            money = player?.cash ?? 0,
            level = player?.level ?? 0,
        };
        if (player is null || Round.GetPlayer(player.id) is not { } part)
        {
            return info;
        }

        info.postMoney =
            Round.phase <= RoundPhase.PreFlopBet ? part.GetPartialBetValue(Round.phase) : part.GetBetValueForPhase(Round.phase);
        // A player who is not current for his seat keeps Fold and has no last bet, although
        // postMoney is already filled in.
        if (game.IsPlayerCurrent(player.seatIndex, player.id))
        {
            info.lastBet = part.bets.LastOrDefault();
            // None marks a player who is in the round but has not bet yet.
            info.lastAction = info.lastBet?.chosenOption ?? BetOption.None;
            info.lastActionValue = Round.CurrentBet;
            info.isBigBlind = part.bigBlind;
        }
        else
        {
            Log.Warning($"{Tag}Player {player.id}({player.seatIndex}|{seat}) is not current for this seat!");
        }

        return info;
    }

    private InitPlayerInformation CreateInitPlayerInfo(int seat)
    {
        var info = new InitPlayerInformation { seatUpdateInformation = CreateSeatInfo(seat), nickName = $"Empty {seat}" };
        if (GetPlayerForUISeat(seat) is not { } player)
        {
            return info;
        }

        (info.nickName, info.avatarId, info.facebookId, info.gemNumber) =
            (player.nickName, player.avatarId, player.facebookId, player.gemIndex);
        // The local player's own cards are sent as soon as he is in the round, an opponent's only
        // after a showdown. The strength follows the same condition.
        if (Round.GetPlayer(player.id) is { } part && (player.isLocalPlayer || IsShownDown(part)))
        {
            info.cardsOnHand = [.. part.cards];
            if (part.BestHand is { } hand)
            {
                (info.cardStrength, info.cardStrengthName) = (hand.HandPotentialPercent, HandTypeToLocalizationId(hand.handType));
            }
        }

        return info;
    }

    /// <summary>
    /// A win by default reveals nobody's cards, and a folded player's stay hidden even after a
    /// showdown.
    /// </summary>
    private bool IsShownDown(RoundPlayer player) => Round.HasWinner && !Round.WasWonByDefault && !player.Folded;

    private GamePlayInformation CreateGameInfo() => new()
    {
        bigBlindValue = game.CurrentBlindValue,
        blindValue = SmallBlind,
        cardsOnTable = [.. Round.communityCards],
        currentPlayingPlayer = game.CurrentBettingPlayerId is { Length: > 0 } id ? GetUISeatIndex(id) : 0,
        dealerPosition = DealerSeat,
        potValuel = Round.GetTotalPotValue(),
        gameSpeed = (float)game.BetTimeMax,
    };

    private StartNewGameInformation CreateHandInfo()
    {
        var local = GetLocalRoundPlayer();
        // Without a local player the seat list is empty. Otherwise it covers all seats, empty ones
        // included, so a record's position equals its seat number.
        return new StartNewGameInformation
        {
            seatsUpdateInformation =
                GetLocalPlayer() is null ? [] : [.. Enumerable.Range(0, MaxPlayers).Select(seat => CreateSeatInfo(seat))],
            playerCards = [.. local?.cards ?? []],
            cardStrengthName = local?.BestHand?.handType.ToString() ?? "",
            cardStrenght = local?.BestHand?.HandPotentialPercent ?? 0,
            dealerPosition = DealerSeat,
            blindValue = SmallBlind,
            bigBlindValue = game.CurrentBlindValue,
        };
    }
}
