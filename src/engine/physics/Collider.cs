namespace Trevost.Engine;

/// <summary>A shape that blocks, or as a trigger only notices, whatever is on a layer that meets its node's layer.</summary>
[Order(-200)]
public abstract class Collider : Component
{
    [Authored, ContentName("trigger")]
    public bool IsTrigger
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            Simulation.DropContacts(this);
            Reshape();
        }
    }

    [Authored]
    public Vec2 Offset { get; set => Change(ref field, value); }

    /// <summary>The body on this node or the nearest ancestor; without one the collider never gives way.</summary>
    public Body? Body => GetInParent<Body>();

    public Rect Bounds => Placed.Bounds;

    internal Figure Figure { get; } = new();
    internal List<Contact> Contacts { get; } = [];

    /// <summary>The body as of the last <see cref="Simulation.Sync"/>.</summary>
    internal Body? Carrier { get; set; }
    internal CellRange Cells { get; set; } = CellRange.Empty;
    /// <summary>What the grid's cells hold of this collider.</summary>
    internal (Rect Bounds, int Layer) Filed { get; set; }
    internal bool AwaitsSync { get; set; }
    internal bool AwaitsContacts { get; set; }

    internal Figure Placed
    {
        get
        {
            if (AwaitsSync || !IsRunning)
            {
                Place(Figure);
                // A search before the next sync reads the figure as it is now, so the grid's copy of it follows.
                Simulation.Grid.Refresh(this);
            }
            return Figure;
        }
    }

    /// <summary>The point itself when it lies inside.</summary>
    public Vec2 ClosestPoint(Vec2 point)
    {
        float clearance = Placed.Clearance(point, 1e6f, out var outward);
        return clearance <= 0 ? point : point - outward * clearance;
    }

    internal abstract void Place(Figure figure);

    internal override void OnMoved() => Reshape();

    protected override void OnEnable() => Reshape();

    protected override void OnDisable() => Simulation.Withdraw(this);

    protected override void OnDrawOutline(Outline draw)
    {
        var figure = Placed;
        draw.Color = IsTrigger ? Color.Cyan.WithAlpha(0.4f) : Color.Black.WithAlpha(0.6f);
        if (figure.IsCircle) draw.Circle(figure.Points[0], figure.Radius);
        for (int edge = 0; edge < figure.EdgeCount; edge++) draw.Line(figure.Points[edge], figure.EndOf(edge));
    }

    /// <summary>Sets a member that the shape depends on.</summary>
    private protected void Change<T>(ref T member, T value)
    {
        member = value;
        Reshape();
    }

    void Reshape()
    {
        if (IsRunning) Simulation.MarkChanged(this);
    }
}
