namespace Trevost.Engine;

/// <summary>Covers the whole view with its colour, but for a soft-edged circle.</summary>
public sealed class Spotlight : Renderer
{
    const int Sides = 64;
    const float Everywhere = 1e5f;

    public float Radius = 1;

    /// <summary>The width of the edge, in world units outside the radius.</summary>
    public float Softness = 0.2f;

    Vec2? centre;

    public Spotlight()
    {
        LayerIndex = SortingLayers.FieldUi;
        SortingOrder = short.MinValue;
        Color = Color.Black.WithAlpha(0.7f);
    }

    /// <summary>The middle of the circle in the world; the node's position until it is set.</summary>
    public Vec2 Centre
    {
        get => centre ?? Position.XY;
        set => centre = value;
    }

    public override Rect Bounds => Rect.FromCenter(Vec2.Zero, Vec2.One * Everywhere);

    protected override void Draw(Painter painter)
    {
        painter.UseWorldSpace();
        var edge = Radius + Softness;
        Ring(painter, Radius, edge, Color.WithAlpha(0));
        Ring(painter, edge, edge + Vec2.Distance(Centre, painter.View.Center) + painter.View.Size.Length, Color);
    }

    void Ring(Painter painter, float inner, float outer, Color innerColor)
    {
        for (var side = 0; side < Sides; side++)
        {
            var (from, to) = (Vec2.FromAngle(side * 360f / Sides), Vec2.FromAngle((side + 1) % Sides * 360f / Sides));
            painter.Quad(
                Texture.White,
                painter.Corner(Centre + from * inner, innerColor), painter.Corner(Centre + from * outer, Color),
                painter.Corner(Centre + to * outer, Color), painter.Corner(Centre + to * inner, innerColor));
        }
    }
}
