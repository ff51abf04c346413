namespace Trevost.Engine;

/// <summary>Draws a mesh, plain or with a sprite. A tiling sprite on a mesh with no uvs is laid by world position.</summary>
public sealed class MeshRenderer : Renderer
{
    static Vertex[] corners = [];

    public Sprite? Sprite;

    /// <summary>How far a tiling sprite slides in a second, in world units: running water.</summary>
    public Vec2 Flow;

    public Mesh? Mesh { get; set; }

    protected override Rect LocalBounds => Mesh?.Bounds ?? default;

    protected override void Draw(Painter painter)
    {
        if (Mesh == null) return;

        var count = Mesh.Vertices.Length;
        if (corners.Length < count) corners = new Vertex[count * 2];
        for (var i = 0; i < count; i++)
        {
            var color = i < Mesh.Colors.Length ? Mesh.Colors[i] * Color : Color;
            corners[i] = painter.Corner(Mesh.Vertices[i], color, Sprite == null ? default : UvAt(Mesh, i, Sprite));
        }

        var texture = Sprite == null ? Texture.White : painter.PageOf(Sprite, 1 / Sprite.PixelsPerUnit);
        var triangles = Mesh.Triangles;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            painter.Triangle(texture, corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
        }
    }

    Vec2 UvAt(Mesh mesh, int index, Sprite sprite)
    {
        var tile = new Rect(0, 0, sprite.Size.X, sprite.Size.Y);
        var share = index < mesh.Uvs.Length ? mesh.Uvs[index]
            : sprite.Tiles ? tile.ShareOf(Node.Matrix.Apply(mesh.Vertices[index].XY))
            : mesh.Bounds.ShareOf(mesh.Vertices[index]);
        if (sprite.Tiles)
        {
            var slide = tile.ShareOf(Flow * Time.Now);
            share -= new Vec2(slide.X % 1, slide.Y % 1);
        }
        return Painter.UvOf(sprite).At(new Vec2(share.X, 1 - share.Y));
    }
}
