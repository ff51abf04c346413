namespace Trevost.Game;

/// <summary>Switches the drawing order of several sprites together, as when a gun passes behind its owner.</summary>
public sealed class SortingLayerControl : Component
{
    public SortingSprite[] sortingSprites = [];

    int preType = -1;

    public void SetSortingOther(int type)
    {
        if (type == preType) return;

        preType = type;
        foreach (var sprite in sortingSprites)
            if (sprite.spr != null && type < sprite.otherInLayer.Length) sprite.spr.SortingOrder = sprite.otherInLayer[type];
    }
}
