namespace Trevost.Game;

/// <summary>A sprite, and its sorting order for each setting of a <see cref="SortingLayerControl"/>.</summary>
public sealed class SortingSprite
{
    public SpriteRenderer spr = null!;
    public int[] otherInLayer = [];
}
