/*
 * Converts a profile to JSON text and back by walking its stored fields through reflection. Both
 * directions recurse on the declared type: WriteValue and ReadValue handle scalars, lists and
 * arrays go item by item, and other types are treated as records. FieldsOf serves both sides, so
 * they agree on what is stored. The property names are the field names, so renaming a field makes
 * older text lose that value.
 */
using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Trevost.Game;

/// <summary>The profile as the JSON text that the preference store and the cloud hold.</summary>
public static class ProfileJson
{
    public static string Write(UserInfo profile)
    {
        var stream = new MemoryStream();
        // Disposing the writer flushes its buffer, so the stream is complete only after this
        // statement.
        using (var writer = new Utf8JsonWriter(stream)) WriteValue(writer, typeof(UserInfo), profile);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Builds a profile from the keys present. What is missing stays empty and what is unknown is ignored.</summary>
    /// <exception cref="InvalidDataException">The text is not a profile.</exception>
    public static UserInfo Read(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return (UserInfo)ReadValue(document.RootElement, typeof(UserInfo));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Malformed text, a value of the wrong JSON kind and a number outside its field's
            // range (40000 for a short) all end up as this one exception.
            throw new InvalidDataException("The saved profile cannot be read. " + e.Message, e);
        }
    }

    /// <summary>
    /// Neither WriteValue nor ReadValue has a case for DateTime, so such fields are skipped both
    /// ways and keep their default after a read.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsOf(Type record) =>
        StoredFields.Of(record).Where(field => field.FieldType != typeof(DateTime));

    static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        if (type == typeof(string)) writer.WriteStringValue((string?)value ?? "");
        else if (value is bool flag) writer.WriteBooleanValue(flag);
        else if (value is float number) writer.WriteNumberValue(number);
        else if (type.IsValueType) writer.WriteNumberValue(Convert.ToDecimal(value));
        else if (Sequences.ItemType(type) is { } itemType)
            WriteArray(writer, itemType, (IList?)value ?? Array.Empty<object>());
        else WriteRecord(writer, type, value ?? Activator.CreateInstance(type)!);
    }

    static void WriteArray(Utf8JsonWriter writer, Type itemType, IList items)
    {
        writer.WriteStartArray();
        foreach (object? item in items) WriteValue(writer, itemType, item);
        writer.WriteEndArray();
    }

    static void WriteRecord(Utf8JsonWriter writer, Type type, object record)
    {
        writer.WriteStartObject();
        foreach (var field in FieldsOf(type))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.FieldType, field.GetValue(record));
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// An enum reports the type code of its underlying integer, so its case must precede the plain
    /// Int32 one. Numbers without a named member are accepted.
    /// </summary>
    static object ReadValue(JsonElement json, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Int32 when type.IsEnum => Enum.ToObject(type, json.GetInt32()),
        TypeCode.Int32 => json.GetInt32(),
        TypeCode.Int16 => json.GetInt16(),
        TypeCode.UInt32 => json.GetUInt32(),
        TypeCode.Int64 => json.GetInt64(),
        TypeCode.UInt64 => json.GetUInt64(),
        TypeCode.Single =>
            float.IsFinite(json.GetSingle()) ? json.GetSingle() : throw new FormatException("A number is too large."),
        TypeCode.Boolean => json.GetBoolean(),
        TypeCode.String => json.GetString() ?? "",
        _ => Sequences.ItemType(type) is { } itemType
            ? Sequences.Make(type, [.. json.EnumerateArray().Select(item => ReadValue(item, itemType))])
            : ReadRecord(json, type),
    };

    static object ReadRecord(JsonElement json, Type type)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
        {
            // A missing or null property leaves the value that the constructor set. A null inside
            // an array of numbers or records is not skipped and fails the whole read.
            if (json.TryGetProperty(field.Name, out var value) && value.ValueKind != JsonValueKind.Null)
                field.SetValue(record, ReadValue(value, field.FieldType));
        }

        return record;
    }
}
