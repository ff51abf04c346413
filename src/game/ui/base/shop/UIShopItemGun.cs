namespace Trevost.Game;

/// <summary>A gear card that also shows how many accessories a weapon takes.</summary>
public class UIShopItemGun : UIShopItemEquip
{
    /// <summary>One pip for each accessory slot.</summary>
    public Node[] slots = [];

    public override void SetData(GearItemBaseData? data, FieldItemAquire? item)
    {
        base.SetData(data, item);
        if (data != null) slots.ShowFirst(data is WeaponData weapon ? weapon.slot : 0);
    }
}
