/*
 * Packs a family's pictures into pages and turns the result into bytes and back. Pack gives each
 * picture a place, Compose draws those of one page with padded edges, and ToPage premultiplies and
 * compresses the pixels. ToBytes and FromBytes must mirror each other: each block follows its
 * length, the places come first and the pages after. Places are copied as raw memory, so the order
 * and types of the fields in Place are part of the format.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Trevost.Bake;

/// <summary>One family's pages, and the place of each of its pictures in the order they were given.</summary>
public sealed record Atlas(Atlas.Place[] Places, List<byte[]> Pages)
{
    /// <summary>
    /// 2048 - 2 * 2 = 2044, the longest side that still fits a page with its padding.
    /// </summary>
    public const int LargestSprite = PageSize - 2 * Padding;
    const int PageSize = 2048;
    const int Padding = 2;

    public readonly record struct Place(int Page, int X, int Y, int Width, int Height, SpriteLayout Layout);

    /// <summary>Shelves the pictures, tallest first. A tiling picture is a page by itself, so that it can wrap.</summary>
    public static Atlas Pack(Picture[] pictures, bool tiles)
    {
        // Only the first picture is used here, and without padding, which would break the wrap.
        if (tiles) return new([new(0, 0, 0, pictures[0].Width, pictures[0].Height, pictures[0].Layout)], [ToPage(pictures[0])]);

        double area = pictures.Sum(picture => (picture.Width + 2.0 * Padding) * (picture.Height + 2 * Padding));
        // Aims at a roughly square page with a fifth to spare. Four pictures of 96 by 96 take 100
        // by 100 each with padding: the root of 40000 * 1.2 is 219, so two stand on each shelf. A
        // picture wider than LargestSprite makes the lower bound exceed the upper, and Clamp
        // throws; an empty array already throws in Max.
        int shelfLength = Math.Clamp((int)Math.Sqrt(area * 1.2), pictures.Max(picture => picture.Width) + 2 * Padding, PageSize);
        var places = new Place[pictures.Length];
        int page = 0, x = 0, y = 0, shelfHeight = 0;
        // Sorting by height wastes little space above the pictures of a shelf. The index travels
        // along so that places stay in the given order.
        foreach (var (index, picture) in pictures.Index().OrderByDescending(entry => entry.Item.Height))
        {
            int width = picture.Width + 2 * Padding, height = picture.Height + 2 * Padding;
            if (x + width > shelfLength) (x, y, shelfHeight) = (0, y + shelfHeight, 0);
            // Tested after the shelf break, since that is what moves y down.
            if (y + height > PageSize) (page, x, y, shelfHeight) = (page + 1, 0, 0, 0);
            places[index] = new Place(page, x + Padding, y + Padding, picture.Width, picture.Height, picture.Layout);
            x += width;
            shelfHeight = Math.Max(shelfHeight, height);
        }
        var pages = places.Zip(pictures).GroupBy(entry => entry.First.Page).OrderBy(group => group.Key);
        return new Atlas(places, [.. pages.Select(group => ToPage(Compose([.. group])))]);
    }

    /// <summary>The padding repeats each picture's edge, so a stretched sprite never shows its neighbour.</summary>
    static Picture Compose((Place Place, Picture Picture)[] entries)
    {
        var page = new Picture(
            entries.Max(entry => entry.Place.X + entry.Place.Width) + Padding,
            entries.Max(entry => entry.Place.Y + entry.Place.Height) + Padding);
        foreach (var (place, picture) in entries)
        {
            // Runs past the picture on both sides; the clamp makes rows -2 and -1 repeat row 0,
            // and the rows below repeat the last one.
            for (int y = -Padding; y < place.Height + Padding; y++)
            {
                var source = picture.Pixels.AsSpan(Math.Clamp(y, 0, place.Height - 1) * place.Width, place.Width);
                var target = page.Pixels.AsSpan((place.Y + y) * page.Width + place.X - Padding, place.Width + 2 * Padding);
                target[..Padding].Fill(source[0]);
                source.CopyTo(target[Padding..]);
                target[^Padding..].Fill(source[^1]);
            }
        }
        return page;
    }

    /// <summary>The size, then the premultiplied pixels deflated, which unpack many times faster than a PNG.</summary>
    static byte[] ToPage(Picture picture)
    {
        byte[] pixels = MemoryMarshal.AsBytes(picture.Pixels.AsSpan()).ToArray();
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int alpha = pixels[i + 3];
            // Adding 127 rounds to the nearest value: 199 at alpha 128 gives 25599 / 255 = 100,
            // where plain division would give 99.
            foreach (ref byte channel in pixels.AsSpan(i, 3)) channel = (byte)((channel * alpha + 127) / 255);
        }

        var page = new MemoryStream();
        page.Write(MemoryMarshal.AsBytes<int>([picture.Width, picture.Height]));
        // The deflater must be closed before ToArray, or its last bytes would be missing. That
        // closes the memory stream too, which ToArray allows.
        using (var packed = new DeflateStream(page, new ZLibCompressionOptions { CompressionLevel = 2 })) packed.Write(pixels);
        return page.ToArray();
    }

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (byte[] block in Pages.Prepend(MemoryMarshal.AsBytes(Places.AsSpan()).ToArray()))
        {
            writer.Write(block.Length);
            writer.Write(block);
        }
        return bytes.ToArray();
    }

    public static Atlas FromBytes(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var blocks = new List<byte[]>();
        while (reader.BaseStream.Position < bytes.Length) blocks.Add(reader.ReadBytes(reader.ReadInt32()));
        return new Atlas(MemoryMarshal.Cast<byte, Place>(blocks[0]).ToArray(), blocks[1..]);
    }
}
