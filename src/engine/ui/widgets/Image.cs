namespace Trevost.Engine;

/// <summary>A sprite over a rectangle, sliced if it has a border; with no sprite, a plain colour.</summary>
[Shorthand(nameof(Sprite))]
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageFill Fill;

    /// <summary>Fits the sprite inside the rectangle in place of stretching it.</summary>
    [ContentName("fit")] public bool PreserveAspect;

    public Image() => BlocksPointer = true;

    [Authored, ContentName("amount")]
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>A control's sprite for its present state, shown in place of the image's own.</summary>
    internal Sprite? StateSprite { get; set; }

    /// <summary>How much a control lights the image up under the pointer.</summary>
    internal float Glow { get; set; }

    public void SetNativeSize()
    {
        if (Sprite != null) Rect.Size = Sprite.Size / Canvas.UnitsPerPixel;
    }

    protected override void OnCreate()
    {
        if (Rect.AnchorMin == Rect.AnchorMax && Rect.SizeDelta == Vec2.Zero) SetNativeSize();
    }

    protected override void Draw(Painter painter, Rect area)
    {
        if (FillAmount <= 0 || area.Width <= 0 || area.Height <= 0) return;

        var sprite = StateSprite ?? Sprite;
        if (PreserveAspect && sprite != null)
        {
            var scale = MathF.Min(area.Width / sprite.Size.X, area.Height / sprite.Size.Y);
            area = Engine.Rect.FromCenter(area.Center, sprite.Size * scale);
        }

        var mark = painter.ClipMark;
        if (FillAmount >= 1) DrawWhole(painter, sprite, area);
        else if (Fill >= ImageFill.Radial) DrawSector(painter, sprite, area);
        else if (sprite is { IsSliced: true }) DrawWhole(painter, sprite, FilledPart(area));
        else
        {
            painter.ClipTo(FilledPart(area));
            DrawWhole(painter, sprite, area);
        }
        painter.Unclip(mark);
    }

    Rect FilledPart(Rect area) => Fill switch
    {
        ImageFill.Horizontal => area with { Width = area.Width * FillAmount },
        ImageFill.Vertical => area with { Height = area.Height * FillAmount },
        ImageFill.FromRight => area with { X = area.XMax - area.Width * FillAmount, Width = area.Width * FillAmount },
        _ => area with { Y = area.YMax - area.Height * FillAmount, Height = area.Height * FillAmount },
    };

    /// <summary>In two halves, as a clip can keep at most half a turn.</summary>
    void DrawSector(Painter painter, Sprite? sprite, Rect area)
    {
        const float Top = 90;
        var (half, mark) = (FillAmount * 180, painter.ClipMark);
        var start = Fill == ImageFill.Radial ? Top - 2 * half : Top;
        for (var i = 0; i < 2; i++)
        {
            painter.ClipLeftOf(area.Center, area.Center + Vec2.FromAngle(start + i * half) * area.Width);
            painter.ClipLeftOf(area.Center, area.Center - Vec2.FromAngle(start + (i + 1) * half) * area.Width);
            DrawWhole(painter, sprite, area);
            painter.Unclip(mark);
        }
    }

    void DrawWhole(Painter painter, Sprite? sprite, Rect area)
    {
        DrawLayer(painter, sprite, area, Color);
        if (Glow <= 0) return;

        painter.Blend = Blend.Additive;
        DrawLayer(painter, sprite, area, Color.WithAlpha(Color.A * Glow));
        painter.Blend = Blend;
    }

    void DrawLayer(Painter painter, Sprite? sprite, Rect area, Color color)
    {
        if (sprite == null) painter.Fill(area, color);
        else painter.Cover(sprite, area, color, 1 / (sprite.PixelsPerUnit * Canvas.UnitsPerPixel));
    }
}
