/*
 * Spawns scenery from inline descriptions and compares what each part makes of one shape. Painted
 * ground is held against the collider of the same outline, scattered trees against a road and a
 * hut, and a crossing against the river and cliff it runs over. The tests read the mesh, the node
 * positions and the physics queries.
 */
namespace Trevost.Engine.Tests;

public sealed class SceneryTests : EngineTest
{
    const string Wood = """
        tree: { name: tree, layer: Wall, CircleCollider: { radius: 0.05 } }
        subject:
          children:
            wood: { Shape: { size: [6, 6], smooth: false }, Scatter: { templates: tree, spacing: 0.3, margin: 0.2 } }
            road: { Shape: { points: [[-4, 0], [4, 0]], width: 1 }, Ground: { bare: true } }
            hut: { at: [1, 2], layer: Wall, BoxCollider: { size: [1, 1] } }
        """;

    [Theory]
    [InlineData("[[0, 0], [0, 3], [1, 3], [1, 1], [2, 1], [2, 3], [3, 3], [3, 0]]")]
    [InlineData("{ points: [[0, 0], [3, 0], [3, 3], [1.5, 1], [0, 3]], smooth: false }")]
    [InlineData("{ points: [[0, 0], [2, 1], [1, 3]], width: 0.5, wander: 0.03 }")]
    public void PictureAndColliderCoverTheSameGround(string shape)
    {
        var node =
            Spawn($"subject: {{ layer: Wall, Shape: {shape}, Ground: {{ coats: [{{ kind: Fill }}] }}, ShapeCollider: {{}} }}");
        var mesh = node.GetInChildren<MeshRenderer>()!.Mesh!;
        var triangles = mesh.Triangles.Chunk(3)
            .Select(corners => new Polyline([.. corners.Select(i => mesh.Vertices[i].XY)], true));
        // A 40 by 40 grid of points from -0.5 to about 3.4 covers the shapes with some room around
        // them. Points within 0.02 of the edge are left out, since mesh and collider may round
        // differently there.
        var probes = Enumerable.Range(0, 1600).Select(i => new Vec2(i % 40 * 0.1003f - 0.5f, i / 40 * 0.1007f - 0.5f))
            .Where(point => node.Require<Shape>().Edge.DistanceTo(point) > 0.02f);

        var painted = probes.Where(point => triangles.Any(triangle => triangle.Encloses(point))).ToList();

        // Without this range, two empty lists would count as agreement.
        Assert.InRange(painted.Count, 100, 1200);
        Assert.Equal(painted, probes.Where(node.Require<Collider>().Placed.Contains));
    }

    [Fact]
    public void ScatterKeepsOffRoadsAndBuildingsAndIsTheSameWhateverTheSeed()
    {
        List<Vec2> Trees() => [.. Spawn(Wood).Find("wood")!.Children.Select(tree => tree.Position.XY)];

        var trees = Trees();
        // The second wood is spawned only in the last assertion, so it grows in the restarted
        // world under the new seed.
        Restart(seed: 7);

        Assert.InRange(trees.Count, 200, 400);
        // The road's half width of 0.5 and the margin of 0.2 make 0.7. The hut covers 0.5 to 1.5
        // by 1.5 to 2.5, and the rectangle is 0.1 wider on each side.
        Assert.DoesNotContain(trees, tree => Math.Abs(tree.Y) < 0.7f || new Rect(0.4f, 1.4f, 1.2f, 1.2f).Contains(tree));
        Assert.Equal(trees, Trees());
    }

    [Fact]
    public void ACrossingOpensARiverAndACliff()
    {
        Spawn("""
            subject:
              children:
                river: { layer: Area, Shape: { points: [[-4, -3], [4, -3]], width: 1 }, ShapeCollider: { trigger: true } }
                hill: { layer: Wall, Shape: { size: [4, 3] }, ShapeCollider: { hollow: true, drop: 0.2 } }
                way: { Shape: { points: [[0, -4], [0, -1]], width: 0.6 }, Ground: { crossing: true } }
            """);

        // The way covers x from -0.3 to 0.3 and y from -4 to -1, so it spans the river and the
        // hill's lower edge near y = -1.5. Beside it, at x = 0.6 or 1, water and cliff remain, as
        // does the upper edge, which it does not reach.
        Assert.Null(Physics.OverlapCircle(new Vec2(0, -3), 0, LayerMask.Of("Area")));
        Assert.NotNull(Physics.OverlapCircle(new Vec2(0.6f, -2.6f), 0, LayerMask.Of("Area")));
        Assert.False(Physics.Linecast(new Vec2(0, -2.4f), Vec2.Zero, LayerMask.Of("Wall")).Found);
        Assert.True(Physics.Linecast(new Vec2(1, -2.4f), Vec2.Right, LayerMask.Of("Wall")).Found);
        Assert.True(Physics.Linecast(new Vec2(0, 3), Vec2.Zero, LayerMask.Of("Wall")).Found);
    }
}
