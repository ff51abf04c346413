/*
 * Colours one sample at a time from the grid that a View has captured. ColorAt asks the solid
 * there for its normal, colour and finish, applies banded light and shadow, then darkens creases
 * and edges by looking at neighbouring samples, and adds haze last. Samples without a solid go to
 * Surroundings. The sample offsets are worked out once in the constructor, and nothing changes
 * afterwards, so many threads can call ColorAt together.
 */
namespace Trevost.Bake;

/// <summary>
/// The game's look: three bands of light, warm in the sun and blue in the shade, contact shading and dark outlines.
/// </summary>
public sealed class Shader
{
    static readonly Vector3 ShadeTone = new(0.58f, 0.63f, 0.78f);
    static readonly Vector3 MiddleTone = new(0.86f, 0.87f, 0.9f);
    static readonly Vector3 SunTone = new(1.13f, 1.09f, 0.97f);
    static readonly Vector3 Ink = new(0.06f, 0.06f, 0.08f);
    static readonly Vector4 GroundShadow = new(0.04f, 0.1f, 0.14f, 0.32f);

    /// <summary>How far, in model units, a surface must stand out from another to be outlined against it.</summary>
    const float OutlineStep = 0.7f;

    /// <summary>
    /// In model units; the constructor turns it into samples, so contact shading keeps its size on
    /// the model at any zoom.
    /// </summary>
    const float ContactReach = 2.2f;
    const float HazeDistance = 700;

    readonly View view;
    readonly Sunlight sunlight;
    readonly Shot shot;
    readonly Vector3 glint;
    readonly (int X, int Y)[] outerRing, innerRing, contactRing;

    /// <summary>The outline's width is in samples.</summary>
    public Shader(View view, Sunlight sunlight, Shot shot, float outline)
    {
        (this.view, this.sunlight, this.shot) = (view, sunlight, shot);
        // Halfway between the sun and the way back to the camera: a surface facing this way
        // mirrors the sun into the view.
        glint = Vector3.Normalize(shot.Sun - view.Forward);
        // The smaller ring catches parts so thin that the outer one would step over them. With no
        // outline the rings are empty and their loops do nothing.
        outerRing = outline > 0 ? [.. Ring(outline, 12), .. Ring(outline / 2, 4)] : [];
        innerRing = outline > 0 ? Ring(outline * 0.7f, 6) : [];
        contactRing = [.. Ring(ContactReach * view.Scale * 0.7f, 5), .. Ring(ContactReach * view.Scale * 0.3f, 3)];
    }

    /// <summary>The colour of one sample, with straight alpha.</summary>
    public Vector4 ColorAt(int x, int y)
    {
        if (SolidAt(x, y) is not { } solid) return Surroundings(x, y);

        var point = PointAt(x, y);
        var (normal, color, finish) = solid.Examine(point);
        // Glowing surfaces skip the shot's light and haze as well as the shading.
        if ((finish & Finish.Glow) != 0) return color;

        var lit = Light(color.AsVector3(), point, normal, finish);
        if ((finish & Finish.Soft) == 0)
        {
            lit *= Vector3.Lerp(Vector3.One, ShadeTone * 0.8f, Enclosure(x, y, point, normal));
            if (IsBehindEdge(x, y, point, normal)) lit = Vector3.Lerp(lit * 0.45f, Ink, 0.3f);
        }
        return new Vector4(Hazed(lit * shot.Light.AsVector3(), x, y), color.W);
    }

    Vector3 Hazed(Vector3 color, int x, int y)
    {
        if (shot.Haze.W == 0) return color;

        // Depth counts from the point looked at, so nothing nearer is hazed. At a depth of 700 the
        // thickness is 1 - 1/e, about 0.63.
        float thickness = 1 - MathF.Exp(-Math.Max(view.Depths[y * view.Width + x], 0) / HazeDistance);
        return Vector3.Lerp(color, shot.Haze.AsVector3(), shot.Haze.W * thickness);
    }

    Vector3 Light(Vector3 color, Vector3 point, Vector3 normal, Finish finish)
    {
        float facing = Vector3.Dot(normal, shot.Sun);
        // Faces turned from the sun need no shadow lookup, and soft surfaces take no cast shadows.
        float sun = facing > 0 && (finish & Finish.Soft) == 0 ? sunlight.Reaching(point, normal) : 1;
        var tone = Vector3.Lerp(MiddleTone, SunTone, Noise.Step(0.66f, 0.03f, facing));
        // Full shadow still leaves a fifth of the brighter tone, so lit and shaded sides differ
        // inside a shadow.
        tone = Vector3.Lerp(ShadeTone, tone, Noise.Step(0.16f, 0.03f, facing) * (0.2f + 0.8f * sun));
        var lit = color * tone * (0.97f + 0.07f * facing + 0.03f * normal.Y);

        // Edges that turn squarely to the sun catch it, which draws the bevels of boxes and the crowns of balls.
        lit += (color * 0.1f + new Vector3(0.04f, 0.04f, 0.02f)) * Noise.Step(0.93f, 0.015f, facing) * sun;
        if ((finish & Finish.Shine) != 0)
            lit += new Vector3(0.24f, 0.24f, 0.2f) * Noise.Step(0.972f, 0.008f, Vector3.Dot(normal, glint)) * sun;
        return lit;
    }

    /// <summary>How far nearby surfaces close in on a point, from 0 to 1.</summary>
    float Enclosure(int x, int y, Vector3 point, Vector3 normal)
    {
        float sum = 0;
        foreach (var (right, down) in contactRing)
        {
            // Empty, glowing and soft neighbours add nothing, but still count in the ring's length
            // below.
            if (!IsOutlined(SolidAt(x + right, y + down))) continue;

            var offset = PointAt(x + right, y + down) - point;
            float distance = offset.Length() + 1e-4f;
            // This is the sine of the neighbour's angle above the surface; taking off 0.15 keeps
            // flat and gently curved surfaces from shading themselves.
            float rise = float.MaxNative(Vector3.Dot(offset, normal) / distance - 0.15f, 0);
            // Beyond the reach the effect fades with distance: at 4.4 units it counts half.
            sum += rise * float.MinNative(ContactReach / distance, 1);
        }
        return sum / contactRing.Length * 1.3f;
    }

    bool IsBehindEdge(int x, int y, Vector3 point, Vector3 normal)
    {
        foreach (var (right, down) in innerRing)
        {
            if (!IsOutlined(SolidAt(x + right, y + down))) continue;

            var offset = PointAt(x + right, y + down) - point;
            // The neighbour must rise over 0.35 units above this surface and be over 1.05 units
            // nearer the camera, so the line falls on the surface behind.
            if (Vector3.Dot(offset, normal) > OutlineStep * 0.5f && Vector3.Dot(offset, view.Forward) < -OutlineStep * 1.5f)
                return true;
        }
        return false;
    }

    /// <summary>What shows where no solid is: the outline, the shadow on the ground, the sky or nothing.</summary>
    Vector4 Surroundings(int x, int y)
    {
        foreach (var (right, down) in outerRing)
        {
            if (SolidAt(x + right, y + down) is not { } near || !IsOutlined(near)) continue;

            var color = near.Surface.Color;
            // Haze is read at the neighbour's sample, because this one is empty and its depth is
            // float.MaxValue.
            return new Vector4(Hazed(Ink + color.AsVector3() * 0.12f, x + right, y + down), color.W);
        }
        var (origin, direction) = view.Ray(x, y);
        if (shot.Sky.W > 0)
        {
            // Parallel rays share one direction, so without a lens the height comes from the row,
            // falling from 3 at the top to near 0 at the bottom.
            float height = shot.Lens > 0 ? Math.Max(direction.Y, 0) * 12 : 3 - 3f * y / view.Height;
            return Vector4.Lerp(shot.Sky, shot.Haze with { W = 1 }, MathF.Exp(-height) * shot.Haze.W);
        }
        if (!shot.Has(Shot.Choices.Shadow) || direction.Y >= 0) return default;

        // Follows the ray to height 0: from 10 up with a direction Y of -0.5, that is 20 lengths.
        var ground = origin - direction * (origin.Y / direction.Y);
        return GroundShadow with { W = GroundShadow.W * (1 - sunlight.Reaching(ground, Vector3.Zero)) };
    }

    static bool IsOutlined(Solid? solid) => solid is { Surface.IsCrisp: true };

    /// <summary>
    /// As unsigned numbers, negative positions become huge, so one comparison covers both ends of
    /// the range.
    /// </summary>
    Solid? SolidAt(int x, int y) => (uint)x < view.Width && (uint)y < view.Height ? view.Solids[y * view.Width + x] : null;

    /// <summary>
    /// Valid only where SolidAt finds a solid; it checks no bounds, and empty samples hold no
    /// usable depth.
    /// </summary>
    Vector3 PointAt(int x, int y)
    {
        var (origin, direction) = view.Ray(x, y);
        return origin + direction * view.Depths[y * view.Width + x];
    }

    /// <summary>
    /// Offsets run around the circle from straight down: Ring(2, 4) gives (0, 2), (2, 0), (0, -2),
    /// (-2, 0).
    /// </summary>
    static (int X, int Y)[] Ring(float radius, int count) => [.. Enumerable.Range(0, count).Select(index =>
        ((int)MathF.Round(radius * float.SinPi(2f * index / count)),
            (int)MathF.Round(radius * float.CosPi(2f * index / count))))];
}
