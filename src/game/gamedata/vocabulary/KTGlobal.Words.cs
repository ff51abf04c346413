/*
 * Reads the words of the data tables into enumeration values, with private helpers that the
 * dialogue and skill readers use too. Member accepts a word spelled like a member within a given
 * range; Listed finds a word in an array and adds its index to a first member. Both give null on a
 * miss, and the calling reader picks the fallback, in some cases through Miss, which logs an
 * error. Because Listed counts positions, a word array and its enumeration must keep the same
 * order.
 */
namespace Trevost.Game;

// Table words are compared exactly: case and blanks count, and a number is never a word.
public static partial class KTGlobal
{
    static readonly string[] mosCodes = ["RF", "RK", "SN", "MD", "SP", "SA"];

    /// <summary>
    /// Positions equal the values of AcademyType from Barrack at 0 to Maca at 8. AllAcademy is 11
    /// and would not follow on, so GetAcademyTypeS tests its word separately.
    /// </summary>
    static readonly string[] academyWords =
        ["BARRACK", "ROCKETMAN", "SNIPER", "MEDIC", "SPECIALIST", "SAPPER", "TREVOST", "AIRFORCE", "MACA"];

    /// <summary>
    /// "None" holds index 0, so that "Anti Air Base" at index 1 meets AntiAirBase = 1.
    /// </summary>
    static readonly string[] missionWords = ["None", "Anti Air Base", "Trevost", "Scramble", "Night", "Rescue"];

    /// <summary>
    /// The list starts at Respawn, which is 1: "SAM" at index 4 gives 1 + 4 = 5, which is Sam.
    /// Normal has no entry and is the fallback.
    /// </summary>
    static readonly string[] mapObjectWords =
        ["Respawn", "Bunker", "Artillery", "Radar", "SAM", "Truck", "Jeep", "Turret", "WatchTower"];

    /// <summary>
    /// The letter O means true; anything else, null and a small "o" included, is false.
    /// </summary>
    public static bool GetBoolByOX(string? str) => str == "O";

    public static ObjectType GetObjectType(string? str) => Member(str, ObjectType.Player, ObjectType.Enemy) ?? ObjectType.Unknown;

    public static LegionType GetLegionType(string? str) => Member(str, LegionType.Player, LegionType.All) ?? LegionType.Unknown;

    public static MosType GetMosTypeShort(string? str) => Listed(str, mosCodes, MosType.RIFLEMAN) ?? MosType.UNKNOWN;

    /// <summary>
    /// The table word for BumpVehicle is "Vehicle". The member's own name has to be refused by
    /// hand, since it lies in the range that Member accepts.
    /// </summary>
    public static WeaponType GetWeaponType(string? str) => str switch
    {
        "Vehicle" => WeaponType.BumpVehicle,
        "BumpVehicle" => WeaponType.Unknown,
        _ => Member(str, WeaponType.Rifle, WeaponType.NormalAttack) ?? WeaponType.Unknown,
    };

    /// <summary>Any word that names no other grade, "Nomral" among them, is Normal.</summary>
    public static GearItemGrade GetItemGrade(string? str) =>
        Member(str, GearItemGrade.Base, GearItemGrade.Unique) ?? GearItemGrade.Normal;

    public static EquipType GetEquipType(string? str) => Member(str, EquipType.Head, EquipType.Armor) ?? EquipType.Unknown;

    /// <summary>
    /// "Max" parses to the same value as Unknown, but MemberName gives "Unknown" for it, so Member
    /// refuses the alias.
    /// </summary>
    public static GunAccType GetGunAccType(string? str) =>
        Member(str, GunAccType.Optics, GunAccType.Silencer) ?? GunAccType.Unknown;

    /// <summary>
    /// RCoupon is 4 and lies above TP, which is 2, so its name gives None.
    /// </summary>
    public static MoneyType GetMoneyType(string? str) => Member(str, MoneyType.Gold, MoneyType.TP) ?? MoneyType.None;

    public static ItemRunType GetItemRunType(string? str) =>
        Member(str, ItemRunType.Active, ItemRunType.Passive) ?? ItemRunType.None;

    public static ConsumableItemType GetConsumableItemType(string? str) =>
        Member(str, ConsumableItemType.Normal, ConsumableItemType.RandomBox) ?? ConsumableItemType.Unknown;

    /// <summary>Reads the long name of an academy, such as "SNIPER ACADEMY".</summary>
    public static AcademyType GetAcademyTypeL(string? str) => str switch
    {
        "MACA" => AcademyType.Maca,
        "UNKNOWN" => AcademyType.Unknown,
        _ => Listed(str, academyNames, AcademyType.Barrack) ?? AcademyType.Unknown,
    };

    /// <summary>Reads the short word of an academy, such as "SNIPER".</summary>
    public static AcademyType GetAcademyTypeS(string? str) =>
        str == "ALLACADEMY" ? AcademyType.AllAcademy : Listed(str, academyWords, AcademyType.Barrack) ?? AcademyType.Unknown;

    public static AcademySkillName GetAcademySkillName(string? str) =>
        Member(str, AcademySkillName.WaitingUnit, AcademySkillName.UseUHMG)
        ?? Miss("Unknown GetAcademySkillName : ", str, AcademySkillName.Unknown);

    public static AcademySkillType GetAcademySkillType(string? str) =>
        Member(str, AcademySkillType.User, AcademySkillType.Flag) ?? AcademySkillType.Unknown;

    public static MissionType GetMissionType(string? str)
    {
        // The result stays nullable to tell the word "None", which is listed and not logged, from
        // an unlisted word, which is logged and then becomes None as well.
        var type = Listed(str, missionWords, MissionType.None);
        if (type == null) Log.Info("Unknown Mission Type Name : " + str);
        return type ?? MissionType.None;
    }

    /// <summary>
    /// A missing or unknown landscape quietly becomes Forest.
    /// </summary>
    public static MapType GetMapType(string? str) => Member(str, MapType.Forest, MapType.Sea) ?? MapType.Forest;

    public static TimeType GetTimeType(string? str) => str == "Night" ? TimeType.Night : TimeType.Day;

    public static WeatherType GetWeatherType(string? str) =>
        Member(str, WeatherType.Fine, WeatherType.Cloudy) ?? WeatherType.Fine;

    /// <summary>
    /// Only the exact word "Primary" gives Primary, so an empty or misspelled cell makes the
    /// objective Secondary.
    /// </summary>
    public static MissionObjectiveType GetMissionObjectiveType(string? str) =>
        str == "Primary" ? MissionObjectiveType.Primary : MissionObjectiveType.Secondary;

    public static MapObjectType GetMapObjectType(string? name) =>
        Listed(name, mapObjectWords, MapObjectType.Respawn) ?? MapObjectType.Normal;

    /// <summary>
    /// This word has blanks and can never be a member name, so it is matched first. The range then
    /// starts at Scramble, just above AntiAirBase.
    /// </summary>
    public static MedalTriggerType GetMedalTriggerType(string? str) => str == "Anti Air Base"
        ? MedalTriggerType.AntiAirBase
        : Member(str, MedalTriggerType.Scramble, MedalTriggerType.MZ24Destroy) ?? MedalTriggerType.None;

    public static RibbonType GetRibbonType(string? str) =>
        Member(str, RibbonType.AntiAirBase, RibbonType.AllRibbonMedal) ?? RibbonType.None;

    /// <summary>The member from first to last whose own name is the word.</summary>
    static T? Member<T>(string? word, T first, T last) where T : struct, Enum =>
        Enum.TryParse(word, out T value) && value.MemberName() == word && value.CompareTo(first) >= 0
        && value.CompareTo(last) <= 0
            ? value
            : null;

    /// <summary>The member that the word stands for, in a list of the words of consecutive members.</summary>
    static T? Listed<T>(string? word, string[] words, T first) where T : struct, Enum
    {
        // A null or unlisted word gives -1 and so null. If a word is listed twice, the first place
        // counts.
        int index = Array.IndexOf(words, word);
        return index < 0 ? null : (T)Enum.ToObject(typeof(T), Convert.ToInt32(first) + index);
    }

    /// <summary>
    /// Lets a reader log and fall back in one expression after ??, so the log is written only on a
    /// miss.
    /// </summary>
    static T Miss<T>(string complaint, string? word, T fallback)
    {
        Log.Error(complaint + word);
        return fallback;
    }
}
