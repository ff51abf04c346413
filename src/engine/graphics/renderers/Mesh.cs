namespace Trevost.Engine;

/// <summary>Triangles made in code. After changing vertices in place, assign the array again.</summary>
public sealed class Mesh
{
    Rect? bounds;

    public Vec3[] Vertices
    {
        get;
        set
        {
            field = value;
            bounds = null;
        }
    } = [];

    /// <summary>Each vertex's place on the sprite, 0..1 from its lower left; may be left empty.</summary>
    public Vec2[] Uvs { get; set; } = [];

    /// <summary>Each vertex's colour; may be left empty.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>Indices into the vertices, three to a triangle, wound either way.</summary>
    public int[] Triangles { get; set; } = [];

    public Rect Bounds => bounds ??= Measure();

    public void Clear() => (Vertices, Uvs, Colors, Triangles) = ([], [], [], []);

    Rect Measure()
    {
        var box = Vertices.Length > 0 ? Rect.FromCenter(Vertices[0], Vec2.Zero) : default;
        foreach (var vertex in Vertices) box = box.Including(vertex);
        return box;
    }
}
