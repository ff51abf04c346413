/*
 * Converts content values to the engine's simple types. ReadSimple picks a reader by the wanted
 * type; vectors, rectangles and scales share Numbers, which in turn uses ReadPrimitive for each
 * item. Bad input is thrown as a problem at the value's place, usually with a suggestion, so a
 * null from ReadSimple means only that the type is not handled here.
 */
using System.Globalization;

namespace Trevost.Engine;

sealed partial class ValueReader
{
    /// <summary>One number scales x and y alike; z stays 1 unless it is given.</summary>
    public static Vec3 Scale(YamlValue value) => Numbers(value) switch
    {
        [var both] => new Vec3(both, both, 1),
        [var x, var y] => new Vec3(x, y, 1),
        _ => Plain<Vec3>(value),
    };

    /// <summary>
    /// A missing animation "walk" is reported as "walk-0", in the form that single frames are
    /// named.
    /// </summary>
    public static Sprite[] Frames(string name, YamlValue mention) =>
        SpriteCatalog.Frames(name) is { Length: > 0 } frames ? frames : throw NoSprite(name + "-0", mention);

    public static ContentException NoSprite(string name, YamlValue mention) =>
        mention.Problem($"there is no sprite \"{name}\"; {ContentException.Suggest(name, SpriteCatalog.Names)}");

    /// <summary>Null when the type is not one of the engine's simple values.</summary>
    static object? ReadSimple(YamlValue value, Type type)
    {
        if (type == typeof(string)) return value.AsText();
        if (type.IsEnum) return ReadEnum(value, type);
        if (type.IsPrimitive) return ReadPrimitive(value, type);
        if (type == typeof(Vec2)) return ReadVec2(value);
        if (type == typeof(Vec3)) return ReadVec3(value);
        if (type == typeof(Rect)) return ReadRect(value);
        if (type == typeof(Color)) return ReadColor(value, 0);
        if (type == typeof(LayerMask)) return ReadMask(value);
        if (type == typeof(Sprite)) return SpriteCatalog.Find(value.AsText()) ?? throw NoSprite(value.AsText(), value);
        return type == typeof(SoundClip) ? ReadSound(value) : null;
    }

    static object ReadPrimitive(YamlValue value, Type type)
    {
        try
        {
            // The invariant culture makes "0.5" read the same whatever the system's decimal sign
            // is.
            return Convert.ChangeType(value.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Overflow gets the same message as bad text: 300 for a byte is answered with "a whole
            // number".
            string wanted = type == typeof(bool) ? "true or false" : type == typeof(float) ? "a number" : "a whole number";
            throw value.Problem($"expected {wanted}, not \"{value.AsText()}\"");
        }
    }

    /// <summary>A member's name in any case, with or without hyphens; a list of them for a bit set.</summary>
    static object ReadEnum(YamlValue value, Type type)
    {
        // Members are combined bit by bit: two with the values 1 and 4 give 5, a single one gives
        // itself, and an empty list gives 0.
        long bits = 0;
        foreach (var item in value.AsItems())
        {
            string name = item.AsText();
            // The exact spelling is tried first, so it wins where names differ only in case. The
            // second attempt turns "top-left" into "topleft", which matches TopLeft.
            if (!Enum.TryParse(type, name, out object? member)
                && !Enum.TryParse(type, name.Replace("-", ""), ignoreCase: true, out member))
            {
                throw item.Problem($"\"{name}\" is not a {type.Name}; {ContentException.Suggest(name, Enum.GetNames(type))}");
            }
            bits |= Convert.ToInt64(member);
        }
        return Enum.ToObject(type, bits);
    }

    static SoundClip ReadSound(YamlValue name) =>
        SoundCatalog.Find(name.AsText()) ?? throw name.Problem(
            $"there is no sound \"{name.AsText()}\"; {ContentException.Suggest(name.AsText(), SoundCatalog.Names)}");

    /// <summary>
    /// Each layer number becomes one bit: layers 1 and 3 give 2 | 8 = 10. Numbers must lie between
    /// 0 and 31, since a shift of an int uses only the low five bits of its count.
    /// </summary>
    static LayerMask ReadMask(YamlValue value) => value.AsItems().Aggregate(0, (bits, name) => bits | 1 << Layers.Resolve(name));

    static Vec2 ReadVec2(YamlValue value) =>
        Numbers(value) is [var x, var y] ? new Vec2(x, y) : throw value.Problem("expected [x, y]");

    static Vec3 ReadVec3(YamlValue value) => Numbers(value) switch
    {
        [var x, var y] => new Vec3(x, y),
        [var x, var y, var z] => new Vec3(x, y, z),
        _ => throw value.Problem("expected [x, y] or [x, y, z]"),
    };

    static Rect ReadRect(YamlValue value) =>
        Numbers(value) is [var x, var y, var w, var h]
            ? new Rect(x, y, w, h)
            : throw value.Problem("expected [x, y, width, height]");

    /// <summary>"#rrggbb", "#rrggbbaa", or a name from content/colors.yaml with an optional opacity: "amber 0.5".</summary>
    static Color ReadColor(YamlValue value, int depth)
    {
        // A literal colour ends the recursion. The depth check below it stops names in the colour
        // file that lead back to each other.
        if (Color.TryParse(value.AsText(), out var color)) return color;
        if (depth > Definitions.DeepestInheritance) throw value.Problem("this colour is defined by itself; give it a value");

        string[] words = value.AsText().Split(' ');
        if (Definitions.Read("colors.yaml")?[words[0]] is not { } named)
        {
            throw value.Problem(
                $"\"{value.AsText()}\" is not a colour; write \"#rrggbb\" in quotes, or a name from content/colors.yaml");
        }
        color = ReadColor(named, depth + 1);
        // Opacity is applied on the way back out, so the outermost one comes last: with "glow:
        // amber 0.5" in the file, "glow 0.2" ends with 0.2.
        return words is [_, var opacity] ? color.WithAlpha(Plain<float>(new YamlText(value.Place, opacity))) : color;
    }

    /// <summary>
    /// Each item is read on its own, so an error names the item that is not a number. An empty list
    /// gives an empty array, which the callers' patterns for fixed counts do not match.
    /// </summary>
    static float[] Numbers(YamlValue value) => [.. value.AsItems().Select(item => (float)ReadPrimitive(item, typeof(float)))];
}
