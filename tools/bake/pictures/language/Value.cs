namespace Trevost.Bake;

/// <summary>What an expression gives: one to four numbers, a colour, a text, or a piece, set or list of facings.</summary>
public readonly record struct Value(
    Vector4 Numbers, int Count, bool IsColor = false, string? Text = null, Statement? Definition = null)
{
    /// <summary>A single number fills all four places, so that it mixes with vectors and colours.</summary>
    public static implicit operator Value(float number) => new(new Vector4(number), 1);

    public static implicit operator Value(bool truth) => truth ? 1f : 0f;

    public static implicit operator Value(Vector3 vector) => new(new Vector4(vector, 0), 3);

    public static Value OfText(string text) => new(default, 0, Text: text);

    public static Value OfColor(Vector4 color) => new(color, 4, IsColor: true);

    public bool IsTrue => Count == 0 || Numbers != Vector4.Zero;

    public float Number => Count == 1 ? Numbers.X : throw Mismatch("a number");
    public Vector2 Pair => Count is 1 or 2 ? Numbers.AsVector2() : throw Mismatch("x,y");
    public Vector3 Vector => Count is 1 or 3 ? Numbers.AsVector3() : throw Mismatch("x,y,z");
    public Vector4 Color => IsColor ? Numbers : throw Mismatch("a colour");

    /// <summary>The shape of a result computed from two values. Arithmetic on a colour keeps its opacity.</summary>
    public static Value Combine(Value a, Value b, Vector4 result)
    {
        if (a.Count == 0 || b.Count == 0) throw (a.Count == 0 ? a : b).Mismatch("a number");
        if (a.IsColor || b.IsColor) return OfColor(result with { W = (a.IsColor ? a : b).Numbers.W });
        if (a.Count != b.Count && a.Count != 1 && b.Count != 1) throw b.Mismatch($"{a.Count} numbers");

        return new Value(result, Math.Max(a.Count, b.Count));
    }

    public override string ToString()
    {
        var numbers = Numbers;
        return Text ?? (IsColor ? "a colour" : string.Join(',', Enumerable.Range(0, Count).Select(index => numbers[index])));
    }

    FormatException Mismatch(string wanted) => new($"expected {wanted} but found {this}");
}
