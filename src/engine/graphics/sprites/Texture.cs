using StbImageSharp;

namespace Trevost.Engine;

/// <summary>A picture in memory: RGBA bytes with premultiplied alpha, top row first.</summary>
public sealed class Texture(int width, int height, byte[] pixels, bool repeats = false)
{
    public const int Channels = 4;

    Texture? half;

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]);

    public int Width => width;
    public int Height => height;
    public byte[] Pixels => pixels;

    /// <summary>Whether coordinates outside 0..1 wrap round, as ground textures do.</summary>
    public bool Repeats => repeats;

    /// <summary>Goes up when the pixels change, so that a copy on the graphics card can follow.</summary>
    public int Version { get; internal set; }

    public static Texture Load(string path, bool repeats)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var data = image.Data;
        for (var i = 0; i < data.Length; i += Channels)
        {
            int alpha = data[i + 3];
            if (alpha == byte.MaxValue) continue;

            for (var c = 0; c < 3; c++) data[i + c] = (byte)((data[i + c] * alpha + 127) / 255);
        }
        return new Texture(image.Width, image.Height, data, repeats);
    }

    /// <summary>This picture, or a smaller copy that does not sparkle when drawn with so many texels to a pixel.</summary>
    public Texture ReducedFor(float texelsPerPixel)
    {
        const float MostTexelsPerPixel = 2.05f;
        const int SmallestSide = 64;
        if (texelsPerPixel <= MostTexelsPerPixel || Math.Min(width, height) < SmallestSide) return this;

        half ??= Halve();
        return half.ReducedFor(texelsPerPixel / 2);
    }

    /// <summary>The shape of one region in white, for outlines and hit flashes.</summary>
    internal Texture Silhouette(int left, int top, int columns, int rows)
    {
        var shape = new byte[columns * rows * Channels];
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var alpha = pixels[((top + y) * width + left + x) * Channels + 3];
                shape.AsSpan((y * columns + x) * Channels, Channels).Fill(alpha);
            }
        }
        return new Texture(columns, rows, shape);
    }

    Texture Halve()
    {
        var (columns, rows, stride) = (width / 2, height / 2, width * Channels);
        var small = new byte[columns * rows * Channels];
        for (var y = 0; y < rows; y++)
        {
            var row = y * height / rows * stride;
            for (var x = 0; x < columns; x++)
            {
                var from = row + x * width / columns * Channels;
                for (var c = 0; c < Channels; c++, from++)
                {
                    var sum = pixels[from] + pixels[from + Channels] + pixels[from + stride] + pixels[from + stride + Channels];
                    small[(y * columns + x) * Channels + c] = (byte)((sum + 2) / 4);
                }
            }
        }
        return new Texture(columns, rows, small, repeats);
    }
}
