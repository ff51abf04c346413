using System.Reflection;

namespace Trevost.Engine;

/// <summary>Everything that makes one run differ from another, apart from input. The defaults give a repeatable run.</summary>
public sealed record HostOptions
{
    /// <summary>Where content's component classes are found, besides the engine itself.</summary>
    public Assembly[] Assemblies { get; init; } = [];
    public string DataFolder { get; init; } = "";
    public Settings Settings { get; init; } = Settings.Load();
    public TimeProvider Clock { get; init; } = new SimulatedClock();
    public int Seed { get; init; }
    public bool IsKoreanDevice { get; init; }
}
