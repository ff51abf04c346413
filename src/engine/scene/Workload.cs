using System.Runtime.CompilerServices;

namespace Trevost.Engine;

/// <summary>The kinds of work that a frame does once for each unit, or for each pair of things that meet.</summary>
public enum Work
{
    ComponentCalls,
    RoutineSteps,
    ContactTests,
    QueryTests,
    SightChecks,
    HearingChecks,
}

/// <summary>
/// Running counts of each kind of work. The bench compares them between battles of different sizes: a count, unlike a
/// time, is the same on any machine and under any load. An increment costs too little to show beside the work counted.
/// </summary>
public static class Workload
{
    static readonly long[] counts = new long[Enum.GetValues<Work>().Length];

    public static int Kinds => counts.Length;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Add(Work kind, int amount = 1) => counts[(int)kind] += amount;

    public static long Of(Work kind) => counts[(int)kind];
}
