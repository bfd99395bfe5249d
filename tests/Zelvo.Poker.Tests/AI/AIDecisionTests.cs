/*
 * Tests how a computer player turns its tables into a bet. PlainHand plays a string of bets up to
 * the computer's turn, AddPersona builds the tables, and Decide gives the option and the raise.
 * Where chance is involved, the test builds its own BetterRandom from the same seed and repeats
 * the draws, so the number and order of draws are part of what is checked. The blind is 100
 * throughout, so a raise of 3 in a table means 300 chips.
 */
using Zelvo.Poker.AI;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using static Zelvo.Poker.Foundation.AIBehaviourAction;

namespace Zelvo.Poker.Tests.AI;

public class AIDecisionTests
{
    private const string AllAces = "Ah Ad, As Ac, Ah Ac";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the persona id "1" can be added again
    /// without a clash.
    /// </summary>
    private readonly GameData data = new();

    /// <summary>
    /// A raise of exactly the blind, 100, meets both the called and the raised condition. One chip
    /// more leaves only the raised one.
    /// </summary>
    [Theory]
    [InlineData("", "AllPlayersFolded")]
    [InlineData("fold", "AllPlayersFolded")]
    [InlineData("call", "OnePlayerCalled")]
    [InlineData("raise:200 call", "OnePlayerCalled OnePlayerRaised")]
    [InlineData("call raise:200 fold", "SomebodyRaisesAfterYou")]
    [InlineData("call call call raise:100", "OnePlayerCalled OnePlayerRaised")]
    [InlineData("call call call raise:101", "OnePlayerRaised")]
    public void The_situation_is_read_from_the_bets_since_the_players_own(string bets, string conditions)
    {
        var hand = new PlainHand([5000, 5000, 5000]).Play(bets);

        var situation = new AIPlayer.GameState(hand.Round, hand.ToAct!, 100);

        Assert.Equal(conditions, string.Join(' ', AITables.AllConditions.Where(situation.IsConditionSatisfied)));
    }

    /// <summary>
    /// The tables know only aces and suited king-queen, so the offsuit pair folds. Call20 needs 20
    /// blinds: 2000 chips call and 1999 fold. A Fold row still calls when there is nothing to pay,
    /// and before the flop also against a raise of 100, but not of 101. After the flop a raise of
    /// 100 is enough to make it fold.
    /// </summary>
    [Theory]
    [InlineData(Raise, "Ah Ad", 5000, "", BetOption.Raise, 300)]
    [InlineData(Raise, "Qh Kh", 5000, "", BetOption.Raise, 300)]
    [InlineData(Raise, "Qh Ks", 5000, "", BetOption.Fold, 0)]
    [InlineData(Call20, "Ah Ad", 2000, "", BetOption.Call, 0)]
    [InlineData(Call20, "Ah Ad", 1999, "", BetOption.Fold, 0)]
    [InlineData(Fold, "Ah Ad", 5000, "call call call call call", BetOption.Call, 0)]
    [InlineData(Fold, "Ah Ad", 5000, "call call raise:100", BetOption.Call, 0)]
    [InlineData(Fold, "Ah Ad", 5000, "call call raise:101", BetOption.Fold, 0)]
    [InlineData(Fold, "Ah Ad", 5000, "call call call call raise:100", BetOption.Fold, 0)]
    public void A_row_becomes_a_bet(AIBehaviourAction action, string cards, long stack, string bets, BetOption option, long raise)
    {
        var hand = new PlainHand([stack, 5000, 5000], holeCards: cards).Play(bets);

        Assert.Equal((option, raise), Seat(hand, data.AddPersona("1", _ => action, raise: 3)).Decide());
    }

    [Fact]
    public void Of_the_rows_that_hold_the_last_wins()
    {
        // After a raise and a call two rows hold: the called one says Raise and the raised one,
        // which comes later in the table, says Fold.
        var persona = data.AddPersona("1", condition => condition == AIBehaviourCondition.OnePlayerRaised ? Fold : Raise);
        var hand = new PlainHand([5000, 5000, 5000], holeCards: AllAces).Play("raise:200 call");

        Assert.Equal(BetOption.Fold, Seat(hand, persona).Decide().Option);
    }

    [Fact]
    public void The_raise_limit_is_the_second_draw_of_the_first_turn_in_a_street()
    {
        var persona = data.AddPersona("1", _ => Raise);
        foreach (var seed in Enumerable.Range(1, 12))
        {
            var hand = new PlainHand([50_000, 50_000], holeCards: "Ah Ad");
            var computer = Seat(hand, persona, seed);
            var raises = 0;
            for (; computer.Decide().Option == BetOption.Raise; raises++)
            {
                // The first raise is the computer's, the second its opponent's answer, so the
                // street stays open and the computer is to act again.
                hand.Play("raise:100 raise:100");
            }

            var random = new BetterRandom(seed, 2);
            // The first draw of the turn belongs to the think time. It must be taken here too, or
            // the next one would not be the limit.
            random.Next(20, 80);
            Assert.Equal(random.Next(2, 5), raises);
            // The first call ends the street and the second is the opponent's check, so the
            // computer acts on a new street, where its count of raises starts again.
            hand.Play("call call");
            Assert.Equal(BetOption.Raise, computer.Decide().Option);
        }
    }

    [Fact]
    public void A_row_that_names_a_bluff_is_played_only_as_one()
    {
        var persona = data.AddPersona("1", _ => Call, bluff: "b");
        data.AddPersona("b", _ => Raise, raise: 7);
        var hand = new PlainHand([5000, 5000, 5000], holeCards: AllAces);

        // A third of the chips, the best of hands and a late position.
        const int Percent = 57;
        // A draw of 57 or less hands the turn to table "b", which raises 7 blinds, 700 chips. With
        // 58 or more the hand folds, although the row's own action is Call.
        Assert.All(Enumerable.Range(1, 200), seed => Assert.Equal(
            new BetterRandom(seed, 4).Next(0, 101) <= Percent ? (BetOption.Raise, 700) : (BetOption.Fold, 0),
            Seat(hand, persona, seed).Decide()));
    }

    [Fact]
    public void A_berserk_fold_draws_its_action_and_then_its_raise_from_the_start_of_the_turn()
    {
        var persona = data.AddPersona("1", _ => Fold, raise: 2);
        // A roll of 50 or more takes this tier and raises 500. A lower roll falls to the tier with
        // chance 0 and raises 200.
        persona.raiseTable!.raiseTiers.Insert(0, new() { chance = 50, raise = 5 });
        var hand = new PlainHand([5000, 5000, 5000], holeCards: AllAces);

        Assert.All(Enumerable.Range(1, 40), seed =>
        {
            var random = new BetterRandom(seed, 2);
            // The tuple draws from left to right, and all three numbers are drawn even when the
            // first already decides, so the roll for the raise is the third draw in each case.
            var (raises, folds, roll) = (random.Next(0, 3) == 0, random.Next(0, 2) != 0, random.Next(0, 101));
            Assert.Equal(
                raises ? (BetOption.Raise, roll >= 50 ? 500 : 200) : (folds ? BetOption.Fold : BetOption.Call, 0),
                new AIHand(hand.Round, "A", 100, seed, persona, data) { Berserk = true }.Decide());
        });
    }

    [Fact]
    public void Missing_tables_mean_a_fold()
    {
        var hand = new PlainHand([5000, 5000, 5000], holeCards: AllAces);
        // A row whose bluff is not drawn folds as well, so only a bluff that is tried reaches the
        // lookup of the absent table.
        data.aiBluffParameters.latePositionModifier = 10;

        Assert.Equal(BetOption.Fold, Seat(hand, new AIPersona()).Decide().Option);
        Assert.Equal(BetOption.Fold, Seat(hand, data.AddPersona("1", _ => Call, bluff: "absent")).Decide().Option);
    }

    /// <summary>
    /// Covers a share of zero, one beyond the maximum and two exactly at it. A result that is not a
    /// number would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f, 0)]
    [InlineData(1, 1, 0.5f, 0.75f)]
    [InlineData(0.5f, 0.7f, 0.5f, 0.75f)]
    [InlineData(0.01f, 0.05f, 0.01f, 0)]
    public void The_bluff_chance_is_a_number_at_the_edges(float share, float potential, float maxShare, float chance)
    {
        var formula = new AIBluffChance(new() { maxStackFactor = maxShare });

        Assert.Equal(chance, formula.CalculateBluffChance(share, potential, TablePosition.Late), 5);
    }

    private AIHand Seat(PlainHand hand, AIPersona persona, int seed = 1) => new(hand.Round, hand.ToAct!.id, 100, seed, persona, data);
}
