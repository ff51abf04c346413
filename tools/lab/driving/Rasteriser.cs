/*
 * Splits the picture into horizontal bands and draws them in parallel, with one instance for each
 * band that owns its float colours. For every band, Render walks all batches in list order; Fill
 * clips each triangle to the band and blends it over what is there, and CopyTo then rounds the
 * result into the shared bitmap. Bands cover separate rows, so the workers never write the same
 * bytes. Within a band the order must stay, because blending depends on it.
 */
using System.Numerics;

namespace Trevost.Lab;

/// <summary>Replays a draw list in software, by the same rules as the graphics card, so pictures need no display.</summary>
public sealed class Rasteriser
{
    const int BandHeight = 32;

    readonly Vector4[] band;
    readonly int width, top, bottom;

    Rasteriser(int width, int top, int bottom)
    {
        (this.width, this.top, this.bottom) = (width, top, bottom);
        // The zeros of a new array are transparent black, which the first triangle blends over.
        band = new Vector4[width * (bottom - top)];
    }

    public static Bitmap Render(DrawList picture)
    {
        var bitmap = new Bitmap(picture.Width, picture.Height);
        // Rounds up so that a short last band is drawn too: 720 rows make 23 bands, the last with
        // 16 rows.
        Parallel.For(0, (picture.Height + BandHeight - 1) / BandHeight, index =>
        {
            var top = index * BandHeight;
            var rasteriser = new Rasteriser(picture.Width, top, Math.Min(picture.Height, top + BandHeight));
            var corners = picture.Vertices;
            foreach (var (texture, first, count, filter) in picture.Batches)
            {
                for (var i = first; i < first + count; i += 3)
                {
                    rasteriser.Fill(texture, filter, corners[i], corners[i + 1], corners[i + 2]);
                }
            }
            rasteriser.CopyTo(bitmap);
        });
        return bitmap;
    }

    /// <summary>The first pixel whose centre is at or past an edge, so that neighbouring triangles never share one.</summary>
    static int FirstPixel(float edge, int min, int max) => (int)Math.Clamp(MathF.Ceiling(edge - 0.5f), min, max);

    /// <summary>
    /// Divides by the edge's height, so a level edge must not come here. Fill asks only for rows
    /// whose centre is at or past the upper end and before the lower one, which a level edge cannot
    /// have.
    /// </summary>
    static float CrossingX(Vector2 from, Vector2 to, float y) => from.X + (to.X - from.X) * (y - from.Y) / (to.Y - from.Y);

    /// <summary>Bilinear, or the nearest pixel, from 0 to 255.</summary>
    static Vector4 Sample(Texture texture, Filter filter, Vector2 uv)
    {
        if (filter == Filter.Point)
        {
            return Texel(texture, (int)MathF.Floor(uv.X * texture.Width), (int)MathF.Floor(uv.Y * texture.Height));
        }

        // Texel centres lie at halves, hence the shift. At uv 0 the column is -1 with an even
        // blend, and Texel brings -1 back into the texture.
        var (x, y) = (uv.X * texture.Width - 0.5f, uv.Y * texture.Height - 0.5f);
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Vector4.Lerp(
            Vector4.Lerp(Texel(texture, column, row), Texel(texture, column + 1, row), x - column),
            Vector4.Lerp(Texel(texture, column, row + 1), Texel(texture, column + 1, row + 1), x - column),
            y - row);
    }

    static Vector4 Texel(Texture texture, int x, int y)
    {
        // The remainder of a negative number is negative in C#, so the size is added and the
        // remainder taken again: -1 in a width of 8 gives 7. Without repeating it gives 0.
        int Within(int place, int size) => texture.Repeats ? (place % size + size) % size : Math.Clamp(place, 0, size - 1);

        var at = (Within(y, texture.Height) * texture.Width + Within(x, texture.Width)) * Texture.Channels;
        var pixels = texture.Pixels;
        return new Vector4(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }

    void Fill(Texture texture, Filter filter, Vertex a, Vertex b, Vertex c)
    {
        // Three swaps sort the corners by Y, so the edge from a to c spans all rows. This may flip
        // the winding, but the area keeps its sign and the shares divide by it, so either winding
        // is drawn.
        if (b.Position.Y < a.Position.Y) (a, b) = (b, a);
        if (c.Position.Y < b.Position.Y) (b, c) = (c, b);
        if (b.Position.Y < a.Position.Y) (a, b) = (b, a);

        var (toB, toC) = (b.Position - a.Position, c.Position - a.Position);
        var area = toB.X * toC.Y - toB.Y * toC.X;
        // The shares divide by the area, so flat triangles and those with infinite or NaN corners
        // are dropped.
        if (area == 0 || !float.IsFinite(area)) return;

        for (int y = FirstPixel(a.Position.Y, top, bottom), end = FirstPixel(c.Position.Y, top, bottom); y < end; y++)
        {
            var centre = y + 0.5f;
            var longEdge = CrossingX(a.Position, c.Position, centre);
            var shortEdge = centre < b.Position.Y
                ? CrossingX(a.Position, b.Position, centre)
                : CrossingX(b.Position, c.Position, centre);
            var right = FirstPixel(MathF.Max(longEdge, shortEdge), 0, width);
            for (var x = FirstPixel(MathF.Min(longEdge, shortEdge), 0, width); x < right; x++)
            {
                var point = new Vector2(x + 0.5f, centre) - a.Position;
                // These are the weights of b and c, and a has the rest. At corner b they come to 1
                // and 0.
                var (shareB, shareC) = ((point.X * toC.Y - point.Y * toC.X) / area, (toB.X * point.Y - toB.Y * point.X) / area);
                var color = a.Color + (b.Color - a.Color) * shareB + (c.Color - a.Color) * shareC;
                var uv = a.Uv + (b.Uv - a.Uv) * shareB + (c.Uv - a.Uv) * shareC;
                if (texture != Texture.White) color *= Sample(texture, filter, uv) / 255;

                ref var pixel = ref band[(y - top) * width + x];
                // The colour is added without being scaled by its alpha, so it must come
                // premultiplied. Half-transparent red (0.5, 0, 0, 0.5) over opaque white gives (1,
                // 0.5, 0.5, 1).
                pixel = Vector4.Clamp(color + pixel * (1 - color.W), Vector4.Zero, Vector4.One);
            }
        }
    }

    void CopyTo(Bitmap bitmap)
    {
        var at = top * width * Bitmap.Channels;
        foreach (var pixel in band)
        {
            // Adding a half rounds to the nearest byte, where the cast alone would cut down.
            for (var channel = 0; channel < Bitmap.Channels; channel++) bitmap.Pixels[at++] = (byte)(pixel[channel] * 255 + 0.5f);
        }
    }
}
