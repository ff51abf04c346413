namespace Trevost.Engine;

/// <summary>Carries its node round and round a path. The travel time and the path's scale may change on the way.</summary>
public sealed class SplineWalker : Component
{
    public SplinePath Path = null!;

    /// <summary>Seconds for one round.</summary>
    public float TravelTime = 10;

    float share;

    public void Restart()
    {
        share = 0;
        Position = Path.PointAt(0);
    }

    protected override void OnAnimate()
    {
        if (TravelTime > 0) share = Maths.Repeat(share + Time.Delta / TravelTime, 1);
        Position = Path.PointAt(share);
    }
}
