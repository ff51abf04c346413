namespace Trevost.Engine;

/// <summary>Fades everything under its node round a few points, so that roofs and crowns do not hide the squad.</summary>
public sealed class FadeOverlay : Component
{
    public const int MostHoles = 6;

    public float Radius = 0.6f;

    /// <summary>How much is left in the middle of a hole.</summary>
    public float Alpha = 0.25f;

    readonly Vec2[] holes = new Vec2[MostHoles];

    public int HoleCount { get; set; }

    /// <summary>Places a hole; one beyond the last is ignored.</summary>
    public void SetHole(int index, Vec2 worldPosition)
    {
        if (index is >= 0 and < MostHoles) holes[index] = worldPosition;
    }

    public Vec2 Hole(int index) => holes[index];
}
