/*
 * Packs a set of layer ids into an int that converts freely both ways.
 */
namespace Trevost.Engine;

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names) bits |= 1 << Layers.Id(name);
        return new LayerMask(bits);
    }

    /// <summary>
    /// Layers run from 0 to 31; a shift uses only the low five bits, so 32 would be read as 0.
    /// </summary>
    public bool Contains(int layer) => (Bits & 1 << layer) != 0;

    public static implicit operator int(LayerMask mask) => mask.Bits;
    public static implicit operator LayerMask(int bits) => new(bits);
}
