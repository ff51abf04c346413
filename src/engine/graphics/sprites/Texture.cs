using System.IO.Compression;

namespace Trevost.Engine;

/// <summary>A picture in memory: RGBA bytes with premultiplied alpha, top row first.</summary>
public sealed class Texture(int width, int height, byte[]? pixels, bool repeats = false)
{
    public const int Channels = 4;

    const int LargestPageBytes = 2048 * 2048 * Channels;

    static byte[] scratch = [];

    /// <summary>How many changes are remembered row by row; a copy further behind is sent again whole.</summary>
    const int RememberedChanges = 16;

    readonly (int Top, int Bottom)[] changes = new (int, int)[RememberedChanges];
    Texture? half;

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]);

    public int Width => width;
    public int Height => height;
    public int ByteCount => width * height * Channels;
    public byte[] Pixels => pixels ??= Unpack(new byte[ByteCount]);

    /// <summary>Whether coordinates outside 0..1 wrap round, as ground textures do.</summary>
    public bool Repeats => repeats;

    /// <summary>Goes up when the pixels change, so that a copy on the graphics card can follow.</summary>
    public int Version { get; private set; }

    string Page { get; init; } = "";

    /// <summary>Notes that the rows from <paramref name="top"/> up to <paramref name="bottom"/> have been drawn on.</summary>
    internal void Changed(int top, int bottom)
    {
        Version++;
        changes[Version % RememberedChanges] = (top, bottom);
    }

    /// <summary>The rows, from top up to bottom, that have changed since a version: all of them if that is long gone.</summary>
    public (int Top, int Bottom) RowsChangedSince(int version)
    {
        if (version < 0 || version > Version || Version - version > RememberedChanges) return (0, height);

        var (top, bottom) = (height, 0);
        for (var later = version + 1; later <= Version; later++)
        {
            var (from, to) = changes[later % RememberedChanges];
            (top, bottom) = (Math.Min(top, from), Math.Max(bottom, to));
        }
        return (top, Math.Max(top, bottom));
    }

    /// <summary>Opens a baked page: its width and height, then its pixels deflated. Only the size is read now.</summary>
    public static Texture Open(string path, bool repeats)
    {
        using var header = new BinaryReader(File.OpenRead(path));
        return new Texture(header.ReadInt32(), header.ReadInt32(), null, repeats) { Page = path };
    }

    /// <summary>
    /// The pixels for a passing use, such as sending them to the graphics card; they hold until the next call on any texture.
    /// A page is unpacked afresh each time rather than kept, as all of them together would fill hundreds of megabytes.
    /// </summary>
    public byte[] BorrowPixels()
    {
        if (pixels != null) return pixels;

        if (scratch.Length < ByteCount) scratch = new byte[Math.Max(ByteCount, LargestPageBytes)];
        return Unpack(scratch);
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
                var alpha = Pixels[((top + y) * width + left + x) * Channels + 3];
                shape.AsSpan((y * columns + x) * Channels, Channels).Fill(alpha);
            }
        }
        return new Texture(columns, rows, shape);
    }

    byte[] Unpack(byte[] into)
    {
        using var file = File.OpenRead(Page);
        file.Position = 2 * sizeof(int);
        using var packed = new DeflateStream(file, CompressionMode.Decompress);
        packed.ReadExactly(into, 0, ByteCount);
        return into;
    }

    Texture Halve()
    {
        var (columns, rows, stride) = (width / 2, height / 2, width * Channels);
        var (large, small) = (BorrowPixels(), new byte[columns * rows * Channels]);
        for (var y = 0; y < rows; y++)
        {
            var row = y * height / rows * stride;
            for (var x = 0; x < columns; x++)
            {
                var from = row + x * width / columns * Channels;
                for (var c = 0; c < Channels; c++, from++)
                {
                    var sum = large[from] + large[from + Channels] + large[from + stride] + large[from + stride + Channels];
                    small[(y * columns + x) * Channels + c] = (byte)((sum + 2) / 4);
                }
            }
        }
        return new Texture(columns, rows, small, repeats);
    }
}
