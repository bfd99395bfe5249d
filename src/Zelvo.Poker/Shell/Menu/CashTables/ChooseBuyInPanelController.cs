using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Lets the player choose what he takes to a table, in steps of one big blind.</summary>
/// <param name="play">Takes the table's id, the buy-in and the room, if a given one is to be joined.</param>
internal sealed class ChooseBuyInPanelController(ChooseBuyInPanel view, Action<string, long, string?> play) : Component
{
    /// <summary>None at a table, where the panel opens only for a friend's room.</summary>
    public ChooseTablePanelController? chooseTable;

    private long bigBlind;
    private long minBuyIn;
    private string tableId = "";
    private string? roomId;

    private Slider Slider => view.Steps.Slider;

    private long BuyIn => minBuyIn + ((long)Slider.Value * bigBlind);

    public static void InfoButtonAction() => PopupContent.BuyInPopup();

    public static void SetButton(Toggle button, bool isActive) => button.IsOn = isActive;

    public void AddSliderButtonAction() => Slider.Value++;

    public void DecSliderButtonAction() => Slider.Value--;

    /// <summary>Fills the panel for any room of the chooser's table.</summary>
    public void SetSlider()
    {
        var table = chooseTable?.Chosen ?? throw new InvalidOperationException("This buy-in panel has no table chooser.");
        SetSlider(table.name, table.stakes, table.buyIn, table.buyInMax, null);
    }

    public void SetSlider(string tableId, long bigBlind, long minBuyIn, long maxBuyIn, string? roomId)
    {
        (this.tableId, this.bigBlind, this.minBuyIn, this.roomId) = (tableId, bigBlind, minBuyIn, roomId);
        var steps = bigBlind == 0 ? 0 : (maxBuyIn - minBuyIn) / bigBlind;
        (Slider.Max, Slider.Value) = (steps, steps / 2);
        view.Stakes.Text = ChipText.Blinds(bigBlind);
        SetButton(view.autoTopOffButton, PlayerData.AutoTopOffEnabled);
        SetButton(view.autoRebuyButton, PlayerData.AutoRebuyEnabled);
        BuyInSliderChangeAction();
    }

    public void BuyInSliderChangeAction()
    {
        view.buyInText.Text = ChipText.Short(BuyIn);
        view.buyInText.Color = BuyIn > PlayerData.Soft ? Theme.Red : Theme.Text;
        view.Piles.Show(Slider.Fraction);
    }

    public void AutoTopOffButtonAction() => SetButton(view.autoTopOffButton, PlayerData.AutoTopOffEnabled ^= true);

    public void AutoRebuyButtonAction() => SetButton(view.autoRebuyButton, PlayerData.AutoRebuyEnabled ^= true);

    public void PlayNormalGameButtonAction() => play(tableId, BuyIn, roomId);

    protected override void OnCreated()
    {
        (view.Steps.Less.Clicked, view.Steps.More.Clicked) = (DecSliderButtonAction, AddSliderButtonAction);
        Slider.Changed = _ => BuyInSliderChangeAction();
        view.autoTopOffButton.Changed = _ => AutoTopOffButtonAction();
        view.autoRebuyButton.Changed = _ => AutoRebuyButtonAction();
        view.Confirm.Clicked = PlayNormalGameButtonAction;
        PlayerData.OnSoftCurrencyChanged += BuyInSliderChangeAction;
    }

    protected override void OnDestroyed() => PlayerData.OnSoftCurrencyChanged -= BuyInSliderChangeAction;
}
