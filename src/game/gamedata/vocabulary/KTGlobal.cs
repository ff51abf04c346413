/*
 * Converts enumeration values into flag bits, ribbons, limits and display names, and flag bits
 * back into values. The bit conversions work by shift and logarithm, so they hold only while each
 * flag sits at the bit its plain value asks for. The name lookups index an array by value and fall
 * back to a fixed word outside it.
 */
using System.Numerics;

namespace Trevost.Game;

/// <summary>Converts between table words, enumerations, flag bits and display names. Nothing here throws.</summary>
public static partial class KTGlobal
{
    static readonly string[] weaponTypeNames =
    [
        "Rifle", "Machine Gun", "Sniper", "SMG", "Rocket", "Missile", "Grenade", "Heat", "AAMissile", "Sabot", "Artillery",
        "Mine", "Bomb", "Flare", "Skill", "Vehicle", "Knife", "NormalAttack",
    ];

    /// <summary>
    /// GetAcademyTypeL also searches this list. The "UNKNOWN" entries fill places 8 to 10 so that
    /// "ALL ACADEMY" stands at 11, the value of AllAcademy.
    /// </summary>
    static readonly string[] academyNames =
    [
        "BARRACK", "ROCKETMAN ACADEMY", "SNIPER ACADEMY", "MEDIC ACADEMY", "SPECIALIST ACADEMY", "SAPPER ACADEMY",
        "TREVOST FORCE", "ARMY AIR FORCE", "UNKNOWN", "UNKNOWN", "UNKNOWN", "ALL ACADEMY",
    ];

    /// <summary>
    /// Value 1 takes bit 0, hence the minus 1; GetEMosToMos adds it back.
    /// </summary>
    public static EMosType GetMosToEMos(MosType type) =>
        type is >= MosType.RIFLEMAN and <= MosType.ANIMAL ? (EMosType)(1 << ((int)type - 1)) : EMosType.None;

    /// <summary>The kind that a single bit stands for; UNKNOWN for any other set.</summary>
    public static MosType GetEMosToMos(EMosType type) =>
        BitOperations.IsPow2((int)type) && type <= EMosType.Animal
            ? (MosType)(BitOperations.Log2((uint)type) + 1)
            : MosType.UNKNOWN;

    /// <summary>
    /// SMG is 3 and gives 1 &lt;&lt; 3 = 8. Without the range check Unknown, 999999, would still
    /// set a bit, as a shift uses only the low five bits of its count.
    /// </summary>
    public static EWeaponType GetWeaponToEWeapon(WeaponType type) =>
        type is >= WeaponType.Rifle and <= WeaponType.Rocket ? (EWeaponType)(1 << (int)type) : EWeaponType.Unknown;

    /// <summary>The kind that a single bit stands for; Unknown for any other set.</summary>
    public static WeaponType GetEWeaponToWeapon(EWeaponType type) =>
        BitOperations.IsPow2((int)type) && type <= EWeaponType.Rocket
            ? (WeaponType)BitOperations.Log2((uint)type)
            : WeaponType.Unknown;

    public static RibbonType GetMissionTypeToRibbonType(MissionType missionType) => missionType switch
    {
        MissionType.AntiAirBase => RibbonType.AntiAirBase,
        MissionType.Trevost => RibbonType.Trevost,
        MissionType.Scramble => RibbonType.Scramble,
        MissionType.Night => RibbonType.Night,
        MissionType.Rescue => RibbonType.Rescue,
        _ => RibbonType.None,
    };

    public static AcademySkillMaxCount GetAcademySkillMaxCountType(AcademySkillName skillType) =>
        skillType == AcademySkillName.WaitingUnit ? AcademySkillMaxCount.WaitingUnit : AcademySkillMaxCount.Unknown;

    /// <summary>
    /// These are display names, not table words: MG shows as "Machine Gun", which GetWeaponType
    /// does not read.
    /// </summary>
    public static string GetWeaponTypeName(WeaponType type) => weaponTypeNames.ElementAtOrDefault((int)type) ?? "Unknown";

    public static string GetAcademyTypeNameL(AcademyType type) => academyNames.ElementAtOrDefault((int)type) ?? "UNKNOWN";

    /// <summary>The word on a button of the message panel.</summary>
    public static string GetString(MessageType type) => type switch
    {
        MessageType.OK => KTDefine.strOK,
        MessageType.Cancel => KTDefine.strCancel,
        _ => KTDefine.strUnknown,
    };
}
