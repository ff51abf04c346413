namespace Trevost.Engine;

/// <summary>A calendar that advances with the frames, for runs without a window. Its local time is UTC.</summary>
public sealed class SimulatedClock(DateTime start) : TimeProvider
{
    DateTimeOffset origin = new(start.Ticks, TimeSpan.Zero);

    public SimulatedClock() : this(new DateTime(2030, 5, 1, 9, 0, 0)) { }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => origin.AddSeconds(Time.UnscaledExact);

    /// <summary>Jumps ahead, as if the game had been left alone.</summary>
    public void Skip(TimeSpan span) => origin += span;
}
