/*
 * Checks what a table snapshot must guarantee: a fixed JSON text and checksum, the refusal of
 * states that contradict themselves, and the blind that can be read back out of a hand's bets. The
 * hands are built by driving a GameRound directly, with no clients or network: players first, then
 * the blinds, the pre-flop phase, the betting round and the bets. PlayedHand makes the one valid
 * snapshot, and each Damages row spoils a single thing in it. The rows therefore depend on that
 * hand's seats and bet order.
 */
using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Tests.Engine;

public sealed class SnapshotTests
{
    /// <summary>
    /// The indexes refer to PlayedHand: players a, b and c sit in seats 0, 2 and 4, and the bets
    /// are b's blind, c's blind, a's raise and b's call, at 0 to 3. So seat 0 for player 1 collides
    /// with a, dealer seat 8 is empty, and naming b as the maker of bet 2 takes a's turn. Changing
    /// the hand means checking each row again.
    /// </summary>
    public static TheoryData<string, Action<GameSnapshot>> Damages => new()
    {
        { "a missing player", snapshot => snapshot.players = snapshot.players[1..] },
        { "no player at all", snapshot => snapshot.players[0] = null! },
        { "a shared seat", snapshot => snapshot.players[1].seatIndex = 0 },
        { "a seat off the table", snapshot => snapshot.players[2].seatIndex = 9 },
        { "too few pay-out flags", snapshot => snapshot.roundSnapshot.winningsStatus = [false] },
        { "a dealer on an empty seat", snapshot => snapshot.roundSnapshot.dealerSeat = 8 },
        { "no blinds", snapshot => snapshot.roundSnapshot.bets = [] },
        { "a stranger's bet", snapshot => snapshot.roundSnapshot.bets[2].playerId = "x" },
        { "a bet out of turn", snapshot => snapshot.roundSnapshot.bets[2].playerId = "b" },
        { "a gap in the log", snapshot => snapshot.roundSnapshot.bets[3].betIndex = 7 },
        { "a bet in the wrong street", snapshot => snapshot.roundSnapshot.bets[3].roundPhase = RoundPhase.PreTurnBet },
        { "a wrong raise level", snapshot => snapshot.roundSnapshot.bets[2].bettingRoundIndex = 0 },
        { "a negative amount", snapshot => snapshot.roundSnapshot.bets[3].amount = -1 },
        { "an overflowing pot", snapshot => snapshot.roundSnapshot.bets[2].amount = long.MaxValue },
        { "a win as a bet", snapshot => snapshot.roundSnapshot.bets[3].chosenOption = BetOption.Win },
    };

    [Fact]
    public void The_text_that_clients_compare_is_fixed_to_the_byte()
    {
        var snapshot = new GameSnapshot
        {
            gamePhase = GamePhase.Playing,
            players = [new() { id = "é\"\n", seatIndex = 2 }],
            roundSnapshot = { winningsStatus = [true, false], deckSeed = -5 },
        };

        // A raw literal keeps backslashes as they are, so the escapes for the accented letter, the
        // quote and the newline are expected as written. The blank first line counts too: the text
        // starts with a line break.
        Assert.Equal(
            """

            {
                "version" : null,
                "localPlayerId" : null,
                "gamePhase"     : 6,
                "players"       : [
                    {
                        "id" : "\u00E9\"\n",
                        "moneys" : 0,
                        "seatIndex" : 2
                    }
                ],
                "ais"           : [
                ],
                "roundSnapshot" : {
                    "roundIndex" : 0,
                    "roundPhase" : 0,
                    "participatingPlayerIds" : [
                    ],
                    "lastRoundParticipatingPlayerIds" : [
                    ],
                    "winningsStatus"                  : [
                        true,
                        false
                    ],
                    "bets"                            : [
                    ],
                    "deckSeed"                        : -5,
                    "dealerSeat"                      : 0,
                    "queuedBets"                      : [
                    ]
                }
            }
            """,
            snapshot.SerializeToJson());
        // 0xCBF43926 is the standard CRC-32 check value for the digits 1 to 9.
        Assert.Equal((0, 0xCBF43926), (GameSnapshot.GetChecksum(""), GameSnapshot.GetChecksum("123456789")));
    }

    /// <summary>
    /// Delegates cannot be serialized by test discovery, so the rows are enumerated only when the
    /// test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages), DisableDiscoveryEnumeration = true)]
    public void A_snapshot_that_no_table_could_have_written_is_inconsistent(string damage, Action<GameSnapshot> inflict)
    {
        var snapshot = GameSnapshot.DeserializeFromJson(PlayedHand().SerializeToJson())!;
        // Without this check, a snapshot already broken by the round trip through text would let
        // each row pass for the wrong reason.
        Assert.True(snapshot.IsConsistent());

        inflict(snapshot);

        Assert.False(snapshot.IsConsistent(), damage);
    }

    /// <summary>
    /// The third text is valid JSON of the right shape but with null members, the fourth has a
    /// number in place of a list. Both parsers must answer null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"players\": null, \"roundSnapshot\": null}")]
    [InlineData("{\"players\": 3}")]
    public void Text_of_another_shape_is_neither_a_snapshot_nor_a_hands_parameters(string text)
    {
        Assert.Null(GameSnapshot.DeserializeFromJson(text));
        Assert.Null(RoundCreationParams.DeserializeFromJson(text));
    }

    /// <summary>A hand's big blind, its blinds' stacks and its first bets after them; the table's blind when it is loaded.</summary>
    public static TheoryData<string, long, long, long, BetOption[], long, long> DealtBlinds => new()
    {
        { "both blinds paid in full", 200, 5000, 5000, [], 250, 200 },
        { "a short big blind and a small one paid in full", 200, 5000, 120, [], 250, 200 },
        { "both blinds short and a call after a fold", 200, 60, 120, [BetOption.Fold, BetOption.Call], 250, 200 },
        { "both blinds short and a raise, which tells nothing", 200, 60, 120, [BetOption.Raise], 250, 250 },
        { "both blinds short and nothing after them", 200, 60, 120, [], 250, 250 },
        { "an odd blind, of which the small one paid half", 75, 5000, 20, [], 75, 75 },
    };

    /// <summary>
    /// A blind paid in full settles the answer: a small blind of 100 means 200, even if the big
    /// blind could pay only 120. With both short, a call reveals the price, while a raise or
    /// silence leaves the current blind of 250. For 75 the small blind is 37, and doubling it would
    /// give 74, so the current 75, whose half also rounds down to 37, is expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(DealtBlinds))]
    public void A_loaded_hand_keeps_the_blind_it_was_dealt_with(
        string hand, long blind, long smallStack, long bigStack, BetOption[] openers, long current, long expected)
    {
        GamePlayer[] players = [new() { id = "a" }, new() { id = "b", seatIndex = 2 }, new() { id = "c", seatIndex = 4 },
            new() { id = "d", seatIndex = 6 }];
        var round = new GameRound();
        round.Setup(1, players, 0, []);
        round.PostBlind("b", blind / 2, smallStack);
        round.PostBlind("c", blind, bigStack);
        round.phase = RoundPhase.PreFlopBet;
        round.BeginBettingRound();
        // Zip stops at the shorter list, so no openers means no bets, and a single one is made by
        // d, who sits after the big blind.
        foreach (var (option, id) in openers.Zip(["d", "a"]))
        {
            round.PlaceBet(id, option, option == BetOption.Raise ? 200 : 0, 5000);
        }

        // Assert.True is used because it takes a message, which names the failing row.
        Assert.True(expected == RoundSnapshot.Of(round).GetDealtBlind(current), hand);
    }

    private static GameSnapshot PlayedHand()
    {
        GamePlayer[] players = [new() { id = "a" }, new() { id = "b", seatIndex = 2 }, new() { id = "c", seatIndex = 4 }];
        var round = new GameRound();
        round.Setup(1, players, 0, []);
        round.PostBlind("b", 50, 1000);
        round.PostBlind("c", 100, 1000);
        round.phase = RoundPhase.PreFlopBet;
        round.BeginBettingRound();
        round.PlaceBet("a", BetOption.Raise, 100, 1000);
        // b has 950 left of 1000 after posting the blind of 50.
        round.PlaceBet("b", BetOption.Call, 0, 950);
        return new GameSnapshot
        {
            players = [.. players.Select(player => new PlayerSnapshot { id = player.id, seatIndex = player.seatIndex })],
            roundSnapshot = RoundSnapshot.Of(round),
        };
    }
}
