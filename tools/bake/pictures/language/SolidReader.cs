/*
 * Reads a shape line in two parts, geometry through ReadShape and colours and texture through
 * ReadSurface, and joins them with a matrix. Read separates the colours from the other arguments
 * first, so a colour may stand anywhere on the line without upsetting the positions that ReadShape
 * matches. The caller's placement is changed only for "on", and the solid's own axis turn is kept
 * out of it, so children are not turned with the axis.
 */
namespace Trevost.Bake;

/// <summary>Turns a line such as <c>box 8,4,6 steel round=1</c> into a solid.</summary>
public static class SolidReader
{
    /// <summary>
    /// One list serves all shapes, so an option that a shape does not use is accepted and has no
    /// effect.
    /// </summary>
    static readonly HashSet<string> Keys =
        [.. Placement.Keys, "round", "top", "axis", "sides", "seed", "rough", "grain", "tex", "mark", "glow", "shine", "soft"];

    /// <summary>
    /// Also decides which words are shapes, so a new shape needs an entry here as well as an arm in
    /// ReadShape.
    /// </summary>
    static readonly Dictionary<string, string> Usage = new()
    {
        ["box"] = "box LENGTH,HEIGHT,WIDTH",
        ["ball"] = "ball RADIUS",
        ["drum"] = "drum RADIUS HEIGHT",
        ["rod"] = "rod FROM TO RADIUS [END-RADIUS]",
        ["ring"] = "ring RADIUS THICKNESS",
        ["prism"] = "prism WIDTH X,Y X,Y X,Y ...",
        ["rock"] = "rock RADIUS",
    };

    public static bool IsShape(string word) => Usage.ContainsKey(word);

    /// <summary>Moves the placement to the solid's centre. Gives nothing for one that has shrunk away, as in an effect.</summary>
    public static Solid? Read(Statement line, Scope scope, ref Matrix4x4 placement)
    {
        line.AllowOnly(Keys);
        var arguments = line.Arguments.ConvertAll(argument => argument(scope));
        var colors = arguments.FindAll(argument => argument.IsColor);
        arguments.RemoveAll(argument => argument.IsColor);

        var shape = ReadShape(line, scope, arguments);
        var axis = line.Option("axis", scope) is { } name ? Placement.Axis(name) : Vector3.UnitY;
        // Shapes stand along y. These quarter turns carry +y to +x or to +z.
        var local = axis.X > 0 ? Matrix4x4.CreateRotationZ(-MathF.PI / 2)
            : axis.Z > 0 ? Matrix4x4.CreateRotationX(MathF.PI / 2)
            : Matrix4x4.Identity;
        // Raises the solid by half its height along its own upright, so that its base rests on the
        // point. A box 8,4,6 rises by 2; with axis=x its length stands upright and it rises by 4.
        // The turn can make that extent negative, hence the absolute value.
        if (line.Options.ContainsKey("on"))
            placement = Matrix4x4.CreateTranslation(0, Math.Abs(Vector3.TransformNormal(shape.Half, local).Y), 0) * placement;

        // A flat shape or a scale near zero gives no solid, and its surface is then not read.
        // Mirrored placements have a negative determinant and must still pass.
        bool hasBulk = shape.Half is { X: > 0.001f, Y: > 0.001f, Z: > 0.001f } && Math.Abs(placement.GetDeterminant()) > 1e-9f;
        return hasBulk ? new Solid(shape, local * placement, ReadSurface(line, scope, colors)) : null;
    }

    static Shape ReadShape(Statement line, Scope scope, List<Value> arguments)
    {
        float round = line.Number("round", scope, 0.35f);
        // Matches on the word and the number of arguments left after the colours, so a wrong
        // number ends in the usage message. Single numbers serve as vectors: "box 4" is a cube. A
        // prism needs its width and at least three corners.
        return (line.Word, arguments) switch
        {
            ("box", [var size]) => new BoxShape(size.Vector / 2, round, line.Option("top", scope)?.Pair ?? Vector2.One),
            ("ball", [var radius]) => new BallShape(radius.Vector),
            ("drum", [var radius, var height]) => new DrumShape(
                radius.Number, radius.Number * line.Number("top", scope, 1), height.Number / 2, round,
                (int)line.Number("sides", scope)),
            ("rod", [var from, var to, var radius]) => new RodShape(from.Vector, to.Vector, radius.Number, radius.Number),
            ("rod", [var from, var to, var radius, var end]) => new RodShape(from.Vector, to.Vector, radius.Number, end.Number),
            ("ring", [var radius, var thickness]) => new RingShape(radius.Number, thickness.Number),
            ("prism", [var width, _, _, _, ..]) =>
                new PrismShape([.. arguments.Skip(1).Select(corner => corner.Pair)], width.Number / 2),
            ("rock", [var radius]) => new RockShape(radius.Vector, (int)line.Number("seed", scope)),
            _ => throw line.Error($"write {Usage[line.Word]}, then a colour"),
        };
    }

    static Surface ReadSurface(Statement line, Scope scope, List<Value> colors)
    {
        // Only plain and "paint" lines take the colour in force. A "cut" without a colour of its
        // own gets all zeros below, and other lines fall back to grey.
        if (colors.Count == 0 && line.Role is null or "paint" && scope.Find("color") is { } inherited) colors.Add(inherited);
        var pattern = Pattern.None;
        if (line.Option("tex", scope) is { } name && !Enum.TryParse(name.Text, ignoreCase: true, out pattern))
            throw line.Error(
                $"there is no tex '{name}'; there are {string.Join(", ", Enum.GetNames<Pattern>()).ToLowerInvariant()}");

        var color = colors.Count > 0 ? colors[0].Color : line.Role == "cut" ? Vector4.Zero : new Vector4(0.6f, 0.6f, 0.6f, 1);
        var finish = (line.Flag("glow", scope) ? Finish.Glow : 0) | (line.Flag("shine", scope) ? Finish.Shine : 0)
            | (line.Flag("soft", scope) ? Finish.Soft : 0);
        // Without a mark colour, the surface colour is darkened to 76 percent with its opacity
        // kept: 0.6 becomes 0.456.
        var mark = line.Option("mark", scope)?.Color ?? (color * 0.76f) with { W = color.W };
        return new Surface(
            color, mark, pattern, Math.Max(line.Number("grain", scope, 4), 0.01f), line.Number("rough", scope), finish);
    }
}
