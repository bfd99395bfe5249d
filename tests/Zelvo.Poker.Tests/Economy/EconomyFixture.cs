using System.Globalization;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Economy;

/// <summary>One player at the menu, with the steps that buying and watching have in common.</summary>
public abstract class EconomyFixture : IDisposable
{
    protected EconomyFixture() => Client = World.AddClient();

    protected World World { get; } = new() { StepLength = 0.05 };

    protected Client Client { get; }

    protected UiDriver Ui => Client.Ui;

    protected (long Chips, long Gold, long VipPoints) Wealth => (Client.Chips, PlayerData.Hard, PlayerData.VipClubPoints);

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The one whole number in the texts of a widget that is on screen.</summary>
    protected long NumberOn(string target)
    {
        World.RunUntil(() => Ui.Shows(target), within: 10);
        var texts = Ui.Find(target).SelfAndDescendants().OfType<Label>().SelectMany(label => label.Text);
        return long.Parse(string.Concat(texts.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);
    }

    /// <summary>Clicks a buy button, answers the store's sheet and waits for the outcome.</summary>
    protected void Purchase(string button, string answer = "Buy")
    {
        Ui.Click(button);
        Ui.Click($"PurchaseSheet/{answer}");
        World.RunFor(1.5);
    }

    protected void SetChips(long chips) => PlayerData.ChangeSoft(chips - Client.Chips);
}
