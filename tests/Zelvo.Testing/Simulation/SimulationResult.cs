namespace Zelvo.Testing;

/// <param name="Breach">The first broken promise, with which the run stopped.</param>
/// <param name="Resyncs">The times that a client lost step, forced or not.</param>
/// <param name="Seconds">On the virtual clock.</param>
/// <param name="Tournaments">Those played to their winner.</param>
public sealed record SimulationResult(
    int Hands, string? Breach, int Resyncs, int Replays, int Tournaments, double Seconds, double ComputerWinBigBlindsPer100)
{
    public int Seed { get; init; }

    /// <summary>The fewest hands with which the same options come to the same breach.</summary>
    public int? HandsToBreach { get; init; }

    public ResyncTally ResyncTally { get; init; } = new();

    /// <summary>The humans' games that were ended, to be started again.</summary>
    public int Crashes { get; init; }
}
