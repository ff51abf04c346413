namespace Trevost.Engine;

/// <summary>What a routine waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    /// <summary>The time, game or real, after which the wait is over; for a wait on a routine, nothing.</summary>
    internal double Due { get; init; }
    internal bool IsUnscaled { get; init; }
    internal Routine? Awaited { get; init; }

    public static Wait Frame => default;
    public static Wait Seconds(float seconds) => new() { Due = Time.Exact + seconds };
    public static Wait Unscaled(float seconds) => new() { Due = Time.UnscaledExact + seconds, IsUnscaled = true };
    public static Wait For(Routine? routine) => new() { Awaited = routine };

    internal bool IsOver => Awaited?.IsDone ?? (IsUnscaled ? Time.UnscaledExact : Time.Exact) + Maths.Tiny >= Due;
}
