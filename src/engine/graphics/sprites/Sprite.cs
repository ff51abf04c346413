namespace Trevost.Engine;

/// <summary>A named picture on an atlas page. Its rectangles are in pixels, y down.</summary>
public sealed class Sprite
{
    Texture? silhouette;

    public required string Name { get; init; }
    public required Lazy<Texture> Page { get; init; }

    /// <summary>Where the picture, trimmed of its empty margin, lies on the page.</summary>
    public required Rect Source { get; init; }

    /// <summary>The untrimmed frame, measured from the top left of <see cref="Source"/>.</summary>
    public required Rect Frame { get; init; }

    /// <summary>The point that stands on the node, measured from the top left of <see cref="Source"/>.</summary>
    public Vec2 Pivot { get; init; }

    public float PixelsPerUnit { get; init; } = 300;

    /// <summary>The edges of the frame that keep their size when the sprite is stretched.</summary>
    public Insets Border { get; init; }

    /// <summary>Whether the sprite is a whole page that repeats.</summary>
    public bool Tiles { get; init; }

    public Vec2 PixelSize => Frame.Size;

    /// <summary>The size of the frame in world units.</summary>
    public Vec2 Size => Frame.Size / PixelsPerUnit;

    public bool IsSliced => Border != default;

    internal Texture Silhouette =>
        silhouette ??= Page.Value.Silhouette((int)Source.X, (int)Source.Y, (int)Source.Width, (int)Source.Height);

    /// <summary>The frame at a given size, placed so that the pivot is the origin; y is up.</summary>
    public Rect AroundPivot(Vec2 size) =>
        new((Frame.X - Pivot.X) / Frame.Width * size.X, (Pivot.Y - Frame.YMax) / Frame.Height * size.Y, size.X, size.Y);

    public override string ToString() => Name;
}
