namespace Zelvo.Testing;

/// <summary>One device's view of the world's clock: its date may be wrong, and it has its own time zone.</summary>
public sealed class DeviceClock(VirtualClock world) : TimeProvider
{
    public TimeSpan Error { get; set; }

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => world.TimestampFrequency;

    public override long GetTimestamp() => world.GetTimestamp();

    public override DateTimeOffset GetUtcNow() => world.GetUtcNow() + Error;
}
