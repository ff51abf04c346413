/*
 * Reads skill words and target codes from the tables, and maps a skill to what it changes in play.
 * Words with blanks and short codes go through Listed, which works by position in an array, while
 * words spelled like a member go through Member. A skill name read by GetSkillName can then be
 * passed to the three mappings: to a buff total, a unit option or a game-wide option. A skill
 * without an entry gets MAX or None there, so each mapping covers only its own share of the
 * skills.
 */
namespace Trevost.Game;

public static partial class KTGlobal
{
    /// <summary>
    /// Shared by GetSkillName, which adds the raw table word, and GetSkillNameToBuffType, which
    /// adds the enumeration value.
    /// </summary>
    const string UnknownSkill = "Unknown Skill Name : ";
    /// <summary>
    /// Both readers of skill targets put the refused word straight after this text, so its closing
    /// blanks are the separator.
    /// </summary>
    const string UnknownSkillTarget = "Unknown Skill Target Type  ";

    /// <summary>
    /// The table words of the skills from HP on, in value order. The blank after "Bullet Damage" is part of it.
    /// </summary>
    static readonly string[] skillWords =
    [
        "HP", "HP Area", "Revive", "Recovery Speed", "Vehicle Repair", "Tank Armor", "Helicopter Armor", "Damage", "Penetrate",
        "Bullet Damage ", "Armor Breaker", "Double Shot", "Rocket", "All Damage Evade", "Bullet Damage Evade",
        "Explosion Evade", "Rock Head", "Range", "Weapon Range", "Night Range", "Fly Knife", "No Reload", "Fast Reload",
        "Move Speed", "Crawl Speed", "Swim Speed", "Forest Speed", "City Speed", "Wasteland Speed", "Fast Run", "Fast Swim",
        "Silence", "Night Silence", "Forest Silence", "Mute", "Camouflage", "Accuracy", "Accurate", "Forest Agility",
        "Wasteland Agility", "City Agility", "Attack On Water", "Walk On Water", "Kick Grenade", "Light Step", "Mine Pass Over",
        "Swamp Pass Over", "Trap Detect", "Eagle Eye", "All Unit Marking", "Enemy Detecting", "Radio Jamming", "Jamming",
        "Stronger", "Rambo", "Comando", "Night Visibility", "Cats Eye",
    ];

    /// <summary>
    /// Listed turns the position of a code into an offset from Unit: "U" is 0 and gives Unit, "T"
    /// is 2 and gives the member two above it. The order must therefore follow SkillTargetType.
    /// Codes are compared whole, so "VE" is not taken for "V".
    /// </summary>
    static readonly string[] skillTargetCodes = ["U", "S", "T", "V", "F", "M", "E", "VE"];

    /// <summary>
    /// The index in skillWords is added to HP. "Bullet Damage " with its blank is at index 9 and
    /// gives HP + 9, while "Bullet Damage" is not found, logs an error and gives Unknown.
    /// GetSkillNameString trims that blank, so its result cannot always be read back here.
    /// </summary>
    public static SkillName GetSkillName(string? str) =>
        Listed(str, skillWords, SkillName.HP) ?? Miss(UnknownSkill, str, SkillName.Unknown);

    /// <summary>The English name of a skill as the screens show it.</summary>
    public static string GetSkillNameString(SkillName name) =>
        skillWords.ElementAtOrDefault(name - SkillName.HP)?.TrimEnd() ?? "Unknown";

    /// <summary>
    /// Accepts the member names from Stat to Run; any other word, null included, gives None without
    /// a log entry.
    /// </summary>
    public static SkillType GetSkillType(string? str) => Member(str, SkillType.Stat, SkillType.Run) ?? SkillType.None;

    /// <summary>
    /// The bounds are compared by value, so a member added after Add is refused until the upper
    /// bound is moved. A refused word gives None and is not logged.
    /// </summary>
    public static SkillValueType GetValueType(string? str) =>
        Member(str, SkillValueType.Int, SkillValueType.Add) ?? SkillValueType.None;

    /// <summary>
    /// Takes the full member names, where GetSkillTargetTypeS takes the short codes. Both log an
    /// error on a miss and give Unknown, so a wrong word in either form shows up in the log.
    /// </summary>
    public static SkillTargetType GetSkillTargetType(string? str) =>
        Member(str, SkillTargetType.Unit, SkillTargetType.VehicleEnemy) ?? Miss(UnknownSkillTarget, str, SkillTargetType.Unknown);

    /// <summary>Reads the short target codes of the consumable table.</summary>
    public static SkillTargetType GetSkillTargetTypeS(string? str) =>
        Listed(str, skillTargetCodes, SkillTargetType.Unit) ?? Miss(UnknownSkillTarget, str, SkillTargetType.Unknown);

    /// <summary>The buff total that a skill raises; MAX when it raises none.</summary>
    public static BuffType GetSkillNameToBuffType(SkillName skillName)
    {
        // The pairs are written out because the two enumerations spell their members differently,
        // as with WeaponRange and GUN_RANGE. A new skill that raises a buff total needs its own
        // arm; without one it falls through to MAX. The result is kept in a local so that this
        // case can be logged before returning.
        var type = skillName switch
        {
            SkillName.RecoverySpeed => BuffType.RECOVERYSPEED,
            SkillName.VehicleRepair => BuffType.VEHICLEREPAIR,
            SkillName.Damage => BuffType.DAMAGE,
            SkillName.BulletDamage => BuffType.BULLET_DAMAGE,
            SkillName.AllDamageEvade => BuffType.ALLDAMAGE_EVADE,
            SkillName.BulletDamageEvade => BuffType.BULLETDAMAGE_EVADE,
            SkillName.ExplosionEvade => BuffType.EXPLOSIONDAMAGE_EVADE,
            SkillName.Range => BuffType.RANGE,
            SkillName.WeaponRange => BuffType.GUN_RANGE,
            SkillName.NightRange => BuffType.NIGHT_RANGE,
            SkillName.MoveSpeed => BuffType.MOVE_SPEED,
            SkillName.CrawlSpeed => BuffType.CRAWL_SPEED,
            SkillName.SwimSpeed => BuffType.SWIM_SPEED,
            SkillName.ForestSpeed => BuffType.FOREST_SPEED,
            SkillName.CitySpeed => BuffType.CITY_SPEED,
            SkillName.WastelandSpeed => BuffType.WASTELAND_SPEED,
            SkillName.Accuracy => BuffType.ACCURACY,
            _ => BuffType.MAX,
        };
        // This is reached by valid skills as well: TankArmor grants a unit option and has no buff
        // total, so it is logged here. The entry is therefore information, not an error as in
        // GetSkillName.
        if (type == BuffType.MAX) Log.Info(UnknownSkill + skillName);
        // The caller must check for MAX before using the result as a buff total.
        return type;
    }

    /// <summary>The unit option that a skill grants, if any.</summary>
    public static ESkillOptionC GetSkillNameToESkillOptionC(SkillName skillName) => skillName switch
    {
        SkillName.TankArmor => ESkillOptionC.TankArmor,
        SkillName.HelicopterArmor => ESkillOptionC.HelicopterArmor,
        SkillName.Penetrate => ESkillOptionC.Penetrate,
        SkillName.ArmorBreaker => ESkillOptionC.ArmorBreaker,
        SkillName.RockHead => ESkillOptionC.RockHead,
        SkillName.FlyKnife => ESkillOptionC.FlyKnife,
        SkillName.NoReload => ESkillOptionC.NoReload,
        SkillName.FastReload => ESkillOptionC.FastReload,
        SkillName.FastRun => ESkillOptionC.FastRun,
        SkillName.FastSwim => ESkillOptionC.FastSwim,
        SkillName.Mute => ESkillOptionC.Mute,
        SkillName.Camouflage => ESkillOptionC.Camouflage,
        SkillName.Accurate => ESkillOptionC.Accurate,
        SkillName.AttackOnWater => ESkillOptionC.AttackOnWater,
        SkillName.WalkOnWater => ESkillOptionC.WalkOnWater,
        SkillName.LightStep => ESkillOptionC.LightStep,
        SkillName.MinePassOver => ESkillOptionC.MinePassOver,
        SkillName.SwampPassOver => ESkillOptionC.SwampPassOver,
        SkillName.Stronger => ESkillOptionC.Stronger,
        SkillName.Rambo => ESkillOptionC.Rambo,
        SkillName.Comando => ESkillOptionC.Comando,
        SkillName.NightVisibility => ESkillOptionC.NightVisiblility,
        SkillName.CatsEye => ESkillOptionC.CatsEye,
        _ => ESkillOptionC.None,
    };

    /// <summary>The game-wide option that a skill grants, if any.</summary>
    public static ESkillOptionG GetSkillNameToESkillOptionG(SkillName skillName) => skillName switch
    {
        SkillName.EagleEye => ESkillOptionG.EagleEye,
        SkillName.AllUnitMarking => ESkillOptionG.AllUnitMarking,
        SkillName.EnemyDetecting => ESkillOptionG.EnemyDetecting,
        SkillName.RadioJamming => ESkillOptionG.RadioJamming,
        SkillName.Jamming => ESkillOptionG.Jamming,
        _ => ESkillOptionG.None,
    };
}
