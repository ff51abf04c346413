using System.Numerics;

namespace Trevost.Engine;

/// <summary>Shows a sprite with its pivot on the node.</summary>
[ContentName("Sprite"), Shorthand(nameof(Sprite))]
public sealed class SpriteRenderer : Renderer
{
    const int OutlineCopies = 8;

    /// <summary>An outline's width counts in pixels of a 720-line picture at the usual zoom.</summary>
    const float OutlineUnit = 0.005f;

    public Sprite? Sprite;
    public bool FlipX;
    public bool FlipY;

    /// <summary>The size to stretch, slice or tile the sprite to, in the node's units; zero keeps its own.</summary>
    public Vec2 Size;

    public Color OutlineColor = Color.White;

    /// <summary>In pixels; zero draws no outline.</summary>
    public float OutlineWidth;

    /// <summary>How far the sprite is washed over with <see cref="FlashColor"/>, 0..1.</summary>
    public float Flash;

    public Color FlashColor = Color.White;

    /// <summary>The boxes last worked out, in its own space and in the world, and what they came from.</summary>
    Rect ownBox, box;
    Sprite? boxSprite;
    Vec2 boxSize;
    bool boxFlipX, boxFlipY;
    int boxPlacement = -1;

    /// <summary>Much of a field stands still from one frame to the next, and what moves seldom changes its picture.</summary>
    public override Rect Bounds
    {
        get
        {
            if (Sprite != boxSprite || Size != boxSize || FlipX != boxFlipX || FlipY != boxFlipY)
            {
                (ownBox, boxSprite, boxSize, boxFlipX, boxFlipY, boxPlacement) = (LocalBounds, Sprite, Size, FlipX, FlipY, -1);
            }
            int placement = Node.PlacementVersion;
            if (placement != boxPlacement) (box, boxPlacement) = (Node.Matrix.Apply(ownBox), placement);
            return box;
        }
    }

    protected override Rect LocalBounds => Sprite == null ? default : Mirror.Apply(AreaOf(Sprite));

    Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    protected override void Draw(Painter painter)
    {
        if (Sprite == null) return;

        if (FlipX || FlipY) painter.UseSpace(Mirror * Node.Matrix);
        var area = AreaOf(Sprite);
        if (OutlineWidth > 0) DrawOutline(painter, Sprite, area);

        if (Size == Vec2.Zero) painter.Sprite(Sprite, area, Color);
        else painter.Cover(Sprite, area, Color, 1 / Sprite.PixelsPerUnit);

        if (Flash > 0) painter.Silhouette(Sprite, area, FlashColor.WithAlpha(Flash * Color.A));
    }

    Rect AreaOf(Sprite sprite) => sprite.AroundPivot(Size == Vec2.Zero ? sprite.Size : Size);

    void DrawOutline(Painter painter, Sprite sprite, Rect area)
    {
        var color = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
        for (var i = 0; i < OutlineCopies; i++)
        {
            var shift = Vec2.FromAngle(i * 360f / OutlineCopies) * (OutlineWidth * OutlineUnit);
            painter.Silhouette(sprite, Rect.FromCenter(area.Center + shift, area.Size), color);
        }
    }
}
