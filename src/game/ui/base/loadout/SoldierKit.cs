/*
 * Wraps one soldier's record and edits it in place. Put and ClearGunAccSlot are the ways in for a
 * change: each slot goes through Exchange, which lowers the worn count of the item coming off and
 * raises that of the item going on, and only then is the slot overwritten. Without a profile
 * Exchange returns at once, so the slots change but no count does. The reading members resolve the
 * stored ids through the data tables, and an id of 0 or less means an empty slot.
 */
namespace Trevost.Game;

/// <summary>
/// Changes what a soldier wears. Given the profile, it keeps the owned items' worn counts exact and reports each one that
/// changes; without it, it only dresses a scratch record for a preview.
/// </summary>
public sealed class SoldierKit
{
    const short NoAccessory = -1;

    readonly SquadderInfo soldier;
    readonly UserInfo? profile;
    readonly Action<ItemType, HaveItem>? onCountChanged;

    public SoldierKit(SquadderInfo wearer, UserInfo? stock = null, Action<ItemType, HaveItem>? countChanged = null)
    {
        (soldier, profile, onCountChanged) = (wearer, stock, countChanged);
        // The new array goes into the soldier's own record, even for a preview. Its zeros read as
        // empty slots, just as NoAccessory does, because the tests here ask for an id above 0.
        if (soldier.equip.Length == 0) soldier.equip = new short[KTDefine.MAX_EQUIPSLOT];
        if (soldier.gunAcc.Length == 0) soldier.gunAcc = new short[KTDefine.MAX_GUNACCSLOT];
    }

    static DataManager Tables => DataManager.instance;

    public SquadderInfo Soldier => soldier;
    public bool HasOwnGun => soldier.gunID > 0;

    /// <summary>His own gun, or else the one his specialty is issued with.</summary>
    public WeaponData? Gun => Tables.GetWeaponDataByID(HasOwnGun ? soldier.gunID : Issue?.defaultGunID ?? 0);

    /// <summary>How many accessories his gun takes.</summary>
    public int AccessorySlots => Math.Min(Gun?.slot ?? 0, KTDefine.MAX_GUNACCSLOT);

    CharacterPlayerData? Issue => Tables.GetCharacterCreateDataByID(soldier.mosID);

    public EquipData? OwnEquip(int type) => soldier.equip[type] > 0 ? Tables.GetEquipDataByID(soldier.equip[type]) : null;

    public EquipData? IssuedEquip(int type)
    {
        // A specialty without a row, a list that is missing or too short, and an entry of 0 all
        // end as null.
        var id = Issue?.defaultEquip?.ElementAtOrDefault(type) ?? 0;
        return id > 0 ? Tables.GetEquipDataByID(id) : null;
    }

    public GunAccData? Accessory(int slot) => soldier.gunAcc[slot] > 0 ? Tables.GetGunAccDataByID(soldier.gunAcc[slot]) : null;

    /// <summary>His gun, then the equipment and the accessories that are his own.</summary>
    public IEnumerable<GearItemBaseData> Worn()
    {
        GearItemBaseData?[] gear =
        [
            Gun,
            .. Enumerable.Range(0, soldier.equip.Length).Select(OwnEquip),
            .. Enumerable.Range(0, soldier.gunAcc.Length).Select(Accessory),
        ];
        // Drops the nulls left by empty slots. Issued equipment is not included, but an issued gun
        // is.
        return gear.OfType<GearItemBaseData>();
    }

    public bool MayUse(GearItemBaseData gear) => gear.GetEquipEnableType().Has(KTGlobal.GetMosToEMos((MosType)soldier.mosID));

    public bool FitsGun(GunAccData accessory) => Fits(accessory, Gun);

    /// <summary>
    /// A missing or empty listUniqueEquip sets no limit beyond the weapon type; otherwise the gun's
    /// own ID has to be in it.
    /// </summary>
    public static bool Fits(GunAccData accessory, WeaponData? gun) =>
        gun != null
        && accessory.weaponEnableType.Has(KTGlobal.GetWeaponToEWeapon(gun.type))
        && (accessory.listUniqueEquip is not { Count: > 0 } guns || guns.Contains(gun.ID));

    /// <summary>
    /// With 2 copies, 1 worn gives true and 2 worn give false. Without a profile the list is empty,
    /// so the answer is false.
    /// </summary>
    public bool HasFreeCopy(ItemType kind, int id) => Owned(kind, id) is { } owned && owned.equipCount < owned.count;

    /// <summary>Puts an item into a slot. An id of 0 or less empties it, which brings back the issued gun or equipment.</summary>
    public void Put(ItemType kind, int slot, int id)
    {
        switch (kind)
        {
            case ItemType.Gun:
                Exchange(kind, slot, soldier.gunID, id);
                soldier.gunID = Math.Max(id, 0);
                // Accessories go with the gun, so changing it takes them all off and gives their
                // copies back.
                ClearGunAccSlot();
                break;
            case ItemType.Equip:
                Exchange(kind, slot, soldier.equip[slot], id);
                soldier.equip[slot] = (short)Math.Max(id, 0);
                break;
            case ItemType.GunAcc:
                // Has to come before the new one goes on. With a like accessory in slot 0 and the
                // new one meant for slot 1, slot 0 is emptied and its copy released, then slot 1
                // is filled.
                if (id > 0) RemoveAccessoriesLike(id);
                SetAccessory(slot, id);
                break;
        }
    }

    public void ClearGunAccSlot()
    {
        for (var slot = 0; slot < soldier.gunAcc.Length; slot++) SetAccessory(slot, NoAccessory);
    }

    /// <summary>A gun takes only one accessory of each type.</summary>
    void RemoveAccessoriesLike(int id)
    {
        var type = Tables.GetGunAccDataByID(id)?.type;
        for (var slot = 0; slot < soldier.gunAcc.Length; slot++)
            if (Accessory(slot)?.type == type) SetAccessory(slot, NoAccessory);
    }

    void SetAccessory(int slot, int id)
    {
        Exchange(ItemType.GunAcc, slot, soldier.gunAcc[slot], id);
        soldier.gunAcc[slot] = id > 0 ? (short)id : NoAccessory;
    }

    void Exchange(ItemType kind, int slot, int takenOff, int putOn)
    {
        if (profile == null) return;

        // Putting the same id on again takes a worn count of 1 to 0 and back to 1, with a report
        // each time. An item without an owned entry goes on uncounted.
        if (takenOff > 0) Release(kind, slot, takenOff);
        if (putOn > 0 && Owned(kind, putOn) is { } owned) Count(kind, owned, +1);
    }

    void Release(ItemType kind, int slot, int id)
    {
        var owned = Owned(kind, id);
        if (owned == null)
        {
            Log.Warning(kind switch
            {
                ItemType.Gun => $"착용 중인 무기 보유 정보가 없는데 : ID : {id}",
                ItemType.Equip => $"착용 중인 장비의 보유 정보가 없는데 : {(EquipType)slot}, ID : {id}",
                _ => $"착용 중인 장비의 보유 정보가 없는데 : {kind}, ID : {id}",
            });
            return;
        }

        // The test below sees the lowered count: 1 becomes 0 and is logged as information, 0
        // becomes -1 and is logged as an error.
        Count(kind, owned, -1);
        if (owned.equipCount < 0) Log.Error($"ClearEquip Count Erroe 1 {id}");
        else Log.Info($"ClearEquip Count Check 1 : {id}");
    }

    void Count(ItemType kind, HaveItem owned, int change)
    {
        owned.equipCount += change;
        onCountChanged?.Invoke(kind, owned);
    }

    HaveItem? Owned(ItemType kind, int id) => OwnedList(kind).Find(owned => owned.id == id);

    public List<HaveItem> OwnedList(ItemType kind) => profile == null ? [] : kind switch
    {
        ItemType.Gun => profile.listHaveGun,
        ItemType.GunAcc => profile.listHaveGunAcc,
        _ => profile.listHaveEquip,
    };
}
