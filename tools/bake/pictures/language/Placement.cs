/*
 * Turns a line's placement options into one matrix per copy. Copies works out how many copies
 * there are, binds their variables and asks Of for the basic matrix, then adds the step, the turn
 * around the circle and the mirroring, in that order. Options are read again for each copy, so
 * they can depend on its index and side.
 */
namespace Trevost.Bake;

/// <summary>The options that position and multiply any solid, group or piece.</summary>
public static class Placement
{
    public static readonly HashSet<string> Keys =
        ["at", "on", "turn", "tilt", "roll", "scale", "mirror", "repeat", "step", "around", "if"];

    /// <summary>Each copy that a line asks for, with <c>i</c> and <c>side</c> set for it.</summary>
    public static IEnumerable<(Scope Scope, Matrix4x4 Placement)> Copies(Statement line, Scope scope)
    {
        int around = (int)line.Number("around", scope);
        bool numbered = line.Options.ContainsKey("repeat") || line.Options.ContainsKey("around");
        // Without "repeat" the circle is filled: around=6 gives six copies 60 degrees apart, while
        // repeat=3 around=6 gives three, at 0, 60 and 120.
        int count = numbered ? (int)line.Number("repeat", scope, around) : 1;
        var mirror = line.Option("mirror", scope) is { } axis ? Vector3.One - 2 * Axis(axis) : default(Vector3?);
        for (int index = 0; index < count; index++)
        {
            // Side 1 is the plain copy; side -1 follows only when mirroring.
            for (int side = 1; side >= (mirror == null ? 1 : -1); side -= 2)
            {
                var copy = numbered ? scope.With("i", index) : scope;
                if (mirror != null) copy = copy.With("side", side);
                if (line.Option("if", copy) is { IsTrue: false }) continue;

                var placement = Of(line, copy);
                placement.Translation += index * (line.Option("step", copy)?.Vector ?? default);
                // Comes after the step, so the offset swings round the parent's y axis with the
                // copy.
                if (around > 0) placement *= Matrix4x4.CreateRotationY(MathF.Tau * index / around);
                // Reflecting last flips the whole placement in the parent's space. The determinant
                // turns negative, so code that tests it needs its absolute value.
                yield return (copy, side < 0 ? placement * Matrix4x4.CreateScale(mirror!.Value) : placement);
            }
        }
    }

    /// <summary>Scales, rolls about x, tilts about z, turns about y, then moves.</summary>
    public static Matrix4x4 Of(Statement line, Scope scope)
    {
        var placement = Matrix4x4.CreateScale(line.Option("scale", scope)?.Vector ?? Vector3.One);
        if (line.Option("roll", scope) is { } roll) placement *= Matrix4x4.CreateRotationX(float.DegreesToRadians(roll.Number));
        if (line.Option("tilt", scope) is { } tilt) placement *= Matrix4x4.CreateRotationZ(float.DegreesToRadians(tilt.Number));
        if (line.Option("turn", scope) is { } turn) placement *= Matrix4x4.CreateRotationY(float.DegreesToRadians(turn.Number));
        // Set directly, so scale and turns leave the position alone. If both are given, "at" wins
        // over "on".
        placement.Translation = (line.Option("at", scope) ?? line.Option("on", scope))?.Vector ?? default;
        return placement;
    }

    public static Vector3 Axis(Value name) => name.Text switch
    {
        "x" => Vector3.UnitX,
        "y" => Vector3.UnitY,
        "z" => Vector3.UnitZ,
        _ => throw new FormatException($"'{name}' is not an axis: write x, y or z"),
    };
}
