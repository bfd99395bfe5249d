namespace Zelvo.Poker.Engine;

// The pots, and who gets them.
public sealed partial class GameRound
{
    public readonly List<Pot> pots = [];

    /// <summary>Moves chips to a player's stack.</summary>
    public delegate void Credit(string playerId, long amount, string source, bool allowBonus);

    public bool HasWinner => participatingPlayers.Exists(static player => player.winner);

    public bool WasWonByDefault => participatingPlayers.Exists(static player => player.winnerByDefault);

    public long GetTotalPotValue() => pots.Sum(static pot => pot.dead ? 0 : pot.totalCash);

    /// <summary>Cuts the bets into layers, one for each distinct total. The first holds everybody, and may be empty.</summary>
    public void RefreshPots()
    {
        Log.Info($"{GetTag()}Refreshing pots");
        pots.Clear();
        var remaining = participatingPlayers.ConvertAll(player => (player.id, player.BetValue));
        for (var floor = 0L; remaining.Count > 0;)
        {
            var smallest = remaining.Min(player => player.BetValue);
            var pot = new Pot();
            pot.Setup(pots.Count, smallest - floor, remaining.ConvertAll(player => player.id));
            pots.Add(pot);
            remaining.RemoveAll(player => player.BetValue == smallest);
            floor = smallest;
        }
    }

    public void AddWinnerForPot(Pot pot, RoundPlayer player) => AddWinnerForPot(pot, player.id);

    public void AddWinnerForPot(Pot pot, string playerId) => pot.winnerIds.Add(playerId);

    /// <summary>After a betting round: decides the hand if all players but one have folded.</summary>
    public void CheckForWinnerByDefault()
    {
        if (GetWinnerByDefault(phase, BettingRoundIndex) is { } survivor)
        {
            SetWinnerByDefault(survivor.id);
        }
    }

    /// <summary>Gives the player every pot, also those he put nothing into.</summary>
    public void SetWinnerByDefault(string playerId)
    {
        Log.Info($"{GetTag()}Setting winner by default: {playerId}");
        if (GetPlayer(playerId) is { } player)
        {
            player.winner = player.winnerByDefault = true;
            pots.ForEach(pot => pot.winnerIds = [playerId]);
        }
    }

    /// <summary>Gives each pot to the best hands among its participants who have not folded.</summary>
    public void Showdown(CardHandEvaluator evaluator)
    {
        Log.Info($"{GetTag()}Showdown");
        RefreshBestHands(evaluator);

        // A stable sort: tied hands keep their acting order, so every client gives the odd chips to the same player.
        var ranked = playersInOrder.Where(player => !player.Folded).Order(RoundPlayer.ShowdownComparer).ToList();
        foreach (var pot in pots)
        {
            var eligible = ranked.FindAll(player => pot.participatingPlayerIds.Contains(player.id));
            if (eligible is [.., var best])
            {
                eligible.FindAll(player => RoundPlayer.ShowdownComparer.Compare(player, best) == 0)
                    .ForEach(winner => AddWinnerForPot(pot, winner));
            }
            else
            {
                Log.Info($"{GetTag()}Pot ({pot.index}) is dead, adding {pot.totalCash} to main pot");
                pot.dead = true;
                pots[0].totalCash += pot.totalCash;
            }
        }
    }

    /// <summary>Turns the pots' winners into each player's winnings and returned chips.</summary>
    public void PrepareWinners()
    {
        Log.Info($"{GetTag()}Preparing winners");
        foreach (var pot in pots.Where(pot => !pot.dead))
        {
            Share(pot);
        }

        participatingPlayers.ForEach(player => player.winner |= player.winValue > 0);
    }

    /// <summary>Pays, in seat order, everybody who has not been paid yet.</summary>
    public void GiveWinningsToPlayers(Credit credit)
    {
        foreach (var player in participatingPlayers.FindAll(player => player.TotalWinnings > 0 && !player.winningsReceived))
        {
            if (player.winValue > 0)
            {
                credit(player.id, player.winValue, "winnings", allowBonus: true);
            }

            if (player.returnedValue > 0)
            {
                credit(player.id, player.returnedValue, "returns", allowBonus: false);
            }

            player.winningsReceived = true;
        }
    }

    private void Share(Pot pot)
    {
        if (pot.winnerIds.Count == 0)
        {
            Log.Error($"{GetTag()}No winners for pot: {pot.index}");
        }
        else if (pot.participatingPlayerIds is [var payer] && pot.winnerIds[0] == payer)
        {
            GetPlayer(payer)!.returnedValue += pot.totalCash;
        }
        else
        {
            var (share, oddChips) = Math.DivRem(pot.totalCash, pot.winnerIds.Count);
            foreach (var (place, id) in pot.winnerIds.Index())
            {
                GetPlayer(id)!.winValue += place < oddChips ? share + 1 : share;
            }
        }
    }
}
