namespace Zelvo.Runtime;

/// <summary>The clocks of the current application. Durations are in seconds.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Time since start-up, whatever the scale and however long frames take.</summary>
    public static double RealTime => Frames.RealTime;

    /// <summary>The sum of every frame's <see cref="DeltaTime"/>.</summary>
    public static double GameTime => Frames.GameTime;

    /// <summary>The last frame's length, capped at a third of a second and multiplied by <see cref="Scale"/>.</summary>
    public static float DeltaTime => Frames.DeltaTime;

    public static float RealDeltaTime => Frames.RealDeltaTime;

    public static float Scale
    {
        get => Frames.Scale;
        set => Frames.Scale = value;
    }

    public static long FrameCount => Frames.FrameCount;

    /// <summary>The device's date and time in its own zone. The player can set it to anything.</summary>
    public static DateTime Now => Device.GetLocalNow().DateTime;

    public static DateTime UtcNow => Device.GetUtcNow().UtcDateTime;

    public static TimeZoneInfo LocalZone => Device.LocalTimeZone;

    /// <summary>The system's millisecond counter, wrapping round.</summary>
    public static int TickCount => unchecked((int)(long)Device.GetElapsedTime(0).TotalMilliseconds);

    private static FrameClock Frames => Application.Current.Clock;

    private static TimeProvider Device => Application.Current.Host.Clock;

    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), LocalZone);

    /// <summary>Also converts a local time that a change to summer time skips.</summary>
    public static DateTime ToUtc(DateTime local)
    {
        var offset = LocalZone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(local.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
