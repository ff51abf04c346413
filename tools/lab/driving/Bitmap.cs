/*
 * Holds a picture as one flat byte array, which callers fill through Pixels, and writes it as a
 * PNG without an image library. SavePng puts down the signature and three chunks: the header, all
 * rows as one compressed block, and the end mark. WriteChunk frames each with its length and
 * checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Trevost.Lab;

/// <summary>An opaque picture: three bytes to a pixel, top row first.</summary>
public sealed class Bitmap(int width, int height)
{
    public const int Channels = 3;

    static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(value => CrcOfByte((uint)value))];

    public int Width => width;
    public int Height => height;
    public byte[] Pixels { get; } = new byte[width * height * Channels];

    public Color this[int x, int y]
    {
        get
        {
            // In a picture 10 wide, x 2 and y 1 give (10 + 2) * 3 = 36.
            var at = (y * width + x) * Channels;
            return Color.FromBytes(Pixels[at], Pixels[at + 1], Pixels[at + 2]);
        }
    }

    public void SavePng(string path)
    {
        const byte BitDepth = 8, TrueColour = 2;
        // The first eight bytes are room for width and height, filled in below, high byte first as
        // PNG demands.
        byte[] header = [0, 0, 0, 0, 0, 0, 0, 0, BitDepth, TrueColour, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);

        // The full path is taken first so that a bare file name has a directory too.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        file.Write([0x89, .. "PNG\r\n\x1a\n"u8]);
        WriteChunk(file, [.. "IHDR"u8, .. header]);
        WriteChunk(file, [.. "IDAT"u8, .. Compressed()]);
        WriteChunk(file, [.. "IEND"u8]);
    }

    static void WriteChunk(Stream file, byte[] typeAndData)
    {
        // The checksum covers the type and the data, but the length below counts the data alone,
        // hence the 4 taken off for the type's letters.
        var crc = uint.MaxValue;
        foreach (var value in typeAndData) crc = CrcTable[(byte)(crc ^ value)] ^ crc >> 8;

        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, typeAndData.Length - 4);
        file.Write(number);
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, ~crc);
        file.Write(number);
    }

    static uint CrcOfByte(uint value)
    {
        for (var bit = 0; bit < 8; bit++) value = (value & 1) != 0 ? 0xedb88320 ^ value >> 1 : value >> 1;
        return value;
    }

    byte[] Compressed()
    {
        const byte DifferenceFromLeft = 1;
        var packed = new MemoryStream();
        // The stream must be closed before ToArray, because closing it writes the last compressed
        // bytes.
        using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal))
        {
            var line = new byte[width * Channels];
            for (var y = 0; y < height; y++)
            {
                var row = Pixels.AsSpan(y * line.Length, line.Length);
                // Each byte becomes its difference from the same channel one pixel to the left,
                // modulo 256: 10 after 250 is stored as 16. The first pixel has no neighbour and
                // stays as it is.
                for (var i = 0; i < line.Length; i++) line[i] = (byte)(row[i] - (i < Channels ? 0 : row[i - Channels]));
                deflate.WriteByte(DifferenceFromLeft);
                deflate.Write(line);
            }
        }
        return packed.ToArray();
    }
}
