namespace Zelvo.Testing;

/// <param name="Breach">The first broken promise, with which the run stopped.</param>
/// <param name="Seconds">On the virtual clock.</param>
/// <param name="Tournaments">Those played to their winner.</param>
public sealed record SimulationResult(
    int Hands, string? Breach, int Resyncs, int Replays, int Tournaments, double Seconds, double ComputerWinBigBlindsPer100)
{
    /// <summary>The humans' games that were ended, to be started again.</summary>
    public int Crashes { get; init; }
}
