namespace Trevost.Engine;

public sealed partial class Painter
{
    /// <summary>Stretches a sprite's whole frame over a rectangle.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color) => Piece(sprite, sprite.Frame, area, color);

    /// <summary>Covers a rectangle with a sprite in the way that it was made for: tiled, sliced or stretched.</summary>
    /// <param name="texelSize">The size of one of the sprite's pixels in the current space, for tiles and borders.</param>
    public void Cover(Sprite sprite, Rect area, Color color, float texelSize)
    {
        if (sprite.Tiles) Tiles(sprite, area, color, texelSize);
        else if (sprite.IsSliced) Slices(sprite, area, color, texelSize);
        else Sprite(sprite, area, color);
    }

    /// <summary>The sprite's shape in one flat colour.</summary>
    public void Silhouette(Sprite sprite, Rect area, Color color)
    {
        var trimmed = new Rect(0, 0, sprite.Source.Width, sprite.Source.Height);
        Rectangle(sprite.Silhouette, Within(sprite.Frame, trimmed, area), new Rect(0, 0, 1, 1), color);
    }

    /// <summary>The page to draw a sprite from when one of its pixels is <paramref name="texelSize"/> across.</summary>
    internal Texture PageOf(Sprite sprite, float texelSize)
    {
        // Smaller pages than a quarter would bleed between neighbours on the atlas.
        const float MostAtlasReduction = 8;
        var reduction = 1 / MathF.Abs(texelSize * PixelsPerUnit);
        return sprite.Page.Value.ReducedFor(MathF.Min(reduction, sprite.Tiles ? 64 : MostAtlasReduction));
    }

    /// <summary>Where a sprite lies on its page, in texture coordinates.</summary>
    internal static Rect UvOf(Sprite sprite) => UvOf(sprite, new Rect(0, 0, sprite.Source.Width, sprite.Source.Height));

    static Rect UvOf(Sprite sprite, Rect part)
    {
        var page = sprite.Page.Value;
        var corner = sprite.Source.Min + part.Min;
        return new Rect(corner.X / page.Width, corner.Y / page.Height, part.Width / page.Width, part.Height / page.Height);
    }

    /// <summary>Where <paramref name="inner"/> falls when <paramref name="outer"/> (both y down) covers a y-up area.</summary>
    static Rect Within(Rect outer, Rect inner, Rect area)
    {
        var (x, y) = (area.Width / outer.Width, area.Height / outer.Height);
        var corner = area.Min + new Vec2((inner.X - outer.X) * x, (outer.YMax - inner.YMax) * y);
        return new Rect(corner, new Vec2(inner.Width * x, inner.Height * y));
    }

    void Piece(Sprite sprite, Rect part, Rect area, Color color)
    {
        var inked = part.Intersection(new Rect(0, 0, sprite.Source.Width, sprite.Source.Height));
        if (inked.Width <= 0 || inked.Height <= 0) return;

        var texelSize = MathF.Max(MathF.Abs(area.Width / part.Width), MathF.Abs(area.Height / part.Height));
        Rectangle(PageOf(sprite, texelSize), Within(part, inked, area), UvOf(sprite, inked), color);
    }

    void Tiles(Sprite sprite, Rect area, Color color, float texelSize)
    {
        var tile = sprite.PixelSize * texelSize;
        Rectangle(PageOf(sprite, texelSize), area, new Rect(0, 0, area.Width / tile.X, area.Height / tile.Y), color);
    }

    void Slices(Sprite sprite, Rect area, Color color, float texelSize)
    {
        var (frame, border) = (sprite.Frame, sprite.Border);
        var across = MathF.Min(texelSize, area.Width / MathF.Max(border.Total.X, 1));
        var down = MathF.Min(texelSize, area.Height / MathF.Max(border.Total.Y, 1));
        Span<float> us = [frame.XMin, frame.XMin + border.Left, frame.XMax - border.Right, frame.XMax];
        Span<float> vs = [frame.YMin, frame.YMin + border.Top, frame.YMax - border.Bottom, frame.YMax];
        Span<float> xs = [area.XMin, area.XMin + border.Left * across, area.XMax - border.Right * across, area.XMax];
        Span<float> ys = [area.YMax, area.YMax - border.Top * down, area.YMin + border.Bottom * down, area.YMin];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                var cell = new Rect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
                if (cell.Width > 0 && cell.Height > 0) Piece(sprite, part, cell, color);
            }
        }
    }
}
