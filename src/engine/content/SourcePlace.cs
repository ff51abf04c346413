namespace Trevost.Engine;

/// <summary>A line of a content file; the file is named from the content folder down.</summary>
public sealed record SourcePlace(string File, int Line)
{
    public override string ToString() => $"content/{File}:{Line}";
}
