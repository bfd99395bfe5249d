namespace Zelvo.Testing;

public sealed record SimulationOptions(int Seed, int Hands)
{
    public int Humans { get; init; } = 3;

    public PlayStyle Style { get; init; }

    public bool Tournament { get; init; }

    public bool Faults { get; init; }

    /// <summary>Ends the humans' whole games now and then, and starts them again. See <see cref="CrashScript"/>.</summary>
    public bool Crashes { get; init; }

    /// <summary>Also tips when the hand may end before the tip arrives, so that clients count it to different hands.</summary>
    public bool TipsAtAnyTime { get; init; }

    /// <summary>Gets a line of JSON for each client and each hand that it saw to its end while connected.</summary>
    public TextWriter? Record { get; init; }

    /// <summary>Gets every client's log, to follow a breach back to its cause.</summary>
    public TextWriter? Trace { get; init; }
}
