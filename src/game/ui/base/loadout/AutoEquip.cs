namespace Trevost.Game;

/// <summary>Gives a soldier the best gear that is free. Within a type, a higher id is the better item.</summary>
public static class AutoEquip
{
    /// <summary>The accessory types in the order that they fill a gun's slots. Silencers are left to the player.</summary>
    static readonly GunAccType[] AccessoryOrder = [GunAccType.Optics, GunAccType.Magazine, GunAccType.Stock, GunAccType.Grip];

    static DataManager Tables => DataManager.instance;

    public static void Outfit(SoldierKit kit, bool isNight)
    {
        foreach (var type in PreferredGuns((MosType)kit.Soldier.mosID))
            if (PutOnAutoGun(kit, type)) break;
        if (kit.HasOwnGun) FitAccessories(kit);
        PutOnEquipment(kit, isNight);
    }

    public static WeaponType[] PreferredGuns(MosType specialty) => specialty switch
    {
        MosType.RIFLEMAN or MosType.SAPPER => [WeaponType.Rifle, WeaponType.MG],
        MosType.ROCKETMAN => [WeaponType.MG, WeaponType.Rifle],
        MosType.SNIPER => [WeaponType.SR],
        _ => [WeaponType.SMG],
    };

    /// <summary>Takes a better gun of this type if there is one, and tells whether he now has a gun of his own.</summary>
    static bool PutOnAutoGun(SoldierKit kit, WeaponType type)
    {
        var best = Free(kit, ItemType.Gun, Tables.GetWeaponDataByID)
            .Where(gun => gun.type == type && kit.MayUse(gun))
            .MaxBy(gun => gun.ID);
        if (best != null && best.ID > kit.Soldier.gunID) kit.Put(ItemType.Gun, 0, best.ID);
        return kit.HasOwnGun;
    }

    static void FitAccessories(SoldierKit kit)
    {
        kit.ClearGunAccSlot();
        var fitting = Free(kit, ItemType.GunAcc, Tables.GetGunAccDataByID).FindAll(kit.FitsGun);
        var picks = AccessoryOrder.Select(type => fitting.FindLast(accessory => accessory.type == type)).OfType<GunAccData>();
        foreach (var (slot, pick) in picks.Take(kit.AccessorySlots).Index()) kit.Put(ItemType.GunAcc, slot, pick.ID);
    }

    static void PutOnEquipment(SoldierKit kit, bool isNight)
    {
        var usable = Free(kit, ItemType.Equip, Tables.GetEquipDataByID)
            .Where(piece => kit.MayUse(piece) && (!isNight || SuitsNight(piece)));
        foreach (var pieces in usable.GroupBy(piece => (int)piece.type))
        {
            var best = pieces.Max(piece => piece.ID);
            if (best > kit.Soldier.equip[pieces.Key]) kit.Put(ItemType.Equip, pieces.Key, best);
        }
    }

    static bool SuitsNight(EquipData piece) =>
        piece.type != EquipType.Goggle || piece.skillInfo?.skillName == SkillName.NightVisibility;

    /// <summary>The rows of the owned items of which a copy is not being worn.</summary>
    static List<T> Free<T>(SoldierKit kit, ItemType kind, Func<int, T?> rowOf) where T : GearItemBaseData =>
        [.. kit.OwnedList(kind).Where(owned => owned.equipCount < owned.count).Select(owned => rowOf(owned.id)).OfType<T>()];
}
