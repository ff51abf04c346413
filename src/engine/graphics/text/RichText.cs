/*
 * Turns tagged text into a flat list of letters, each with its glyph and style. Parse walks the
 * string and offers bracketed stretches to Apply, which either changes the style in force or
 * refuses, leaving the bracket to be shown. Open colours and sizes sit on shared static stacks, so
 * only one Parse may run at a time.
 */
using System.Globalization;

namespace Trevost.Engine;

/// <summary>Reads the tags color, size and b out of a text. Anything else in angle brackets is shown as it stands.</summary>
static class RichText
{
    static readonly Stack<Color> Colors = [];
    static readonly Stack<float> Sizes = [];
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["cyan"] = Color.Cyan,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
    };

    public static void Parse(string text, float size, List<Letter> into)
    {
        // Tags left open by the previous text would otherwise colour this one.
        Colors.Clear();
        Sizes.Clear();
        var bold = false;

        // Korean fonts set an ellipsis at half height, which looks wrong in English.
        text = text.Replace("…", "...");
        for (var i = 0; i < text.Length; i++)
        {
            // For "a<b>c" at i = 1, end is 3 and Apply gets "b". Without a closing bracket end is
            // -1, and the '<' becomes a letter.
            if (text[i] == '<' && text.IndexOf('>', i) is var end and > 0 && Apply(text.AsSpan(i + 1, end - i - 1), ref bold))
            {
                i = end;
            }
            else if (text[i] != '\r')
            {
                // A newline borrows the space's glyph but keeps its own character, which
                // TextLayout breaks lines on.
                var glyph = Fonts.Find(char.IsWhiteSpace(text[i]) ? ' ' : text[i]);
                Color? color = Colors.Count > 0 ? Colors.Peek() : null;
                into.Add(new Letter(text[i], glyph, Sizes.Count > 0 ? Sizes.Peek() : size, color, bold));
            }
        }
    }

    static bool Apply(ReadOnlySpan<char> tag, ref bool bold)
    {
        const string ColorTag = "color=", SizeTag = "size=";
        // A stray closing tag pops nothing yet is still swallowed. Bold is a flag, not a stack, so
        // one closing tag ends nested bolds.
        if (tag is "/color") Colors.TryPop(out _);
        else if (tag is "/size") Sizes.TryPop(out _);
        else if (tag is "b" or "/b") bold = tag is "b";
        else if (tag.StartsWith(ColorTag) && ReadColor(tag[ColorTag.Length..].Trim('"')) is { } color) Colors.Push(color);
        else if (tag.StartsWith(SizeTag) && float.TryParse(tag[SizeTag.Length..], CultureInfo.InvariantCulture, out var size))
        {
            Sizes.Push(size);
        }
        else return false;

        return true;
    }

    /// <summary>
    /// Null makes Apply refuse the tag, so a misspelt colour shows up in the text.
    /// </summary>
    static Color? ReadColor(ReadOnlySpan<char> value) =>
        Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out var color) || Color.TryParse(value, out color)
            ? color
            : null;

    /// <summary>A character with the style in force where it stands.</summary>
    public readonly record struct Letter(char Character, Glyph Glyph, float Size, Color? Color, bool Bold)
    {
        public float Advance => Character == '\n' ? 0 : Glyph.Advance * Size;
    }
}
