using System.Runtime.CompilerServices;

namespace Trevost.Engine;

/// <summary>
/// Paints the node's <see cref="Shape"/> in coats. Rims go under fills, so shapes of one style run together where
/// they meet.
/// </summary>
[Requires<Shape>]
public sealed class Ground : Component
{
    /// <summary>Strips are cut into lengths of this many edges, so that those out of view are not drawn.</summary>
    const int EdgesToAMesh = 48;

    /// <summary>Keeps a strip's top row from blending with its bottom row as the texture wraps.</summary>
    const float TextureInset = 0.04f;

    /// <summary>Bottom first. Each takes one sorting order, counting up from <see cref="Order"/>.</summary>
    public Coat[] Coats = [];

    public int Order;

    /// <summary>Nothing scattered by other shapes lands here: roads, water, clearings.</summary>
    public bool Bare;

    /// <summary>Opens a way through the river or cliff under it: a bridge or a ramp.</summary>
    public bool Crossing;

    public Shape Shape => field ??= Require<Shape>();

    /// <summary>All the ground in the same tree as a node, topmost first.</summary>
    internal static List<Ground> Around(Node node) =>
        [.. node.Root.GetAllInChildren<Ground>().OrderBy(ground => ground.Order).Reverse()];

    /// <summary>Whether a point is on this ground, its banks or its cliffs, or within a margin of them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool Reaches(Vec2 point, float margin)
    {
        foreach (var coat in Coats)
        {
            if (coat.Kind == Coat.Kinds.Rim) margin = Math.Max(margin, coat.Gap + coat.Width);
            if (coat.Kind == Coat.Kinds.Face && Shape.Covers(point + Vec2.Up * coat.Width, margin)) return true;
        }
        return Shape.Covers(point, margin);
    }

    protected override void OnCreate()
    {
        if (!Shape.Exists) return;

        foreach (var (index, coat) in Coats.Index())
        {
            foreach (var mesh in MeshesOf(coat))
            {
                var renderer = new Node("coat", Node) { Layer = Node.Layer, LocalPosition = coat.Shift }.Add<MeshRenderer>();
                (renderer.Mesh, renderer.Sprite, renderer.Color, renderer.Flow) = (mesh, coat.Sprite, coat.Color, coat.Flow);
                (renderer.SortingLayer, renderer.SortingOrder) = ("Ground", Order + index);
            }
        }
    }

    IEnumerable<Mesh> MeshesOf(Coat coat)
    {
        float half = (coat.Width > 0 ? coat.Width : Shape.Width) / 2;
        return coat.Kind switch
        {
            Coat.Kinds.Rim => Strip(Shape.Edge, coat, outward => (outward * coat.Gap, outward * (coat.Gap + coat.Width))),
            Coat.Kinds.Track => Shape.IsLine ? Strip(Shape.Spine, coat, outward => (outward * half, outward * -half)) : [],
            Coat.Kinds.Face => Strip(Shape.Edge, coat, _ => (Vec2.Down * coat.Width, Vec2.Zero)),
            _ => [Fill()],
        };
    }

    Mesh Fill()
    {
        var points = Shape.Edge.Points;
        int last = points.Length - 1;
        int[] triangles = Shape.IsLine
            ? [.. Enumerable.Range(0, points.Length / 2 - 1).SelectMany(i => Quad(i, i + 1, last - i - 1, last - i))]
            : Shape.Edge.Triangulate();
        return new Mesh { Vertices = Array.ConvertAll(points, point => (Vec3)point), Triangles = triangles };
    }

    /// <summary><paramref name="across"/> gives the offsets of the texture's bottom and top from the way outwards.</summary>
    IEnumerable<Mesh> Strip(Polyline line, Coat coat, Func<Vec2, (Vec2 Bottom, Vec2 Top)> across)
    {
        float length = line.Length, repeats = length / (coat.Sprite?.Size.X ?? 1);
        float perUnit = (line.Closed ? Math.Max(MathF.Round(repeats), 1) : repeats) / length;
        float along = 0;
        for (int first = 0; first < line.EdgeCount; first += EdgesToAMesh)
        {
            int edges = Math.Min(EdgesToAMesh, line.EdgeCount - first);
            var (vertices, uvs, colors) = (new List<Vec3>(), new List<Vec2>(), new List<Color>());
            for (int i = first; i <= first + edges; i++)
            {
                if (i > first) along += Vec2.Distance(line[i - 1], line[i]) * perUnit;
                var (bottom, top) = across(line.Outward(i));
                vertices.AddRange([line[i] + bottom, line[i] + top]);
                uvs.AddRange([new Vec2(along, TextureInset), new Vec2(along, 1 - TextureInset)]);

                // Ruts peter out at the ends of a road.
                var color = Color.White.WithAlpha(Shape.Smooth && !line.Closed && (i == 0 || i == line.EdgeCount) ? 0 : 1);
                colors.AddRange([color, color]);
            }
            var triangles = Enumerable.Range(0, edges).SelectMany(i => Quad(2 * i, 2 * i + 1, 2 * i + 3, 2 * i + 2));
            yield return new Mesh { Vertices = [.. vertices], Uvs = [.. uvs], Colors = [.. colors], Triangles = [.. triangles] };
        }
    }

    static int[] Quad(int a, int b, int c, int d) => [a, b, c, a, c, d];
}
