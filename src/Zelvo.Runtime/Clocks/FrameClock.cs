/*
 * Samples the host's clock once per frame in BeginFrame and derives the frame's times from that
 * sample. Scaled time also fills a store that TakeFixedStep spends. Application.RunFrame therefore
 * calls BeginFrame first, then TakeFixedStep until it returns false.
 */
namespace Zelvo.Runtime;

/// <summary>Turns the host's clock into frame, game and fixed-step time.</summary>
internal sealed class FrameClock(TimeProvider clock)
{
    // After a long stall game time skips the gap instead of racing through it.
    private const double LongestFrame = 1.0 / 3;

    private readonly long startedAt = clock.GetTimestamp();
    private readonly double ticksPerSecond = clock.TimestampFrequency;
    private double lastFrameAt;
    private double unspentFixedTime;

    public double RealTime => (clock.GetTimestamp() - startedAt) / ticksPerSecond;

    public double GameTime { get; private set; }

    public float DeltaTime { get; private set; }

    public float RealDeltaTime { get; private set; }

    public float Scale { get; set; } = 1;

    public long FrameCount { get; private set; }

    public void BeginFrame()
    {
        var now = RealTime;
        var elapsed = now - lastFrameAt;
        // The cap comes before the scale: at scale 2 a one-second stall advances the game by 2/3
        // s.
        var gameElapsed = Math.Min(elapsed, LongestFrame) * Scale;
        lastFrameAt = now;
        RealDeltaTime = (float)elapsed;
        DeltaTime = (float)gameElapsed;
        GameTime += gameElapsed;
        unspentFixedTime += gameElapsed;
        FrameCount++;
    }

    public bool TakeFixedStep()
    {
        // A remainder shorter than a step waits for later frames: 1/3 s gives 16 steps and keeps
        // about 0.013 s.
        if (unspentFixedTime < Time.FixedDeltaTime)
        {
            return false;
        }

        unspentFixedTime -= Time.FixedDeltaTime;
        return true;
    }
}
