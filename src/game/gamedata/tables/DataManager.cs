using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Trevost.Game;

/// <summary>Owns the data tables. They are read once at start-up; the records are shared and callers never change them.</summary>
public sealed partial class DataManager : Component
{
    /// <summary>A comma that stands outside double quotes.</summary>
    public const string SPLIT_RE = """,(?=(?:[^"]*"[^"]*")*(?![^"]*"))""";

    public const string LINE_SPLIT_RE = @"\r\n|\n\r|\n|\r";

    const string PlainFolder = "text/";

    public static readonly char[] TRIM_CHARS = ['"'];

    static readonly Regex fieldSeparator = new(SPLIT_RE);
    static readonly Regex lineSeparator = new(LINE_SPLIT_RE);

    public static DataManager instance = null!;

    ResourceManager resourceManager = null!;
    Func<string, byte[]?> loadResource = Assets.Bytes;

    public static DataManager Instance() => instance;

    protected override void OnCreate() => instance = this;

    /// <summary>Reads every table. A missing or malformed one ends the load with an exception that names it.</summary>
    public void LoadData()
    {
        resourceManager = ResourceManager.instance;

        ReadMapObjectData();
        ReadCharacterData();
        ReadCharacterCreateData();
        ReadCharacterCreateProfile();
        ReadCharacterLevel();
        ReadSkillDefineData();
        ReadSkillRandomData();
        ReadWeaponData();
        ReadMissionPointData();
        ReadMissionData();
        ReadMissionObjectiveData();
        ReadEquipData();
        ReadWeaponAccData();
        ReadConsumableItemData();
        ReadAcademyData();
        ReadMacaData();
        ReadRiflemanSupport();
        ReadRandomData();
        ReadMedalLevelData();
        ReadRibbonData();
        ReadSurvivalData();
        ReadSurvivalShopData();
        ReadDialgueEvents();
        ReadTextStory();
        ReadTextUI();
        ReadTextTutorial();
        ReadPlayTutorial();
        ReadTextUnitMessageData();
        ReadDifficultyAIData();
    }

    /// <summary>Reads every table from another source than the baked assets.</summary>
    public void LoadData(Func<string, byte[]?> resources)
    {
        loadResource = resources;
        LoadData();
    }

    /// <summary>The lines of a packed table, which is one enciphered string in the MS-NRBF format.</summary>
    public string[] ReadData(string file)
    {
        try
        {
            if (NrbfDecoder.Decode(new MemoryStream(Resource(file))) is not PrimitiveTypeRecord<string> packed)
                throw new SerializationException("It holds something other than one string.");

            return lineSeparator.Split(Cipher.Current.Decrypt(packed.Value));
        }
        catch (Exception e) when (e is SerializationException or EndOfStreamException or NotSupportedException
            or DecoderFallbackException or CryptographicException or FormatException)
        {
            throw new InvalidDataException($"{file}: the table cannot be unpacked. {e.Message}", e);
        }
    }

    byte[] Resource(string file) => loadResource(file) ?? throw new FileNotFoundException($"{file}: the table is missing");

    /// <summary>Every line of a table below its header, blank ones included.</summary>
    IEnumerable<TableRow> Rows(string file)
    {
        string[] lines = file.StartsWith(PlainFolder, StringComparison.Ordinal)
            ? lineSeparator.Split(Encoding.UTF8.GetString(Resource(file)))
            : ReadData(file);

        for (int i = 1; i < lines.Length; i++)
            yield return new TableRow(file, i, lines[i].Contains('"') ? fieldSeparator.Split(lines[i]) : lines[i].Split(','));
    }

    /// <summary>The rows that begin with a positive id.</summary>
    IEnumerable<TableRow> KeyedRows(string file) => Rows(file).Where(row => row.Int(0) > 0);

    /// <summary>The rows that have something in a column. Past column 0, a blank line lacks the column and is an error.</summary>
    IEnumerable<TableRow> RowsFilledAt(string file, int column) => Rows(file).Where(row => !row.IsEmpty(column));

    /// <summary>The rows of a table that takes a line of one or two fields for a remark.</summary>
    IEnumerable<TableRow> LongRows(string file) => Rows(file).Where(row => row.Count >= 3);

    /// <summary>The record under a key; a miss is logged with the complaint and the key.</summary>
    static TValue? Find<TKey, TValue>(IDictionary<TKey, TValue> records, TKey key, Action<string> log, string complaint)
        where TKey : notnull where TValue : class
    {
        if (records.TryGetValue(key, out var record)) return record;

        log(complaint + key);
        return null;
    }
}
