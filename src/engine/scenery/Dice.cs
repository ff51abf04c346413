namespace Trevost.Engine;

/// <summary>
/// Chance that depends only on its seed, so that scenery is the same on every visit and leaves <see cref="Rng"/>
/// alone.
/// </summary>
struct Dice(int seed)
{
    uint state = (uint)seed;

    /// <summary>Dice that belong to a place, to the nearest hundredth of a unit.</summary>
    public static Dice At(Vec2 place, int seed = 0) =>
        new(Maths.RoundToInt(place.X * 100) * 73856093 ^ Maths.RoundToInt(place.Y * 100) * 19349663 ^ seed * 83492791);

    /// <summary>From 0 up to but not including 1.</summary>
    public float Roll()
    {
        uint bits = state += 0x9e3779b9;
        bits = (bits ^ bits >> 16) * 0x7feb352d;
        bits = (bits ^ bits >> 15) * 0x846ca68b;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    public int Below(int count) => (int)(Roll() * count);
}
