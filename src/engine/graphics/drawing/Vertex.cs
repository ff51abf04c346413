using System.Numerics;
using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>A corner of a triangle in the draw list.</summary>
/// <param name="Position">Pixels from the top left of the picture.</param>
/// <param name="Uv">The place on the texture, 0..1 from its top left.</param>
/// <param name="Color">Premultiplied RGBA; an alpha of 0 makes the colour add to what is behind.</param>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Vector4 Color)
{
    internal static Vertex Lerp(in Vertex a, in Vertex b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Vector4.Lerp(a.Color, b.Color, t));
}
