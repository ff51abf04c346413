namespace Trevost.Game;

/// <summary>Something fitted to a gun.</summary>
public sealed class GunAccData : GearItemBaseData
{
    public int magazine;
    public GunAccType type;
    public EWeaponType weaponEnableType;

    /// <summary>When present, the only guns that the accessory fits.</summary>
    public List<int>? listUniqueEquip;

    public override string GetTypeString() => type.MemberName();

    public override int GetChildType() => (int)type;
}
