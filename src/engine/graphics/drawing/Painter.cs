using System.Numerics;

namespace Trevost.Engine;

/// <summary>Turns shapes in a node's own space into the triangles of a draw list.</summary>
public sealed partial class Painter
{
    Matrix3x2 toPicture = Matrix3x2.Identity;

    internal Painter()
    {
    }

    /// <summary>Multiplies every colour drawn: the field's light, or a panel's fade.</summary>
    public Color Tint { get; set; } = Color.White;

    public Blend Blend { get; set; }

    /// <summary>How the textures drawn from now on are read; whoever asks for <see cref="Filter.Point"/> sets it back.</summary>
    public Filter Filter { get; set; }

    /// <summary>The part of the world that the camera being drawn can see.</summary>
    public Rect View { get; private set; }

    /// <summary>How many pixels one unit of the current space covers.</summary>
    public float PixelsPerUnit { get; private set; }

    internal DrawList Target { get; set; } = new();
    internal Matrix3x2 WorldToPicture { get; private set; } = Matrix3x2.Identity;

    /// <summary>Draws in a node's own space from now on.</summary>
    public void UseSpaceOf(Node node) => UseSpace(node.Matrix);

    public void UseWorldSpace() => UseSpace(Matrix3x2.Identity);

    public void Triangle(Texture texture, in Vertex a, in Vertex b, in Vertex c)
    {
        if (holeCount > 0) AddFaded(texture, a, b, c);
        else AddClipped(texture, a, b, c);
    }

    /// <summary>A four-cornered shape, its corners given in order round it.</summary>
    public void Quad(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        Triangle(texture, a, b, c);
        Triangle(texture, a, c, d);
    }

    /// <summary>Stretches the part <paramref name="uv"/> of a texture over a y-up rectangle.</summary>
    public void Rectangle(Texture texture, Rect area, Rect uv, Color color)
    {
        var ink = Ink(color);
        if (ink == Vector4.Zero) return;

        Quad(
            texture,
            new Vertex(ToPicture(area.X, area.Y + area.Height), new Vector2(uv.X, uv.Y), ink),
            new Vertex(ToPicture(area.X + area.Width, area.Y + area.Height), new Vector2(uv.X + uv.Width, uv.Y), ink),
            new Vertex(ToPicture(area.X + area.Width, area.Y), new Vector2(uv.X + uv.Width, uv.Y + uv.Height), ink),
            new Vertex(ToPicture(area.X, area.Y), new Vector2(uv.X, uv.Y + uv.Height), ink));
    }

    public void Fill(Rect area, Color color) => Rectangle(Texture.White, area, default, color);

    /// <summary>A point of the current space as a vertex, with tint and blend applied.</summary>
    public Vertex Corner(Vec2 point, Color color, Vec2 uv = default) =>
        new(ToPicture(point.X, point.Y), new Vector2(uv.X, uv.Y), Ink(color));

    /// <summary>Shows a rectangle of the world in a rectangle of the picture (pixels, y down).</summary>
    internal void Look(Rect view, Rect pixels)
    {
        View = view;
        WorldToPicture = Matrix3x2.CreateTranslation(-view.XMin, -view.YMax)
            * Matrix3x2.CreateScale(pixels.Width / view.Width, -pixels.Height / view.Height)
            * Matrix3x2.CreateTranslation(pixels.X, pixels.Y);
        Tint = Color.White;
        Blend = Blend.Normal;
        Filter = Filter.Smooth;
        UseWorldSpace();
    }

    internal void UseSpace(Matrix3x2 toWorld)
    {
        toPicture = toWorld * WorldToPicture;
        PixelsPerUnit = MathF.Sqrt(MathF.Abs(toPicture.GetDeterminant()));
    }

    internal Vector2 ToPicture(float x, float y) => Vector2.Transform(new Vector2(x, y), toPicture);

    /// <summary>The nearest height to <paramref name="y"/> that falls between two rows of pixels; keeps text crisp.</summary>
    internal float SnapY(float y)
    {
        if (toPicture.M12 != 0 || toPicture.M22 == 0) return y;

        return (MathF.Round(y * toPicture.M22 + toPicture.M32) - toPicture.M32) / toPicture.M22;
    }

    Vector4 Ink(Color color)
    {
        var tinted = new Vector4(color.R * Tint.R, color.G * Tint.G, color.B * Tint.B, color.A * Tint.A);
        tinted = Vector4.Clamp(tinted, Vector4.Zero, Vector4.One);
        return (tinted with { W = Blend == Blend.Additive ? 0 : 1 }) * tinted.W;
    }
}
