/*
 * Builds the button panel that drives DebugUI at the harness table. The handlers read the chosen
 * seat from the tabs at the moment of the click, so one set of buttons serves all nine seats. The
 * constructor wires the tabs and both rows, then attaches DebugUI and has it deal a random table.
 */
using Zelvo.Poker.Engine;
using Zelvo.Ui;
using static Zelvo.Poker.Shell.DevWidgets;

namespace Zelvo.Poker.Shell;

/// <summary>The harness's buttons, along the bottom of the table. The upper row acts on the seat chosen there.</summary>
internal sealed class HarnessView : Column
{
    private const int LargestAmount = 1_000_000;

    private readonly Tabs seatChoice = new("Seats") { Width = 400, Height = 40 };
    private readonly DebugUI harness = new();
    private readonly Button[] forOpponents;

    public HarnessView() : base("Harness")
    {
        var scenes = Application.Scenes;
        forOpponents =
        [
            Button("Sit", () => harness.AddOpponent(Seat)),
            Button("Leave", () => harness.RemoveOpponent(Seat)),
            Button("Show", () => harness.ShowCards(Seat)),
        ];
        seatChoice.Children.Add(Enumerable.Range(0, DebugUI.SeatCount).Select(seat => Button($"{seat}")));
        // Chosen before Changed is set, so the handler does not run for it; the opponent buttons
        // start enabled, as seat 1 needs.
        seatChoice.Selected = 1;
        // Seat 0 is the player's own, so these buttons work for seats 1 to 8 only.
        seatChoice.Changed = seat => Array.ForEach(forOpponents, button => button.Enabled = seat > 0);

        (Anchor, Y, Width, Padding, Spacing) = (Anchor.Bottom, -4, 1264, 8, 8);
        (Background, BlocksPointer) = (Theme.Plate with { Top = Theme.Night, Bottom = Theme.Night }, true);
        Children.Add(Line([
            seatChoice, .. forOpponents,
            Move("Fold", BetOption.Fold), Move("Call", BetOption.Call), Move("Raise", BetOption.Raise), Move("All in", BetOption.AllIn),
        ]));
        // Ending the hand names each seat once: records for seats 0, 3, 3 and 5 give 0, 3 and 5.
        Children.Add(Line(
            Button("Board card", harness.AddCardToTable),
            Button("Pot", () => harness.UpdatePotValue(RandomAmount())),
            Button("End the hand", () => harness.EndGame([.. harness.seats.Select(seat => seat.seatNumber).Distinct()])),
            Button("New records", () => harness.StartNewGame(Seat)),
            Button("New table", () => scenes.Load(DeveloperTools.HarnessScene)),
            Button("Back to the menu", DebugUIMenu.FakeResetMenu, Theme.BlueButton)));
        // InitGamePlay sends to the table screen at once, so the screen must be built before this
        // panel, as BuildHarnessScene does.
        AddComponent(harness).InitGamePlay();
    }

    private int Seat => seatChoice.Selected;

    private static int RandomAmount() => UnseededRandom.Range(10, LargestAmount);

    /// <summary>
    /// The option travels as its number, which UpdatePlayer casts back, and each click draws a new
    /// amount.
    /// </summary>
    private Button Move(string text, BetOption option) =>
        Button(text, () => harness.UpdatePlayer(Seat, Seat, (int)option, RandomAmount()));
}
