namespace Trevost.Engine;

/// <summary>A single value as it was written; only an unquoted "~" or "null" means nothing.</summary>
public sealed record YamlText(SourcePlace Place, string Text, bool IsQuoted = false) : YamlValue(Place)
{
    public override bool HasParameters => Text.Contains('$');
}
