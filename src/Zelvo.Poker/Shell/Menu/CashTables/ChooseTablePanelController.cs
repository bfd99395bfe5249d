/*
 * Lets the player pick a cash table by speed and then by slider, whose value is an index into the
 * tables of that speed. Choosing a speed swaps the list and the slider's range, and each move of
 * the slider rewrites the blinds, the buy-in range and the chip piles. The buy-in controller reads
 * the result through Chosen.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Lists the cash tables of one speed on a slider.</summary>
internal sealed class ChooseTablePanelController(ChooseTablePanel view) : Component
{
    /// <summary>
    /// Both lists are taken once, when the controller is constructed, so switching speed only swaps
    /// arrays.
    /// </summary>
    private readonly Table[] normalTables = TablesOf(Table.Speed.Normal);
    private readonly Table[] fastTables = TablesOf(Table.Speed.Fast);
    private Table[] tables = [];

    /// <summary>The table under the slider.</summary>
    public Table Chosen => tables[(int)Slider.Value];

    private Slider Slider => view.Steps.Slider;

    public static void ActiveButton(Button button) => button.Style = Theme.GreenButton;

    public static void DeactiveButton(Button button) => button.Style = Theme.PlainButton;

    public static void InfoButtonAction() => PopupContent.TablePopup();

    public void AddSliderButtonAction() => Slider.Value++;

    public void DecSliderButtonAction() => Slider.Value--;

    public Table[] GetTables() => tables;

    public void NormalSpeedButtonAction() => ChooseSpeed(normalTables, view.normalSpeedButton, view.fastSpeedButton);

    public void FastSpeedButtonAction() => ChooseSpeed(fastTables, view.fastSpeedButton, view.normalSpeedButton);

    public void ChooseTableSliderChangeAction()
    {
        view.stakesText.Text = ChipText.Blinds(Chosen.stakes);
        view.buyInRangeText.Text = ChipText.Range(Chosen.buyIn, Chosen.buyInMax);
        // Red means that the player's chips do not cover even the lowest buy-in of this table.
        view.buyInRangeText.Color = Chosen.buyIn > PlayerData.Soft ? Theme.Red : Theme.Text;
        view.Piles.Show(Slider.Fraction);
    }

    protected override void OnCreated()
    {
        view.normalSpeedButton.Clicked = NormalSpeedButtonAction;
        view.fastSpeedButton.Clicked = FastSpeedButtonAction;
        (view.Steps.Less.Clicked, view.Steps.More.Clicked) = (DecSliderButtonAction, AddSliderButtonAction);
        Slider.Changed = _ => ChooseTableSliderChangeAction();
        // A change of chips can turn the range red or back, so the same refresh serves both
        // events.
        PlayerData.OnSoftCurrencyChanged += ChooseTableSliderChangeAction;
        // Comes last, because it gives Chosen its first list and fills the panel.
        NormalSpeedButtonAction();
    }

    protected override void OnDestroyed() => PlayerData.OnSoftCurrencyChanged -= ChooseTableSliderChangeAction;

    private static Table[] TablesOf(Table.Speed speed) => [.. PlayTableController.GetTables().Where(table => table.speed == speed)];

    private void ChooseSpeed(Table[] ofSpeed, Button chosen, Button other)
    {
        ActiveButton(chosen);
        DeactiveButton(other);
        // Swapped before the slider's range, so that a refresh set off by the slider already reads
        // the new list.
        tables = ofSpeed;
        // Positions run from 0, so five tables give a maximum of 4.
        Slider.Max = tables.Length - 1;
        // Called directly because the slider may keep its value while the table under it is
        // another one.
        ChooseTableSliderChangeAction();
    }
}
