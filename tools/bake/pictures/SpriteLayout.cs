namespace Trevost.Bake;

/// <summary>
/// A sprite's pivot and untrimmed frame, in pixels from its picture's top left. The border is left, top, right, bottom.
/// </summary>
public readonly record struct SpriteLayout(
    Vector2 Pivot, float PixelsPerUnit, int FullX, int FullY, int FullWidth, int FullHeight, Vector4 Border = default)
{
    /// <summary>Content is drawn in reference pixels, a hundred to the world unit.</summary>
    public const float ReferencePixelsPerUnit = 100;

    /// <summary>Baked pixels to a reference pixel: sharp at 1080p.</summary>
    public const float DefaultDensity = 3;

    public SpriteLayout Shifted(int x, int y) =>
        this with { Pivot = Pivot + new Vector2(x, y), FullX = FullX + x, FullY = FullY + y };
}
