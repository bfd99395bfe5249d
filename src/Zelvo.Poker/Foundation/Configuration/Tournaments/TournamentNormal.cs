namespace Zelvo.Poker.Foundation;

/// <summary>
/// A ladder of rounds, and the player's runs on it. A normal run climbs round by round; a hard run, bought with gold, plays
/// the final at once and leaves the normal run untouched. Every change of a run saves the profile.
/// </summary>
public sealed class TournamentNormal
{
    public const string isStartedPrefsKey = "isStarted";
    public const string isHardStartedPrefsKey = "isHardStarted";
    public const string roundPrefsKey = "round";
    public const string totalWinsPrefsKey = "totalWins";
    public const string winsToTrophiePrefsKey = "winsToTrophie";

    public string tournamentId = "";
    public List<TournamentNormalRound> tournamentNormalRounds = [];

    /// <summary>The experience level needed to enter.</summary>
    public int levelLock;

    public int entryCost;
    public bool isStarted;
    public bool isHardStarted;

    /// <summary>The normal run's round, from 0.</summary>
    public int round;

    public int totalWins;

    /// <summary>Completed runs that count towards the next trophy.</summary>
    public int winsToTrophie;

    public Trophie? Trophie => GameData.Instance.definedTrophies.Find(trophy => trophy.tournamentId == tournamentId);

    public int FinalRoundIndex => tournamentNormalRounds.Count - 1;

    public int GetBuyIn() => entryCost;

    public int GetCurrentRoundIndex() => round;

    public int GetWinsAmount() => totalWins;

    public int GetWinsToTrophie() => winsToTrophie;

    public bool IsStarted() => isStarted;

    public bool IsHardStarted() => isHardStarted;

    public TournamentNormalRound GetCurrentTournamentNormalRound() => tournamentNormalRounds[round];

    public long GetCurrentReward(int place) => GetReward(round, place);

    public long GetReward(int round, int place) => tournamentNormalRounds.ElementAtOrDefault(round)?.GetReward(place) ?? 0;

    public Table? GetCurrentTournamentTable() => GetCurrentTournamentNormalRound().table;

    public bool CanNextRound() => round < FinalRoundIndex;

    public int SkipToFinalRoundWithHardCost() => tournamentNormalRounds[^1].skipCost;

    public string GetTag() => $"[TournamentNormal] tournamentId:{tournamentId} ";

    public void NextRound()
    {
        round++;
        GameData.SaveProgress();
    }

    public void StartTournament(bool hard)
    {
        isHardStarted |= hard;
        isStarted |= !hard;
        GameData.SaveProgress();
    }

    public void StartTournamentSkipToFinalRoundWithHard()
    {
        var cost = SkipToFinalRoundWithHardCost();
        if (GameData.Instance.Profile is { } profile && profile.Hard >= cost)
        {
            profile.Hard -= cost;
            round = FinalRoundIndex;
            StartTournament(hard: true);
        }
    }

    public void Win(bool hard)
    {
        totalWins++;
        winsToTrophie++;
        var trophy = Trophie;
        if (trophy is not null && winsToTrophie >= trophy.NextTrophieWinRequirements)
        {
            // Saved with the end of the run, so that a crash can't leave the trophy won and the final still to play.
            winsToTrophie -= trophy.NextTrophieWinRequirements;
            trophy.amount++;
        }

        Log.Info($"Trophie{trophy?.Amount}");
        EndRun(hard);
    }

    public void Lose(bool hard) => EndRun(hard);

    private void EndRun(bool hard)
    {
        if (hard)
        {
            isHardStarted = false;
        }
        else
        {
            isStarted = false;
            round = 0;
        }

        GameData.SaveProgress();
    }
}
