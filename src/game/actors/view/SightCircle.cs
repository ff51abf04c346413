namespace Trevost.Game;

/// <summary>Darkens the field beyond the reach of the sniper's rifle.</summary>
public sealed class SightCircle : Component
{
    /// <summary>The camera that the overlay rides on.</summary>
    public Node? parentCam;

    /// <summary>The object at the circle's centre.</summary>
    public Node? parentCircle;
    public Spotlight? rdr;
    public float circleRadius;

    protected override void OnStart() => Refresh();
    protected override void OnUpdate() => Refresh();

    // A spotlight covers the whole view at any zoom, so the overlay needs no scaling.
    void Refresh()
    {
        if (rdr == null || parentCam == null || parentCircle == null) return;

        Node.Position = parentCam.Position;
        rdr.Centre = parentCircle.Position;
        rdr.Radius = circleRadius;
    }
}
