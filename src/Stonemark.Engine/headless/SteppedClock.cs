namespace Stonemark.Engine;

/// <summary>A wall clock that moves only when it is told to, in a time zone without surprises.</summary>
public sealed class SteppedClock : TimeProvider
{
    private long ticks = new DateTime(2030, 3, 4, 9, 0, 0).Ticks;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    /// <summary>Moves the clock on, or back by a negative span.</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
