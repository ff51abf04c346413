/*
 * Adds type and permitted specialties to the common gear record and answers the base class's
 * queries from them.
 */
namespace Trevost.Game;

/// <summary>Something a soldier wears.</summary>
public sealed class EquipData : GearItemBaseData
{
    public EquipType type;
    public EMosType equipEnableType;

    public override string GetTypeString() => type.MemberName();

    public override EMosType GetEquipEnableType() => equipEnableType;

    public override int GetChildType() => (int)type;
}
