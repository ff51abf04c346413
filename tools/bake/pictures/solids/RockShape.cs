/*
 * Builds a convex rock from planes spread in a spiral over an ellipsoid, shifted by seeded noise.
 * Distance takes the largest of the plane and bounding box distances.
 */
namespace Trevost.Bake;

/// <summary>A ball chipped into flat facets, differently for each seed.</summary>
public sealed class RockShape : Shape
{
    const int FacetCount = 22;
    const float GoldenAngle = 2.39996f;

    readonly Plane[] facets = new Plane[FacetCount];

    public RockShape(Vector3 radius, int seed)
    {
        Half = radius * 1.15f;
        for (int index = 0; index < FacetCount; index++)
        {
            // Each facet gets its own slice of height, from top to bottom. The height must stay
            // within -1 to 1, or the square root below gives NaN.
            float height = 1 - 2 * (index + Noise.Random(index, seed)) / FacetCount;
            float angle = index * GoldenAngle + seed + Noise.Random(index, seed, 1) * 0.8f;
            float girth = MathF.Sqrt(1 - height * height);
            // Dividing by the radius fits the plane to the stretched ball; normalizing then
            // restores distances in model units.
            var normal = new Vector3(MathF.Cos(angle) * girth, height, MathF.Sin(angle) * girth) / radius;
            facets[index] = Plane.Normalize(new Plane(normal, -0.76f - 0.2f * Noise.Random(index, seed, 2)));
        }
    }

    public override float Distance(Vector3 point)
    {
        var outside = Vector3.Abs(point) - Half;
        float distance = float.MaxNative(outside.X, float.MaxNative(outside.Y, outside.Z));
        foreach (var facet in facets) distance = float.MaxNative(distance, Plane.DotCoordinate(facet, point));
        return distance;
    }

    public override void AddTo(ContentHash hash) => hash.Add("rock").AddAll<Plane>(facets);
}
