/*
 * Gathers the raw bytes of the added values in the order of the calls; Finish hashes them and
 * keeps the first 16 bytes as 32 hex digits.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Trevost.Bake;

/// <summary>Gathers everything that a result depends on into a cache key.</summary>
public sealed class ContentHash
{
    readonly ArrayBufferWriter<byte> bytes = new();

    public ContentHash Add(string text) => AddAll(text.AsSpan());

    public ContentHash Add<T>(T value) where T : unmanaged
    {
        bytes.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));
        return this;
    }

    public ContentHash AddAll<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        // The length in front keeps "ab" then "c" apart from "a" then "bc".
        Add(values.Length);
        bytes.Write(MemoryMarshal.AsBytes(values));
        return this;
    }

    public string Finish() => Convert.ToHexStringLower(SHA256.HashData(bytes.WrittenSpan), 0, 16);
}
