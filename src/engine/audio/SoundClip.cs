/*
 * ReadSamples loads the whole wave file, walks its chunks, and returns a copy of the first data
 * chunk that follows a format chunk with at least one channel.
 */
using System.Buffers.Binary;

namespace Trevost.Engine;

/// <summary>A named recording. Its samples are read only when a sound device asks for them.</summary>
public sealed class SoundClip(string name, float length, string path = "")
{
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Reads the clip's 16-bit PCM wave file.</summary>
    public (byte[] Samples, int Rate, int Channels) ReadSamples()
    {
        const int FileHeader = 12, ChunkHeader = 8;
        var (rate, channels) = (0, 0);
        for (var rest = File.ReadAllBytes(path).AsSpan(FileHeader); rest.Length >= ChunkHeader;)
        {
            // A size that is negative or runs past the file is cut to the bytes present, so the
            // slice stays in range.
            var size = Math.Clamp(BinaryPrimitives.ReadInt32LittleEndian(rest[4..]), 0, rest.Length - ChunkHeader);
            var chunk = rest.Slice(ChunkHeader, size);
            if (rest.StartsWith("data"u8) && channels > 0) return (chunk.ToArray(), rate, channels);

            if (rest.StartsWith("fmt "u8))
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            }
            // Chunks start at even offsets: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            rest = rest[Math.Min(rest.Length, ChunkHeader + size + size % 2)..];
        }
        throw new InvalidDataException($"{path} holds no samples");
    }

    public override string ToString() => Name;
}
