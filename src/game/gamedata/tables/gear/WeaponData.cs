/*
 * Extends the common gear record with firing figures and overrides the base queries, so code
 * holding a GearItemBaseData still gets the weapon's type and specialties.
 */
namespace Trevost.Game;

/// <summary>A gun or any other attack.</summary>
public sealed class WeaponData : GearItemBaseData
{
    public WeaponType type;
    public int damage;
    public int magazine;
    public int shootCount;
    public float fireRangeMin;
    public float bulletSpeed;
    public float shootInterval;
    public float bulletLife;
    public float soundDistance;
    public int armorLevel;

    /// <summary>The number of accessory slots.</summary>
    public int slot;

    public int skillRandomID;
    public ETargetType targetType;
    public EMosType equipEnableType;

    public override string GetTypeString() => type.MemberName();

    public override EMosType GetEquipEnableType() => equipEnableType;

    /// <summary>
    /// Numbers from different gear kinds can coincide, so compare them only within one kind.
    /// </summary>
    public override int GetChildType() => (int)type;
}
