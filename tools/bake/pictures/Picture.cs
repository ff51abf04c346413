/*
 * Carries a sprite's pixels from the code that draws it, through the cache, to the atlas packer.
 * Each pixel is one uint with red in the lowest byte and alpha in the highest, and the clear test,
 * the bleeding and the raw byte copies rely on that. Trimmed returns a new picture, while Bled
 * changes this one. ToBytes and FromBytes must agree on the byte layout.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Trevost.Bake;

/// <summary>RGBA pixels with straight alpha, top row first, and where they lie in their sprite's frame.</summary>
public sealed class Picture(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public uint[] Pixels { get; } = new uint[width * height];
    public SpriteLayout Layout { get; set; }

    public static uint Pack(Vector4 color)
    {
        // Clamping keeps a channel from spilling into its neighbour's byte, and the added half
        // makes the truncating cast round: 0.5 gives 127.5 + 0.5 = 128.
        var bytes = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    public static bool IsClear(uint pixel) => pixel >> 24 == 0;

    /// <summary>Drops the empty margin, but for one pixel that keeps the edge smooth when the sprite is turned.</summary>
    public Picture Trimmed()
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (IsClear(Pixels[y * width + x])) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), y);
            }
        }
        // right is still -1 when no pixel is visible; a wholly clear picture then shrinks to its
        // top left corner, two pixels each way at most.
        if (right < 0) (left, top, right, bottom) = (0, 0, 0, 0);
        (left, top) = (Math.Max(left - 1, 0), Math.Max(top - 1, 0));
        (right, bottom) = (Math.Min(right + 1, width - 1), Math.Min(bottom + 1, height - 1));

        // The origin moves right and down, so the layout moves back: with left at 9, a pivot at 50
        // becomes 41 and a FullX of 0 becomes -9.
        var trimmed = new Picture(right - left + 1, bottom - top + 1) { Layout = Layout.Shifted(-left, -top) };
        for (int y = 0; y < trimmed.Height; y++)
            Array.Copy(Pixels, (top + y) * width + left, trimmed.Pixels, y * trimmed.Width, trimmed.Width);
        return trimmed;
    }

    /// <summary>Gives clear pixels the colour of a visible neighbour, so that filtering leaves no dark fringe.</summary>
    public Picture Bled()
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (!IsClear(Pixels[y * width + x])) continue;

                uint strongest = 0;
                for (int row = Math.Max(y - 1, 0); row <= Math.Min(y + 1, height - 1); row++)
                {
                    for (int column = Math.Max(x - 1, 0); column <= Math.Min(x + 1, width - 1); column++)
                        strongest = Math.Max(strongest, Pixels[row * width + column]);
                }
                // Alpha is the top byte, so the largest uint is the most opaque neighbour. Alpha
                // stays 0 here, so a pixel filled earlier in the scan is not taken for a visible
                // one and colour spreads one pixel only.
                Pixels[y * width + x] = IsClear(strongest) ? 0 : strongest & 0xffffff;
            }
        }
        return this;
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(
        new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), MemoryMarshal.AsBytes(Pixels.AsSpan()));

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        // The deflate stream must be closed before the bytes are taken, or its last block would be
        // missing.
        using (var stream = new DeflateStream(bytes, CompressionLevel.Fastest))
        {
            stream.Write(MemoryMarshal.AsBytes<Header>([new Header(width, height, Layout)]));
            stream.Write(MemoryMarshal.AsBytes(Pixels.AsSpan()));
        }
        return bytes.ToArray();
    }

    public static Picture FromBytes(byte[] bytes)
    {
        using var stream = new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress);
        Header header = default;
        stream.ReadExactly(MemoryMarshal.AsBytes(new Span<Header>(ref header)));
        var picture = new Picture(header.Width, header.Height) { Layout = header.Layout };
        stream.ReadExactly(MemoryMarshal.AsBytes(picture.Pixels.AsSpan()));
        return picture;
    }

    /// <summary>
    /// Stored as raw memory, so it can hold no references, and a change to its fields or to
    /// SpriteLayout changes the stored format.
    /// </summary>
    readonly record struct Header(int Width, int Height, SpriteLayout Layout);
}
