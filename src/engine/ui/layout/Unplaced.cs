namespace Trevost.Engine;

/// <summary>Keeps its node, a background say, out of the parent's row, column or grid.</summary>
public sealed class Unplaced : Component;
