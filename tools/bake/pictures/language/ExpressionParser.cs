/*
 * Compiles by recursive descent: each method handles one level of binding and calls the next
 * tighter one, down to Atom, which returns to Tuple for parentheses. All of them advance one
 * shared position and return closures, which later evaluate against a scope without reading the
 * text again. Syntax mistakes therefore appear in Parse, but an undefined name only on evaluation.
 * The position is not reset, so an instance serves one Parse.
 */
namespace Trevost.Bake;

/// <summary>Compiles one expression of a model file. Mistakes are thrown as <see cref="FormatException"/>.</summary>
public sealed class ExpressionParser(string text, ModelFile file)
{
    /// <summary>
    /// Within a level the first match wins, so &lt;= must stand before &lt;, or the = would be left
    /// over.
    /// </summary>
    static readonly string[][] OperatorsLoosestFirst =
        [["|"], ["&"], ["==", "!=", "<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"]];

    int position;

    public Expression Parse()
    {
        var expression = Tuple();
        // The failed tries for an operator have already skipped trailing spaces, so anything left
        // is text that no rule accepts.
        return position == text.Length ? expression : throw Unexpected();
    }

    Expression Tuple()
    {
        var parts = List();
        // A lone part keeps its whole value, such as a text or a colour; in a list, each part
        // gives just its Number.
        if (parts.Length == 1) return parts[0];
        if (parts.Length > 4) throw new FormatException($"'{text}' has more than four numbers");

        return scope =>
        {
            var numbers = Vector4.Zero;
            for (int index = 0; index < parts.Length; index++) numbers[index] = parts[index](scope).Number;
            return new Value(numbers, parts.Length);
        };
    }

    Expression[] List()
    {
        List<Expression> parts = [Choice()];
        while (Take(",")) parts.Add(Choice());
        return [.. parts];
    }

    Expression Choice()
    {
        var condition = Binary(0);
        if (!Take("?")) return condition;

        // Recursing on both sides lets choices chain: a ? b : c ? d : e reads as a ? b : (c ? d :
        // e). Only the chosen side is evaluated.
        var yes = Choice();
        Expect(":");
        var no = Choice();
        return scope => condition(scope).IsTrue ? yes(scope) : no(scope);
    }

    Expression Binary(int level)
    {
        if (level == OperatorsLoosestFirst.Length) return Unary();

        var result = Binary(level + 1);
        // Take is the search test and also consumes the symbol it matches. Looping groups from the
        // left: 8 - 3 - 2 is (8 - 3) - 2 = 3.
        while (Array.Find(OperatorsLoosestFirst[level], Take) is { } symbol)
        {
            // The closure must capture this fresh left, not result, which is reassigned to the
            // closure itself and would then call itself without end.
            var (left, right, apply) = (result, Binary(level + 1), Functions.Operator(symbol));
            result = scope => apply(left(scope), right(scope));
        }
        return result;
    }

    Expression Unary()
    {
        if (Take("-"))
        {
            var (operand, subtract) = (Unary(), Functions.Operator("-"));
            return scope => subtract(0, operand(scope));
        }
        if (Take("!"))
        {
            var operand = Unary();
            return scope => !operand(scope).IsTrue;
        }
        var atom = Atom();
        int axis = Array.FindIndex([".x", ".y", ".z"], Take);
        return axis < 0 ? atom : scope => atom(scope).Numbers[axis];
    }

    Expression Atom()
    {
        if (Take("("))
        {
            var inner = Tuple();
            Expect(")");
            return inner;
        }
        if (Take("#")) return Constant(ParseColor(Run(char.IsAsciiLetterOrDigit)));
        if (Take("\""))
        {
            string quoted = Run(letter => letter != '"');
            Expect("\"");
            return Constant(Value.OfText(quoted));
        }
        // Numbers are tried before words, since a word may also start with a digit. Run skips no
        // spaces, and relies on the failed Takes above having done so.
        if (Run(letter => char.IsAsciiDigit(letter) || letter == '.') is [_, ..] digits) return Constant(float.Parse(digits));
        if (Run(char.IsAsciiLetterOrDigit) is not [_, ..] word) throw Unexpected();

        return Take("(") ? Call(word) : Variable(string.Intern(word));
    }

    /// <summary>
    /// A name in the scope hides the same name in the file.
    /// </summary>
    Expression Variable(string name) =>
        scope => scope.Find(name) ?? file.Find(name) ?? throw new FormatException($"'{name}' is not defined");

    Expression Call(string name)
    {
        // List demands at least one argument, so empty parentheses are reported as a mistake.
        var arguments = List();
        Expect(")");
        var function = Functions.Find(name, arguments.Length);
        return scope => function(Array.ConvertAll(arguments, argument => argument(scope)));
    }

    static Expression Constant(Value value) => _ => value;

    static Value ParseColor(string hex)
    {
        if (hex.Length is not (3 or 6 or 8) || !hex.All(char.IsAsciiHexDigit))
            throw new FormatException($"#{hex} is not a colour: write #rgb, #rrggbb or #rrggbbaa");

        // The short form doubles each digit: #f80 becomes ff8800, or 255, 136, 0. Without alpha
        // digits the colour is opaque.
        byte[] bytes = Convert.FromHexString(hex.Length == 3 ? string.Concat(hex.Select(digit => $"{digit}{digit}")) : hex);
        return Value.OfColor(new Vector4(bytes[0], bytes[1], bytes[2], bytes.Length == 4 ? bytes[3] : 255) / 255);
    }

    string Run(Func<char, bool> belongs)
    {
        int start = position;
        while (position < text.Length && belongs(text[position])) position++;
        return text[start..position];
    }

    /// <summary>
    /// Leading spaces are consumed even when the symbol does not match.
    /// </summary>
    bool Take(string symbol)
    {
        while (position < text.Length && text[position] == ' ') position++;
        if (!text.AsSpan(position).StartsWith(symbol)) return false;

        position += symbol.Length;
        return true;
    }

    void Expect(string symbol)
    {
        if (!Take(symbol)) throw new FormatException($"'{text}' lacks a {symbol}");
    }

    FormatException Unexpected() =>
        new(position < text.Length ? $"unexpected '{text[position]}' in '{text}'" : $"'{text}' ends too soon");
}
