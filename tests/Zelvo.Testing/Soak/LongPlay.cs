using Zelvo.Poker.Engine;
using Zelvo.Poker.Profile;

namespace Zelvo.Testing;

/// <summary>A player who goes round and round: through the menu's panels, to a table, and back.</summary>
public sealed class LongPlay(Client client)
{
    private const long Chips = 2_000_000;

    // Every further daily tournament of a day costs twice the last.
    private const int Gold = 1_000_000_000;

    private const double Reflection = 0.7;

    private static readonly string[] Panels =
        ["ChooseTable", "Tournaments", "Daily", "Profile", "VipClub", "Options", "Shop", "Collection", "Friends"];

    private static readonly string[][] WaysToATable = [["PlayNow"], ["Daily", "Play"], ["Tournaments", "Tournament1", "Play"]];

    private int rounds;

    public int Hands { get; private set; }

    /// <summary>Called whenever the player looks at something new.</summary>
    public Action? Look { get; init; }

    private UiDriver Ui => client.Ui;

    /// <summary>Two changes of scene. A cash table, a daily tournament and a ladder take turns.</summary>
    public void PlayRound(int hands)
    {
        client.Run(() => PlayerData.ChangeSoft(Chips - client.Chips));
        client.Run(() => PlayerData.Hard = Gold);
        foreach (var panel in Panels)
        {
            Ui.Click(panel);
            Reflect();
            Ui.Back();
        }

        Array.ForEach(WaysToATable[rounds++ % WaysToATable.Length], Ui.Click);
        PlayHands(hands);
        client.ReturnToMainMenu();
    }

    /// <summary>Calls what is cheap and folds to the rest, until so many hands have begun or a popup ends the game.</summary>
    public void PlayHands(int hands)
    {
        var (game, first) = (client.WaitForTable().Table, Hands);
        game.NewRoundStartedEvent += CountHand;
        while (!IsOver())
        {
            var before = Hands;
            client.World.RunUntil(() => IsOver() || Hands > before || game.IsLocalTurn);
            Reflect();
            if (!IsOver() && game.IsLocalTurn)
            {
                Bet(game);
            }
        }

        game.NewRoundStartedEvent -= CountHand;

        bool IsOver() => game.IsDestroyed || Hands >= first + hands || (Hands > first && Ui.TopPopup is not null);
    }

    private void CountHand() => Hands++;

    private void Bet(Game game)
    {
        var isCheap = client.Run(() => game.GetCallPriceForPlayer(game.LocalPlayer!.id) <= 2 * game.CurrentBlindValue);
        Ui.ClickAt(client.Run(() => Ui.Find(isCheap ? "CallButton" : "FoldButton").CanvasCenter));
    }

    private void Reflect()
    {
        client.World.RunFor(Reflection);
        Look?.Invoke();
    }
}
