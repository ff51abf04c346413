/*
 * Supplies the delegates that carry out function calls and binary operators on values. Find checks
 * the name and the number of arguments before it hands out a body, so the bodies index their array
 * without checks of their own. Wrong kinds of value show up only when a delegate runs: Value's
 * accessors and Combine then throw a FormatException, which carries no line number and relies on
 * the caller to add one.
 */
namespace Trevost.Bake;

/// <summary>The functions and operators of model expressions. Angles are in degrees.</summary>
public static class Functions
{
    /// <summary>
    /// Least and Most are inclusive and count the leading selector too, so "keys" needs a position
    /// and at least two key values. "pick" floors and wraps its index: -1 among three choices
    /// becomes 2, the last one. "polar" measures from +x towards -z, so polar(2, 90) is (0, 0, -2).
    /// </summary>
    static readonly Dictionary<string, (int Least, int Most, Func<Value[], Value> Body)> All = new()
    {
        ["sin"] = (1, 1, a => float.SinPi(a[0].Number / 180)),
        ["cos"] = (1, 1, a => float.CosPi(a[0].Number / 180)),
        ["abs"] = (1, 1, a => Math.Abs(a[0].Number)),
        ["floor"] = (1, 1, a => MathF.Floor(a[0].Number)),
        ["sqrt"] = (1, 1, a => MathF.Sqrt(Math.Max(a[0].Number, 0))),
        ["min"] = (2, 2, a => Math.Min(a[0].Number, a[1].Number)),
        ["max"] = (2, 2, a => Math.Max(a[0].Number, a[1].Number)),
        ["clamp"] = (1, 1, a => Math.Clamp(a[0].Number, 0, 1)),
        ["mix"] = (3, 3, a => Mix(a[0], a[1], a[2].Number)),
        ["keys"] = (3, 64, Keys),
        ["pick"] = (2, 64, a => a[1 + (int)Wrap(MathF.Floor(a[0].Number), a.Length - 1)]),
        ["rand"] = (1, 3, a => Noise.Random(Seed(a, 0), Seed(a, 1), Seed(a, 2))),
        ["vary"] = (1, 3, a => Noise.Random(Seed(a, 0), Seed(a, 1), Seed(a, 2)) * 2 - 1),
        ["alpha"] = (2, 2, a => Value.OfColor(a[0].Color with { W = a[1].Number })),
        ["polar"] = (2, 2, a => new Vector3(float.CosPi(a[1].Number / 180), 0, -float.SinPi(a[1].Number / 180)) * a[0].Number),
        ["aim"] = (1, 1, a => Aim(a[0].Number)),
        ["joint"] = (4, 4, a => Joint(a[0].Vector, a[1].Vector, a[2].Number, a[3].Vector)),
    };

    public static Func<Value[], Value> Find(string name, int argumentCount)
    {
        if (!All.TryGetValue(name, out var function))
            throw new FormatException($"there is no function '{name}'; there are {string.Join(", ", All.Keys)}");
        if (argumentCount < function.Least || argumentCount > function.Most)
            throw new FormatException($"'{name}' cannot take {argumentCount} arguments; put a vector in its own brackets");

        return function.Body;
    }

    /// <summary>
    /// Both operands arrive already computed, so "&amp;" and the default arm, which is "or", do not
    /// short-circuit. A divisor must be a single number. Equality compares the whole Value, so 1
    /// differs from the vector 1,1,1.
    /// </summary>
    public static Func<Value, Value, Value> Operator(string symbol) => symbol switch
    {
        "+" => (a, b) => a.Text != null ? Value.OfText(a.Text + b) : Value.Combine(a, b, a.Numbers + b.Numbers),
        "-" => (a, b) => Value.Combine(a, b, a.Numbers - b.Numbers),
        "*" => (a, b) => Value.Combine(a, b, a.Numbers * b.Numbers),
        "/" => (a, b) =>
            b.Number != 0 ? Value.Combine(a, b, a.Numbers / b.Number) : throw new FormatException("division by zero"),
        "%" => (a, b) => b.Number != 0 ? Wrap(a.Number, b.Number) : throw new FormatException("division by zero"),
        "<" => (a, b) => a.Number < b.Number,
        ">" => (a, b) => a.Number > b.Number,
        "<=" => (a, b) => a.Number <= b.Number,
        ">=" => (a, b) => a.Number >= b.Number,
        "==" => (a, b) => a == b,
        "!=" => (a, b) => a != b,
        "&" => (a, b) => a.IsTrue && b.IsTrue,
        _ => (a, b) => a.IsTrue || b.IsTrue,
    };

    /// <summary>
    /// Takes the sign of the length, unlike C#'s own remainder: -30 wrapped at 360 is -30 + 360 =
    /// 330.
    /// </summary>
    static float Wrap(float number, float length) => number - MathF.Floor(number / length) * length;

    /// <summary>
    /// Seeds are steps of 1/64, so 0.5 becomes 32 and values much closer than that may share a
    /// seed. A missing argument counts as 0.
    /// </summary>
    static int Seed(Value[] arguments, int index) =>
        index < arguments.Length ? (int)MathF.Round(arguments[index].Number * 64) : 0;

    static Value Mix(Value from, Value to, float t)
    {
        var mixed = Vector4.Lerp(from.Numbers, to.Numbers, t);
        // Combine checks that the two shapes agree but keeps the first colour's opacity, so the
        // blended numbers are put back to let opacity fade as well.
        return Value.Combine(from, to, mixed) with { Numbers = mixed };
    }

    /// <summary>Passes through evenly spaced key values as the first argument goes from 0 to 1.</summary>
    static Value Keys(Value[] arguments)
    {
        // Four key values make five arguments and three segments: 0.5 gives position 1.5, halfway
        // between the second and third keys.
        float position = Math.Clamp(arguments[0].Number, 0, 1) * (arguments.Length - 2);
        // At position 3 of those three segments the key would be 3 and the next read would overrun
        // the array; capped at 2, the mix lands fully on the last key.
        int key = Math.Min((int)position, arguments.Length - 3);
        return Mix(arguments[key + 1], arguments[key + 2], position - key);
    }

    /// <summary>
    /// The turn that, once the ground is foreshortened, points this many degrees clockwise from the screen's up.
    /// </summary>
    static float Aim(float degrees) =>
        180 * float.Atan2Pi(float.CosPi(degrees / 180) / float.SinPi(Shot.FieldPitch / 180), float.SinPi(degrees / 180));

    /// <summary>The elbow or knee of a limb of the given length, bent towards the hint.</summary>
    static Vector3 Joint(Vector3 root, Vector3 tip, float length, Vector3 hint)
    {
        var reach = tip - root;
        // Only the part of the hint at right angles to the limb counts. The floor of 1e-6 avoids
        // dividing by zero when root and tip coincide.
        var outwards = hint - reach * Vector3.Dot(hint, reach) / Math.Max(reach.LengthSquared(), 1e-6f);
        // Both halves are length / 2 long, so Pythagoras gives the joint's height above the
        // middle: length 10 over a reach of 6 gives 4. A reach beyond the length gives 0, a
        // straight limb.
        float bend = MathF.Sqrt(Math.Max(length * length - reach.LengthSquared(), 0)) / 2;
        return (root + tip) / 2 + outwards * bend / Math.Max(outwards.Length(), 1e-6f);
    }
}
