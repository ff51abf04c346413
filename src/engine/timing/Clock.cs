namespace Trevost.Engine;

/// <summary>The calendar clock behind real-time timers.</summary>
public static class Clock
{
    public static TimeProvider Source { get; set; } = TimeProvider.System;

    public static DateTime Now => Source.GetLocalNow().DateTime;
}
