/*
 * Picks a surface's colour at a point by flattening the point onto the plane its normal faces
 * most, then blending from Color to Mark by the pattern's value there. Solid.Examine calls ColorAt
 * with points in the solid's own space, so markings move with it.
 */
namespace Trevost.Bake;

/// <summary>
/// A solid's colour, its markings in a second colour, and bumps. Both are about <paramref name="Grain"/> across.
/// </summary>
public readonly record struct Surface(Vector4 Color, Vector4 Mark, Pattern Pattern, float Grain, float Rough, Finish Finish)
{
    const float Joint = 0.16f;

    /// <summary>Whether it is outlined and casts a shadow.</summary>
    public bool IsCrisp => (Finish & (Finish.Glow | Finish.Soft)) == 0;

    /// <summary>
    /// Only the sizes of the normal's parts are compared, so it need not have unit length.
    /// </summary>
    public Vector4 ColorAt(Vector3 point, Vector3 normal)
    {
        if (Pattern == Pattern.None) return Color;

        var scaled = point / Grain;
        var facing = Vector3.Abs(normal);
        // Mostly X gives (Z, Y), mostly Y gives (X, Z), and anything else, ties included, gives
        // (X, Y).
        var flat = new Vector2(facing.X > Math.Max(facing.Y, facing.Z) ? scaled.Z : scaled.X,
            facing.Y > Math.Max(facing.X, facing.Z) ? scaled.Z : scaled.Y);
        // Bricks are two grains wide, and each row shifts by half a brick.
        return Vector4.Lerp(Color, Mark, Pattern switch
        {
            Pattern.Brick => Course(new Vector2(flat.X / 2 + MathF.Floor(flat.Y) / 2, flat.Y), Joint / 2),
            Pattern.Tiles => Course(flat, Joint / 2, Joint / 2),
            Pattern.Planks => Course(new Vector2(0.5f, flat.Y), 0),
            Pattern.Boards => Course(new Vector2(0.5f, flat.X), 0),
            Pattern.Ribs => Noise.Step(0.4f, 0.4f, MathF.Sin(flat.X * MathF.Tau)),
            Pattern.Camo => Noise.Smooth(scaled + new Vector3(Noise.Smooth(scaled * 2.3f) * 0.6f)) > 0.56f ? 1 : 0,
            Pattern.Spots => Noise.Step(0.66f, 0.08f, Noise.Smooth(scaled) * 0.7f + Noise.Smooth(scaled * 3.1f) * 0.3f),
            _ => Noise.Smooth(scaled * new Vector3(1.6f, 2.6f, 1.6f)) > 0.72f ? 1 : 0,
        });
    }

    /// <summary>Cells of slightly different tones, with joints between them.</summary>
    static float Course(Vector2 point, float upright, float level = Joint)
    {
        float column = MathF.Floor(point.X), row = MathF.Floor(point.Y);
        // A random 0 gives -0.1, which pushes the colour slightly away from Mark.
        return point.X - column < upright || point.Y - row < level ? 1 : Noise.Random((int)column, (int)row) * 0.45f - 0.1f;
    }
}
