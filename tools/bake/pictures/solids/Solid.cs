/*
 * Places a distance field in the model and lets rays find its surface. Trace steps along a ray by
 * the distance that the private Distance reports, which combines the shape, its bumps and its
 * carvers; Examine then gives the normal and colour at the hit. Paints affect colour only. Modify
 * has to be called before the solid is traced or hashed, since both read the lists it fills.
 */
namespace Trevost.Bake;

/// <summary>A shape placed in a model, with the other solids that cut it, clip it or paint it.</summary>
public sealed class Solid(Shape shape, Matrix4x4 placement, Surface surface)
{
    const int MostSteps = 96;
    const float Touch = 0.01f;

    readonly List<Modifier> carvers = [], paints = [];

    /// <summary>
    /// A placement that cannot be inverted falls back to the identity.
    /// </summary>
    public Matrix4x4 ToLocal { get; } = Matrix4x4.Invert(placement, out var inverse) ? inverse : Matrix4x4.Identity;
    public Surface Surface => surface;
    Matrix4x4 Placement => placement;
    /// <summary>
    /// Widened by the bumps and the hit tolerance, so that the box test in Trace does not cut the
    /// surface off.
    /// </summary>
    Vector3 Reach { get; } = shape.Half + new Vector3(Math.Abs(surface.Rough) + 2 * Touch);

    public void Modify(string role, Solid other)
    {
        var toOther = placement * other.ToLocal;
        // If one unit here is two units there, the stretch is 2 and distances there are halved.
        // Every role but paint carves: a cut's negative sign keeps what lies outside the other
        // solid, and a clip keeps what lies inside.
        float stretch = Math.Max(toOther.X.Length(), Math.Max(toOther.Y.Length(), toOther.Z.Length()));
        (role == "paint" ? paints : carvers).Add(new Modifier(other, toOther, (role == "cut" ? -1 : 1) / stretch));
    }

    /// <summary>
    /// The three bits of the number pick the signs: 5 gives (1, -1, 1).
    /// </summary>
    public IEnumerable<Vector3> Corners() => Enumerable.Range(0, 8).Select(corner =>
        Vector3.Transform(
            shape.Center + Reach * new Vector3((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1), Placement));

    /// <summary>
    /// Follows a ray given in local space; gives the first hit between near and far, in lengths of the direction.
    /// </summary>
    public float? Trace(Vector3 origin, Vector3 direction, float near, float far)
    {
        // Avoids 0 / 0 when a ray runs parallel to a face of the box.
        var safe = direction + new Vector3(1e-12f);
        Vector3 first = (shape.Center - Reach - origin) / safe, second = (shape.Center + Reach - origin) / safe;
        Vector3 entry = Vector3.MinNative(first, second), exit = Vector3.MaxNative(first, second);
        near = float.MaxNative(float.MaxNative(near, entry.X), float.MaxNative(entry.Y, entry.Z));
        far = float.MinNative(float.MinNative(far, exit.X), float.MinNative(exit.Y, exit.Z));
        if (near >= far) return null;

        // Turns a distance into lengths of the direction, and shortens the steps because bumps
        // make the field steeper: Rough 0.1 with Grain 1 divides them by 1.2.
        float stride = 1 / (direction.Length() * (1 + 2 * Math.Abs(surface.Rough) / surface.Grain));
        for (int step = 0; step < MostSteps && near < far; step++)
        {
            float distance = Distance(origin + direction * near);
            // The tolerance doubles by step 8, so grazing rays settle before the steps run out.
            if (distance < Touch * (1 + step / 8f)) return near;
            near += distance * stride;
        }
        return null;
    }

    /// <summary>The outward normal and the colour at a point of the surface, both in the model's space.</summary>
    public (Vector3 Normal, Vector4 Color, Finish Finish) Examine(Vector3 modelPoint)
    {
        const float Nudge = 0.04f;
        var point = Vector3.Transform(modelPoint, ToLocal);
        var slope = new Vector3(1e-9f);
        // Four samples at the corners of a tetrahedron give the field's gradient, which points
        // outwards.
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, 1)])
            slope += corner * Distance(point + corner * Nudge);

        var shown = surface;
        foreach (var carver in carvers)
        {
            // On the wall of a cut, the cutter's colour shows unless its alpha is 0. The last
            // match wins, and paints come later, so they cover cut walls too.
            if (carver.Factor < 0 && carver.Solid.Surface.Color.W > 0 && carver.Distance(point) > -Nudge)
                shown = carver.Solid.Surface;
        }
        foreach (var paint in paints)
        {
            if (paint.Distance(point) < 0) shown = paint.Solid.Surface;
        }
        // The transposed inverse keeps normals square to the surface under uneven scaling.
        var normal = Vector3.Normalize(Vector3.TransformNormal(slope, Matrix4x4.Transpose(ToLocal)));
        return (normal, shown.ColorAt(point, slope), shown.Finish);
    }

    public void AddTo(ContentHash hash)
    {
        shape.AddTo(hash.Add(placement).Add(surface).Add(carvers.Count).Add(paints.Count));
        foreach (var modifier in carvers.Concat(paints)) modifier.Solid.AddTo(hash.Add(modifier.Factor));
    }

    float Distance(Vector3 point)
    {
        float distance = shape.Distance(point);
        // Adding the placement's position gives equal shapes in different places different bumps.
        if (surface.Rough != 0)
            distance += surface.Rough * (Noise.Smooth((point + placement.Translation) / surface.Grain) * 2 - 1);
        for (int index = 0; index < carvers.Count; index++) distance = float.MaxNative(distance, carvers[index].Distance(point));
        return distance;
    }

    /// <summary>The factor brings the other solid's distances into this one's space, and is negative for a cut.</summary>
    sealed record Modifier(Solid Solid, Matrix4x4 ToOther, float Factor)
    {
        public float Distance(Vector3 point) => Solid.Distance(Vector3.Transform(point, ToOther)) * Factor;
    }
}
