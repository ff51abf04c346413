namespace Trevost.Engine;

/// <summary>Cuts off what its node's children draw, and the pointer, at its rectangle.</summary>
[Requires<UiRect>]
public sealed class Clip : Component;
