namespace Zelvo.Runtime;

/// <summary>Something a step routine yields. It is asked at once, so a wait that is over costs no frame, and then once a frame.</summary>
public abstract class Wait
{
    public abstract bool IsWaiting { get; }

    /// <summary>Waits for game time to pass, and for at least one frame.</summary>
    public static Wait Seconds(double seconds) => new Timed(Application.Current.Clock, seconds, static clock => clock.GameTime);

    /// <summary>Waits for real time to pass, and for at least one frame.</summary>
    public static Wait RealSeconds(double seconds) => new Timed(Application.Current.Clock, seconds, static clock => clock.RealTime);

    public static Wait Until(Func<bool> condition) => new Conditional(condition, endsAt: true);

    public static Wait While(Func<bool> condition) => new Conditional(condition, endsAt: false);

    private sealed class Timed(FrameClock clock, double seconds, Func<FrameClock, double> read) : Wait
    {
        private readonly long firstFrame = clock.FrameCount;
        private readonly double end = read(clock) + seconds;

        public override bool IsWaiting => clock.FrameCount == firstFrame || read(clock) < end;
    }

    private sealed class Conditional(Func<bool> condition, bool endsAt) : Wait
    {
        public override bool IsWaiting => condition() != endsAt;
    }
}
