namespace Trevost.Engine;

/// <summary>Stands lengths of wall, fence or sandbags end to end along the node's <see cref="Shape"/>.</summary>
[Requires<Shape>]
public sealed class SpriteRow : Component
{
    /// <summary>One length seen at evenly spaced headings, from east through north up to but not including west.</summary>
    public Sprite[] Sprites = [];

    /// <summary>How long each is on the screen.</summary>
    public float Spacing = 0.12f;

    /// <summary>Leaves a gap wherever a bridge or a ramp lies over the line.</summary>
    public bool OpenAtCrossings;

    protected override void OnCreate()
    {
        var shape = Require<Shape>();
        if (!shape.Exists || Sprites.Length == 0) return;

        var line = shape.Spine;
        var crossings = OpenAtCrossings ? Ground.Around(Node).FindAll(ground => ground.Crossing) : [];
        float owed = 0;
        for (int edge = 0; edge < line.EdgeCount; edge++)
        {
            // A straight run is filled from corner to corner; a curve carries its remainder on to the next edge.
            var reach = line[edge + 1] - line[edge];
            float step = shape.Smooth ? Spacing : reach.Length / MathF.Ceiling(reach.Length / Spacing);
            float along = shape.Smooth ? owed : step / 2;
            for (; along < reach.Length; along += step)
            {
                var place = line[edge] + reach.Normalized * along;
                if (!crossings.Exists(ground => ground.Shape.Covers(Node.ToWorld(place))))
                    Stand(place, reach.Rotated(Node.Rotation).Heading);
            }
            owed = along - reach.Length;
        }
    }

    void Stand(Vec2 place, float heading)
    {
        var piece = new Node("length", Node) { Layer = Node.Layer, LocalPosition = place, Rotation = 0 };
        int nearest = Maths.RoundToInt(Maths.Repeat(heading, 180) / 180 * Sprites.Length);
        piece.Add<SpriteRenderer>().Sprite = Sprites[nearest % Sprites.Length];
    }
}
