namespace Trevost.Engine;

/// <summary>
/// One finished picture as textured triangles, back to front. Sorting, clipping, blending modes and cut-outs are already
/// worked into the vertices, so whatever shows it needs only one blend rule: source + behind x (1 - source alpha).
/// </summary>
public sealed class DrawList
{
    readonly List<Batch> batches = [];
    Vertex[] vertices = new Vertex[4096];

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int VertexCount { get; private set; }

    /// <summary>Three to a triangle; only the first <see cref="VertexCount"/> are in use.</summary>
    public Vertex[] Vertices => vertices;

    public IReadOnlyList<Batch> Batches => batches;

    internal void Begin(int width, int height)
    {
        (Width, Height, VertexCount) = (width, height, 0);
        batches.Clear();
    }

    internal void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c)
    {
        if (VertexCount + 3 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);

        if (batches.Count > 0 && batches[^1].Texture == texture) batches[^1] = batches[^1] with { Count = batches[^1].Count + 3 };
        else batches.Add(new Batch(texture, VertexCount, 3));

        vertices[VertexCount++] = a;
        vertices[VertexCount++] = b;
        vertices[VertexCount++] = c;
    }

    /// <summary>A run of vertices that share a texture.</summary>
    public readonly record struct Batch(Texture Texture, int First, int Count);
}
