using System.Globalization;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

/// <summary>A new player at the menu, and ways to read what it shows him.</summary>
public abstract class PanelTest : IDisposable
{
    protected PanelTest() => (Player = World.AddClient()).MakeCurrent();

    protected World World { get; } = new();

    protected Client Player { get; }

    protected UiDriver Ui => Player.Ui;

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void ReachVipLevel(int level) =>
        PlayerData.VipClubPoints = GameData.Instance.definedVipClubLvs[level - 1].pointsToAchieve;

    /// <summary>Clicks each in turn, and lets the last one's panel come in.</summary>
    protected void Open(params string[] buttons)
    {
        Array.ForEach(buttons, Ui.Click);
        World.RunFor(1);
    }

    protected string Read(string label) => Ui.Find<Label>(label).PlainText;

    /// <summary>The chips in a text such as "$8 250", "$17.6K" or "550K chips".</summary>
    protected long ReadChips(string label)
    {
        var text = Read(label);
        var digits = decimal.Parse(text.Where(letter => char.IsDigit(letter) || letter == '.').ToArray(), CultureInfo.InvariantCulture);
        return (long)(digits * (text.Contains('K', StringComparison.Ordinal) ? 1000 : 1));
    }

    protected void Restart() => Player.RestartToMenu().MakeCurrent();
}
