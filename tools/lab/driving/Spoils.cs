namespace Trevost.Lab;

/// <summary>Fills the squad's pockets as a good run would, for pictures and tests.</summary>
public static class Spoils
{
    public const int Gold = 1_000, Gems = 4;

    /// <summary>Gold, gems, and two each of guns, accessories and equipment.</summary>
    public static void Gather(GameManager game)
    {
        var tables = DataManager.instance;
        game.AddStageAquiredGold(Gold);
        game.AddStageAquiredGem(Gems);
        game.listAquiredWeapon.AddRange(Two(FieldItem.Type.Weapon, tables.dicWeaponData.Values));
        game.listAquiredGunAcc.AddRange(Two(FieldItem.Type.GunAcc, tables.listGunAccData));
        game.listAquiredEquip.AddRange(Two(FieldItem.Type.Equip, tables.listEquipData));
    }

    static IEnumerable<FieldItemAquire> Two(FieldItem.Type kind, IEnumerable<GearItemBaseData> gear) =>
        gear.Where(item => item.grade != GearItemGrade.Base).Take(2)
            .Select(item => new FieldItemAquire(new FieldItem { itemType = kind, itemID = item.ID, itemCount = 1 }));
}
