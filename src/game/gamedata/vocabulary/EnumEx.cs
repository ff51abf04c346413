using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trevost.Game;

/// <summary>Bit-set and naming helpers for the game's enumerations, which are all 32-bit.</summary>
public static class EnumEx
{
    public static T Add<T>(this T set, T bits) where T : struct, Enum => From<T>(Bits(set) | Bits(bits));

    public static T Remove<T>(this T set, T bits) where T : struct, Enum => From<T>(Bits(set) & ~Bits(bits));

    /// <summary>Adds or removes the bits.</summary>
    public static T With<T>(this T set, T bits, bool isOn) where T : struct, Enum => isOn ? set.Add(bits) : set.Remove(bits);

    /// <summary>True when the two share any bit, where <see cref="Enum.HasFlag"/> asks for all of them.</summary>
    public static bool Has<T>(this T set, T bits) where T : struct, Enum => (Bits(set) & Bits(bits)) != 0;

    /// <summary>True for equal values of the same enumeration.</summary>
    public static bool Is(this Enum value, object? other) => value.Equals(other);

    /// <summary>
    /// The member's name. Unlike ToString it never gives an alias, as those are declared after the real members.
    /// </summary>
    public static string MemberName<T>(this T value) where T : struct, Enum =>
        Names<T>.byValue.GetValueOrDefault(value) ?? value.ToString();

    static int Bits<T>(T value) where T : struct, Enum => Unsafe.BitCast<T, int>(value);

    static T From<T>(int bits) where T : struct, Enum => Unsafe.BitCast<int, T>(bits);

    static class Names<T> where T : struct, Enum
    {
        public static readonly Dictionary<T, string> byValue = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(member => member.MetadataToken)
            .DistinctBy(member => member.GetValue(null))
            .ToDictionary(member => (T)member.GetValue(null)!, member => member.Name);
    }
}
