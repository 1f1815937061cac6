namespace Tumblix.Playtest;

/// <summary>Real time and a calendar that move only when told to.</summary>
public sealed class SteppedTime(DateTimeOffset start) : TimeProvider
{
    private long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => _ticks;

    public override DateTimeOffset GetUtcNow() => start.AddTicks(_ticks);

    public void Pass(TimeSpan span) => _ticks += span.Ticks;
}
