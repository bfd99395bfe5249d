using Zelvo.Poker.Engine;

namespace Zelvo.Poker.Tests.TableScreen;

/// <summary>A cash table with blinds of 10 and 20, and two computer players who do as they are told.</summary>
public abstract class ScriptedTableTest : IDisposable
{
    protected ScriptedTableTest() => Table = TableDriver.AtCashTable(World.AddClient()).WithOpponents(2).Scripted();

    protected World World { get; } = new() { StepLength = 1.0 / 30 };

    protected TableDriver Table { get; }

    protected UiDriver Ui => Table.Ui;

    protected BettingResult MyLastBet => Table.Round.GetPlayer(Table.Me.id)!.bets[^1];

    protected (string? Left, string? Middle, string? Right) Buttons =>
        (Table.Text("FoldButton"), Table.Text("CallButton"), Table.Text("RaiseButton"));

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Starts a hand in which the player is the big blind and acts last. The stacks are the dealer's, the small blind's and his.
    /// </summary>
    protected void DealAsBigBlind(params long[] stacks)
    {
        while (!Table.Round.GetPlayer(Table.Me.id)!.dealer)
        {
            Table.NextHandWith();
        }

        Table.NextHandWith(stacks);
        World.RunFor(0.2);
    }

    protected string? ActionOf(RoundPlayer? player) => Table.Text($"Seat{Table.Game.GetPlayer(player!.id)!.uiSeatIndex}/Action");
}
