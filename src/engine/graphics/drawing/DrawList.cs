using System.Numerics;
using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>
/// One finished picture as textured triangles, back to front. Sorting, clipping, blending modes and cut-outs are already
/// worked into the vertices, so whatever shows it needs only one blend rule: source + behind x (1 - source alpha).
/// </summary>
public sealed class DrawList
{
    /// <summary>Pixels across a tile of the grid that tells what may overlap what.</summary>
    const int TileSize = 8;

    readonly List<Batch> batches = [];
    readonly List<int> batchOfTriangle = [];
    readonly Dictionary<(Texture, Filter), List<int>> batchesOfTexture = [];
    readonly Stack<List<int>> spareLists = [];
    Texture? lastTexture;
    Filter lastFilter;
    List<int>? lastBatches;

    /// <summary>The texture, filter, batch and tiles of the last triangle whose tiles were all given its batch.</summary>
    Texture? lastPainted;
    Filter lastPaintedFilter;
    int lastBatch;
    (int Left, int Top, int Right, int Bottom) lastTiles;
    Vertex[] painted = new Vertex[4096];
    Vertex[] vertices = [];

    /// <summary>For each tile, the last batch that has touched it.</summary>
    int[] topBatch = [];
    int columns, rows;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int VertexCount { get; private set; }

    /// <summary>Three to a triangle; only the first <see cref="VertexCount"/> are in use.</summary>
    public Vertex[] Vertices => vertices;

    public IReadOnlyList<Batch> Batches => batches;

    /// <summary>
    /// When set, each picture gathers here the texts it draws, one entry a text with its lines on lines of their own. An
    /// entry holds only the letters that put something on the picture, and no tags.
    /// </summary>
    public List<string>? Texts { get; set; }

    internal void Begin(int width, int height)
    {
        (Width, Height, VertexCount) = (width, height, 0);
        Texts?.Clear();
        (columns, rows) = (width / TileSize + 1, height / TileSize + 1);
        if (topBatch.Length != columns * rows) topBatch = new int[columns * rows];
        Array.Clear(topBatch);
        batches.Clear();
        batchOfTriangle.Clear();
        foreach (var list in batchesOfTexture.Values) spareLists.Push(list);
        batchesOfTexture.Clear();
        (lastTexture, lastBatches, lastPainted) = (null, null, null);
    }

    /// <summary>
    /// Changing texture is what costs, and a battle would do so for every figure and gun. So a triangle joins the earliest
    /// batch of its texture that is not under anything it may overlap, which leaves the picture as it would have been.
    /// </summary>
    internal void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c) => Add(texture, Filter.Smooth, a, b, c);

    /// <param name="filter">A texture read in two ways is two batches, as the reading is set once per batch.</param>
    internal void Add(Texture texture, Filter filter, in Vertex a, in Vertex b, in Vertex c)
    {
        var min = Vector2.Min(a.Position, Vector2.Min(b.Position, c.Position));
        Add(texture, filter, a, b, c, min, Vector2.Max(a.Position, Vector2.Max(b.Position, c.Position)));
    }

    /// <param name="min">The least of the corners' positions, which the caller often has at hand.</param>
    /// <param name="max">The greatest of them.</param>
    internal void Add(Texture texture, Filter filter, in Vertex a, in Vertex b, in Vertex c, Vector2 min, Vector2 max)
    {
        var (left, top) = TileOf(min);
        var (right, bottom) = TileOf(max);

        // The second half of a rectangle lies on tiles that the first half has just marked, so the highest batch under
        // it is that half's own, and it goes there with no search.
        int batch = ReferenceEquals(texture, lastPainted) && filter == lastPaintedFilter && left >= lastTiles.Left
            && top >= lastTiles.Top && right <= lastTiles.Right && bottom <= lastTiles.Bottom
            ? lastBatch
            : Place(texture, filter, left, top, right, bottom);
        ref var run = ref CollectionsMarshal.AsSpan(batches)[batch];
        run = run with { Count = run.Count + 3 };
        batchOfTriangle.Add(batch);

        if (VertexCount + 3 > painted.Length) Array.Resize(ref painted, painted.Length * 2);
        painted[VertexCount++] = a;
        painted[VertexCount++] = b;
        painted[VertexCount++] = c;
    }

    /// <summary>Finds the batch for a triangle over some tiles, and marks them with it.</summary>
    int Place(Texture texture, Filter filter, int left, int top, int right, int bottom)
    {
        var own = BatchesOf(texture, filter);

        // Only where the highest batch below falls among this texture's own batches matters, so the search can stop
        // once it is past the last one that could still be chosen.
        int enough = Decided(own);
        int floor = 0;
        for (int row = top; row <= bottom && floor <= enough; row++)
        {
            floor = Math.Max(floor, Highest(topBatch.AsSpan(row * columns + left, right - left + 1)));
        }

        int batch = BatchAtOrAbove(own, texture, filter, floor);
        for (int row = top; row <= bottom; row++) topBatch.AsSpan(row * columns + left, right - left + 1).Fill(batch);
        (lastPainted, lastPaintedFilter, lastBatch, lastTiles) = (texture, filter, batch, (left, top, right, bottom));
        return batch;
    }

    /// <summary>Puts each batch's triangles side by side, in the order they were painted.</summary>
    internal void End()
    {
        if (vertices.Length < painted.Length) vertices = new Vertex[painted.Length];

        var runs = CollectionsMarshal.AsSpan(batches);
        for (int i = 0, end = 0; i < runs.Length; i++) runs[i] = runs[i] with { First = end += runs[i].Count };
        for (int triangle = batchOfTriangle.Count - 1; triangle >= 0; triangle--)
        {
            ref var run = ref runs[batchOfTriangle[triangle]];
            run = run with { First = run.First - 3 };
            painted.AsSpan(triangle * 3, 3).CopyTo(vertices.AsSpan(run.First));
        }
    }

    List<int> BatchesOf(Texture texture, Filter filter)
    {
        // A figure or a line of text paints many triangles of one texture in a row.
        if (ReferenceEquals(texture, lastTexture) && filter == lastFilter) return lastBatches!;

        if (!batchesOfTexture.TryGetValue((texture, filter), out var own))
        {
            batchesOfTexture[(texture, filter)] = own = spareLists.TryPop(out var spare) ? spare : [];
            own.Clear();
        }
        (lastTexture, lastFilter, lastBatches) = (texture, filter, own);
        return own;
    }

    /// <summary>
    /// Above which batch number the highest batch under a triangle no longer changes where it goes: past the texture's
    /// last batch it needs a new one, and when that last batch is the top of the picture, past the one before it, it
    /// goes into the last. Nothing is ever above the top, so below zero means the answer is known without looking.
    /// </summary>
    int Decided(List<int> own)
    {
        if (own.Count == 0) return -1;
        if (own[^1] != batches.Count - 1) return own[^1];
        return own.Count > 1 ? own[^2] : -1;
    }

    int BatchAtOrAbove(List<int> own, Texture texture, Filter filter, int floor)
    {
        foreach (int batch in own)
        {
            if (batch >= floor) return batch;
        }

        own.Add(batches.Count);
        batches.Add(new Batch(texture, 0, 0, filter));
        return own[^1];
    }

    /// <summary>The largest of some batch numbers, which are never negative; fills and panels cross many tiles.</summary>
    static int Highest(ReadOnlySpan<int> batches)
    {
        int i = 0, highest = 0;
        if (batches.Length >= Vector<int>.Count)
        {
            var lanes = Vector<int>.Zero;
            for (; i <= batches.Length - Vector<int>.Count; i += Vector<int>.Count)
            {
                lanes = Vector.Max(lanes, new Vector<int>(batches[i..]));
            }
            for (int lane = 0; lane < Vector<int>.Count; lane++) highest = Math.Max(highest, lanes[lane]);
        }
        for (; i < batches.Length; i++) highest = Math.Max(highest, batches[i]);
        return highest;
    }

    (int Column, int Row) TileOf(Vector2 pixel) =>
        (Math.Clamp((int)pixel.X / TileSize, 0, columns - 1), Math.Clamp((int)pixel.Y / TileSize, 0, rows - 1));

    /// <summary>A run of vertices that share a texture and the way it is read.</summary>
    public readonly record struct Batch(Texture Texture, int First, int Count, Filter Filter = Filter.Smooth);
}
