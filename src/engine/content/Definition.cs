namespace Trevost.Engine;

/// <summary>A top-level entry of a content file, under its full name.</summary>
sealed record Definition(string Name, YamlValue Value);
