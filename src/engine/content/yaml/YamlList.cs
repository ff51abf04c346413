namespace Trevost.Engine;

/// <summary>Values in square brackets, or on lines that begin with a dash.</summary>
public sealed record YamlList(SourcePlace Place, IReadOnlyList<YamlValue> Items) : YamlValue(Place)
{
    public override bool HasParameters { get; } = Items.Any(item => item.HasParameters);
}
