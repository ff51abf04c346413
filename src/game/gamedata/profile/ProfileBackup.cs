using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Security.Cryptography;

namespace Trevost.Game;

/// <summary>
/// The profile as the MS-NRBF stream of a backup file. Reading follows the fields of <see cref="UserInfo"/>, never the types
/// that the file names, so a file cannot have anything else created. A digest follows the stream's end record, because one
/// flipped bit would otherwise read as a sound profile with a wrong number in it.
/// </summary>
public sealed class ProfileBackup
{
    readonly int fileSize;
    readonly HashSet<SerializationRecordId> visited = [];

    ProfileBackup(int fileSize) => this.fileSize = fileSize;

    public static byte[] Write(UserInfo profile)
    {
        byte[] stream = NrbfWriter.Write(profile);
        return [.. stream, .. SHA256.HashData(stream)];
    }

    /// <exception cref="InvalidDataException">The bytes are not one whole profile.</exception>
    public static UserInfo Read(byte[] file)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(file));
            var profile = (UserInfo)new ProfileBackup(file.Length).ReadValue(root, typeof(UserInfo));
            bool isWhole = file.AsSpan().EndsWith(SHA256.HashData(file.AsSpan(..^SHA256.HashSizeInBytes)));
            return isWhole ? profile : throw new SerializationException("It has been altered.");
        }
        catch (Exception e) when (e is SerializationException or IOException or NotSupportedException or ArgumentException
            or KeyNotFoundException or InvalidOperationException)
        {
            throw new InvalidDataException("The backup cannot be read. " + e.Message, e);
        }
    }

    object ReadValue(object? stored, Type type)
    {
        // A profile is a tree. Shared records would let a small file unfold into a huge one.
        if (stored is SerializationRecord record && !visited.Add(record.Id))
            throw new SerializationException("A record is shared.");

        return stored switch
        {
            float number when !float.IsFinite(number) => throw new SerializationException("A number is not finite."),
            int number when type.IsEnum => Enum.ToObject(type, number),
            ArrayRecord array when Sequences.ItemType(type) is { } itemType => ReadSequence(array, type, itemType),
            ClassRecord members when IsRecordOf(members, type) => ReadRecord(members, type),
            _ when stored?.GetType() == type => stored,
            _ => throw new SerializationException($"Something else stands where a {type.Name} belongs."),
        };
    }

    static bool IsRecordOf(ClassRecord stored, Type type) =>
        type.Assembly == typeof(UserInfo).Assembly && !type.IsEnum && !type.IsArray && stored.TypeName.FullName == type.Name;

    object ReadRecord(ClassRecord stored, Type type)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (var field in StoredFields.Of(type))
            field.SetValue(record, ReadValue(stored.GetRawValue(field.Name), field.FieldType));
        return record;
    }

    object ReadSequence(ArrayRecord stored, Type type, Type itemType)
    {
        if (stored.Lengths[0] > fileSize) throw new SerializationException("A list is longer than the file.");

        Array items = stored switch
        {
            SZArrayRecord<short> numbers => numbers.GetArray(),
            SZArrayRecord<int> numbers => numbers.GetArray(),
            SZArrayRecord<uint> numbers => numbers.GetArray(),
            SZArrayRecord<SerializationRecord> records => records.GetArray(),
            _ => throw new SerializationException("A list holds something that no profile does."),
        };
        return Sequences.Make(type, [.. items.Cast<object?>().Select(item => ReadValue(item, itemType))]);
    }
}
