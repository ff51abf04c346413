namespace Trevost.Engine;

/// <summary>What a routine waits for before its next step. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    double Due { get; init; }
    bool IsUnscaled { get; init; }
    Routine? Awaited { get; init; }

    public static Wait Frame => default;
    public static Wait Seconds(float seconds) => new() { Due = Time.Exact + seconds };
    public static Wait Unscaled(float seconds) => new() { Due = Time.UnscaledExact + seconds, IsUnscaled = true };
    public static Wait For(Routine? routine) => new() { Awaited = routine };

    internal bool IsOver => Awaited?.IsDone ?? (IsUnscaled ? Time.UnscaledExact : Time.Exact) + Maths.Tiny >= Due;
}
