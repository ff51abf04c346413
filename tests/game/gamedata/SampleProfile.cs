/*
 * Fills a profile by reflection and flattens one into lines of path and value, so that tests can
 * compare two profiles field by field. Both walk the public fields, so a field added to a profile
 * class is covered without a change here. Create starts from a new counter each time and gives the
 * same values again.
 */
using System.Collections;

namespace Trevost.Game.Tests;

/// <summary>A profile in which every field, at every depth, holds a value of its own.</summary>
sealed class SampleProfile
{
    int next;

    public static UserInfo Create() => (UserInfo)new SampleProfile().Fill(typeof(UserInfo));

    /// <summary>Every value in a record, with the path that leads to it.</summary>
    public static IEnumerable<string> Flatten(object value, string path = "") => value switch
    {
        IList items => items.Cast<object>().SelectMany((item, index) => Flatten(item, $"{path}[{index}]")),
        ValueType or string => [$"{path} = {value}"],
        _ => value.GetType().GetFields().SelectMany(field => Flatten(field.GetValue(value)!, $"{path}.{field.Name}")),
    };

    object Fill(Type type)
    {
        next++;
        if (type == typeof(string)) return $"판 \"{next}\"";
        if (type == typeof(DateTime)) return new DateTime(2030, 1, 1).AddSeconds(next);
        if (type == typeof(ulong)) return ulong.MaxValue - (ulong)next;
        if (type == typeof(float)) return next / 7f;
        if (type.IsEnum) return Enum.ToObject(type, next);
        // The counter must fit the field's type, or the conversion throws. A bool is true for any
        // count.
        if (type.IsPrimitive) return Convert.ChangeType(next, type);
        // Two items, each filled separately, reveal a swapped order.
        if (Sequences.ItemType(type) is { } item) return Sequences.Make(type, [Fill(item), Fill(item)]);

        object record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields()) field.SetValue(record, Fill(field.FieldType));
        return record;
    }
}
