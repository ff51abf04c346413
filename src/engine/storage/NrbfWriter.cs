/*
 * Turns one string or record tree into bytes held in memory. Each call to Write makes its own
 * writer, which puts out the header, names the library and then empties a queue of objects. Simple
 * values and strings go straight into the object that holds them. Any other value leaves a
 * reference there and joins the queue, so nested objects follow their holder. Objects are not
 * compared, so one reached twice is written twice under two ids, and the input must have no
 * cycles.
 */
using System.Collections;
using System.Reflection;

namespace Trevost.Engine;

/// <summary>
/// Writes a string, or a tree of plain records, as an MS-NRBF stream. Enumerations are written as their 32-bit values and
/// lists as arrays, so the records' own classes are the only ones named.
/// </summary>
public sealed class NrbfWriter
{
    const int RootId = 1;
    /// <summary>
    /// Shares one run of numbers with the objects, so theirs go on from 3.
    /// </summary>
    const int LibraryId = 2;

    readonly BinaryWriter output;
    readonly Queue<(int Id, object Value)> pending = [];
    /// <summary>
    /// Each type already described, with the id of the first object that carried its description.
    /// </summary>
    readonly Dictionary<Type, int> describedClasses = [];
    int nextId = LibraryId + 1;

    NrbfWriter(BinaryWriter output) => this.output = output;

    enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        ClassWithMembersAndTypes = 5,
        String = 6,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
        PrimitiveArray = 15,
        ObjectArray = 16,
    }

    enum MemberKind : byte { Primitive = 0, String = 1, Object = 2 }

    enum Primitive : byte
    {
        None = 0,
        Boolean = 1,
        Int16 = 7,
        Int32 = 8,
        Int64 = 9,
        Single = 11,
        DateTime = 13,
        UInt32 = 15,
        UInt64 = 16,
    }

    public static byte[] Write(object root)
    {
        var stream = new MemoryStream();
        using var output = new BinaryWriter(stream);
        new NrbfWriter(output).WriteStream(root);
        return stream.ToArray();
    }

    void WriteStream(object root)
    {
        const int NoHeaders = -1, MajorVersion = 1, MinorVersion = 0;
        Begin(Record.Header, RootId);
        output.Write(NoHeaders);
        output.Write(MajorVersion);
        output.Write(MinorVersion);

        // Every class description points to this one library, the root's assembly. A lone string
        // names no class and needs none.
        if (root is not string)
        {
            Begin(Record.Library, LibraryId);
            output.Write(root.GetType().Assembly.GetName().Name!);
        }

        pending.Enqueue((RootId, root));
        while (pending.TryDequeue(out var next)) WriteObject(next.Id, next.Value);
        output.Write((byte)Record.End);
    }

    void WriteObject(int id, object value)
    {
        if (value is string text)
        {
            Begin(Record.String, id);
            output.Write(text);
        }
        else if (value is IList items) WriteArray(id, items);
        else WriteClass(id, value);
    }

    void WriteArray(int id, IList items)
    {
        // The declared item type decides the record, so an empty array is still typed. An int[] of
        // three gives 15, the id, 3, 8 and three bare numbers.
        var itemType = Sequences.ItemType(items.GetType())!;
        var primitive = PrimitiveOf(itemType);
        Begin(primitive == Primitive.None ? Record.ObjectArray : Record.PrimitiveArray, id);
        output.Write(items.Count);
        if (primitive != Primitive.None) output.Write((byte)primitive);
        foreach (object? item in items) WriteValue(item);
    }

    void WriteClass(int id, object record)
    {
        var type = record.GetType();
        var fields = StoredFields.Of(type);
        // If objects 3 and 4 share a type, 3 carries the description and 4 only names 3.
        if (describedClasses.TryAdd(type, id))
        {
            Begin(Record.ClassWithMembersAndTypes, id);
            DescribeClass(type, fields);
        }
        else
        {
            Begin(Record.ClassWithId, id);
            output.Write(describedClasses[type]);
        }

        // Values carry no names, so they must follow the order in which the fields were described.
        foreach (var field in fields) WriteValue(field.GetValue(record));
    }

    void DescribeClass(Type type, FieldInfo[] fields)
    {
        output.Write(type.Name);
        output.Write(fields.Length);
        foreach (var field in fields) output.Write(field.Name);
        foreach (var field in fields) output.Write((byte)KindOf(field.FieldType));
        // Only primitives add a byte here: int, string, float gives kinds 0, 1, 0, then 8 and 11.
        foreach (var primitive in fields.Select(field => PrimitiveOf(field.FieldType)))
        {
            if (primitive != Primitive.None) output.Write((byte)primitive);
        }

        output.Write(LibraryId);
    }

    void WriteValue(object? value)
    {
        switch (value)
        {
            case null: output.Write((byte)Record.Null); break;
            case bool flag: output.Write(flag); break;
            case short number: output.Write(number); break;
            case int or Enum: output.Write(Convert.ToInt32(value)); break;
            case uint number: output.Write(number); break;
            case long number: output.Write(number); break;
            case ulong number: output.Write(number); break;
            case float number: output.Write(number); break;
            // Ticks alone are kept; the time's Kind is lost.
            case DateTime time: output.Write(time.Ticks); break;
            case string: WriteObject(nextId++, value); break;
            default:
                // The reference and the queued object must share this number, so it advances only
                // after both have used it.
                Begin(Record.Reference, nextId);
                pending.Enqueue((nextId++, value));
                break;
        }
    }

    /// <summary>
    /// For a reference, the id is that of its target.
    /// </summary>
    void Begin(Record record, int id)
    {
        output.Write((byte)record);
        output.Write(id);
    }

    static MemberKind KindOf(Type type) =>
        PrimitiveOf(type) != Primitive.None
            ? MemberKind.Primitive
            : type == typeof(string) ? MemberKind.String : MemberKind.Object;

    /// <summary>
    /// An enum has the type code of its underlying type, so an int-backed one counts as Int32.
    /// Unlisted types, such as double, throw.
    /// </summary>
    static Primitive PrimitiveOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Object or TypeCode.String => Primitive.None,
        TypeCode.Boolean => Primitive.Boolean,
        TypeCode.Int16 => Primitive.Int16,
        TypeCode.Int32 => Primitive.Int32,
        TypeCode.UInt32 => Primitive.UInt32,
        TypeCode.Int64 => Primitive.Int64,
        TypeCode.UInt64 => Primitive.UInt64,
        TypeCode.Single => Primitive.Single,
        TypeCode.DateTime => Primitive.DateTime,
        _ => throw new NotSupportedException($"A stored record cannot hold a {type.Name}."),
    };
}
