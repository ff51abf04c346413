namespace Trevost.Engine;

/// <summary>Sorts everything under its node as one thing; inside it, the renderers' own layers and orders decide.</summary>
[Shorthand(nameof(SortingLayer))]
public sealed class SortingGroup : Component
{
    [Authored]
    public string SortingLayer
    {
        get => SortingLayers.Names[LayerIndex];
        set => LayerIndex = SortingLayers.IndexOf(value);
    }

    public int SortingOrder;

    internal int LayerIndex { get; private set; } = SortingLayers.Character;
}
