/*
 * Numbers the slots of a unit's buff totals from 0, so inserting a member shifts the index of
 * those after it.
 */
namespace Trevost.Game;

/// <summary>An index into a unit's buff totals.</summary>
public enum BuffType
{
    DAMAGE,
    BULLET_DAMAGE,
    RANGE,
    GUN_RANGE,
    NIGHT_RANGE,
    ALLDAMAGE_EVADE,
    BULLETDAMAGE_EVADE,
    EXPLOSIONDAMAGE_EVADE,
    MOVE_SPEED,
    CRAWL_SPEED,
    SWIM_SPEED,
    FOREST_SPEED,
    CITY_SPEED,
    WASTELAND_SPEED,
    ACCURACY,
    RECOVERYSPEED,
    VEHICLEREPAIR,
    INVICIBLE,
    ACTION_DELAY,
    BULLET_SPEED,
    NORMAL_EVADE,
    /// <summary>
    /// Equals 21, the count of kinds above it.
    /// </summary>
    MAX,
    Unknown = MAX,
}
