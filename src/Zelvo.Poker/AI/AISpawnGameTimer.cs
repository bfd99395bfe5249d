using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>Counts down to the master's next decision about the table's computer opponents.</summary>
public sealed class AISpawnGameTimer : GameTimer
{
    public AISpawnTable.Case? currentSpawnCase;
    public bool suppressed;

    /// <summary>A countdown for the same case goes on, so that refreshes which change no count don't put the decision off.</summary>
    public void StartTimer(float seconds, AISpawnTable.Case spawnCase)
    {
        if (suppressed)
        {
            return;
        }

        if (Enabled && spawnCase == currentSpawnCase)
        {
            Log.Info("[AISpawnGameTimer] Trying to re-set a timer for the same spawn case, ignoring");
            return;
        }

        currentSpawnCase = spawnCase;
        StartTimer(seconds);
        Log.Info($"[AISpawnGameTimer] Setting timer for spawn case: {spawnCase}");
    }

    public string GetDebugString()
    {
        var countdown = Enabled ? FormattableString.Invariant($"{TimeUntilEnd}\n{currentSpawnCase}") : "disabled";
        return $"AI Spawn Timer: {countdown} | suppressed: {suppressed}";
    }
}
