/*
 * Keeps owned gear as one counted entry per id, with separate lists for guns, equipment and gun
 * accessories, and consumables in a fourth. The public gear methods only choose a list; FindOwned,
 * AddOwned and RemoveOwned do the work, and an entry leaves its list when a removal brings its
 * count to 0. Soldiers hold gear by id, so FittedGear pairs each filled slot with its list for
 * UnEquipItem and RemoveEquipItem. StrikeOffRoster, shared by DeleteUnit and SetPlayerHospital,
 * takes a soldier off the roster without touching those counts.
 */
namespace Trevost.Game;

// Owned gear and consumables. Gaining something marks a save; losing something leaves that to the caller.
public sealed partial class GameManager
{
    public HaveItem? GetHaveGun(int id) => FindOwned(userInfo.listHaveGun, id);
    public HaveItem? GetHaveEquip(int id) => FindOwned(userInfo.listHaveEquip, id);
    public HaveItem? GetHaveGunAcc(int id) => FindOwned(userInfo.listHaveGunAcc, id);
    public HaveConsumableItem? GetHaveConsumableItem(int id) => userInfo.listHaveConsumableItem.Find(item => item.id == id);

    public void AddGun(GearItemBaseData data) => AddOwned(userInfo.listHaveGun, data.ID);
    public void AddEquip(GearItemBaseData data) => AddOwned(userInfo.listHaveEquip, data.ID);
    public void AddGunAcc(GearItemBaseData data) => AddOwned(userInfo.listHaveGunAcc, data.ID);

    /// <summary>Adds one copy, keeping the list in id order, and returns the entry.</summary>
    public HaveConsumableItem AddConsumableItem(ConsumableItemData data, bool isNewCheck)
    {
        var entry = GetHaveConsumableItem(data.ID);
        if (entry == null)
        {
            var owned = userInfo.listHaveConsumableItem;
            // With ids 3 and 7 owned, id 5 finds 7 at index 1 and goes in there; id 9 finds
            // nothing larger, gets -1 and goes to the end.
            int firstLarger = owned.FindIndex(item => item.id > data.ID);
            entry = new HaveConsumableItem { id = data.ID, isNew = isNewCheck };
            owned.Insert(firstLarger < 0 ? owned.Count : firstLarger, entry);
        }

        entry.count++;
        isUserSave = true;
        return entry;
    }

    // Each gives true when the last copy went. With isDestroy, the copies were fitted on a soldier.
    public bool RemoveHaveGun(int id, int count, bool isDestroy) => RemoveOwned(userInfo.listHaveGun, id, count, isDestroy);
    public bool RemoveHaveEquip(int id, int count, bool isDestroy) => RemoveOwned(userInfo.listHaveEquip, id, count, isDestroy);
    public bool RemoveHaveGunAcc(int id, int count, bool isDestroy) => RemoveOwned(userInfo.listHaveGunAcc, id, count, isDestroy);

    /// <summary>True when the last copy went.</summary>
    public bool RemoveHaveConsumableItem(int id, int count)
    {
        var entry = GetHaveConsumableItem(id);
        if (entry == null) return false;

        entry.count = Math.Max(entry.count - count, 0);
        return entry.count == 0 && userInfo.listHaveConsumableItem.Remove(entry);
    }

    /// <summary>Frees a soldier's gear for others, without emptying his slots.</summary>
    public void UnEquipItem(SquadderInfo info)
    {
        // The slots keep their ids, so a second call for the same soldier would lower equipCount
        // again.
        foreach (var (owned, id) in FittedGear(info)) FindOwned(owned, id)?.equipCount -= 1;
    }

    /// <summary>Destroys a soldier's gear and empties his slots.</summary>
    public void RemoveEquipItem(SquadderInfo info)
    {
        // This must come before the slots are cleared, because FittedGear reads them as the loop
        // runs. An id fitted in two slots costs two copies.
        foreach (var (owned, id) in FittedGear(info)) RemoveOwned(owned, id, 1, isFitted: true);

        info.gunID = 0;
        Array.Clear(info.gunAcc);
        Array.Clear(info.equip);
    }

    /// <summary>Discharges the soldier at a roster position.</summary>
    public void DeleteUnit(int unitIndex) => StrikeOffRoster(userInfo.listSquadderInfo[unitIndex]);

    public int CompareHaveItemID(HaveItem a, HaveItem b) => a.id.CompareTo(b.id);

    public int CompareHaveConsumableItemID(HaveConsumableItem a, HaveConsumableItem b) => a.id.CompareTo(b.id);

    void StrikeOffRoster(SquadderInfo soldier)
    {
        userInfo.selectUnit.Remove(soldier.uniqueID);
        CharacterManager.instance.RemoveUnit(soldier.uniqueID);
        userInfo.listSquadderInfo.Remove(soldier);
        if (userInfo.listSquadderInfo.Count == 0) uiManager.noticeBtnRecruit.SetActive(true);
    }

    /// <summary>
    /// Ids of 0 or less count as empty slots. The walk goes over the soldier's slots and not the
    /// owned lists, so a caller may drop entries from those lists inside its loop.
    /// </summary>
    IEnumerable<(List<HaveItem> Owned, int Id)> FittedGear(SquadderInfo soldier)
    {
        if (soldier.gunID > 0) yield return (userInfo.listHaveGun, soldier.gunID);
        foreach (short id in soldier.gunAcc.Where(id => id > 0)) yield return (userInfo.listHaveGunAcc, id);
        foreach (short id in soldier.equip.Where(id => id > 0)) yield return (userInfo.listHaveEquip, id);
    }

    static HaveItem? FindOwned(List<HaveItem> owned, int id) => owned.Find(item => item.id == id);

    void AddOwned(List<HaveItem> owned, int id)
    {
        var entry = FindOwned(owned, id);
        // Only a first copy creates an entry and marks it new; its count starts at 0 and the
        // increment below makes it 1.
        if (entry == null) owned.Add(entry = new HaveItem { id = id, isNew = true });

        entry.count++;
        isUserSave = true;
    }

    /// <summary>
    /// An unknown id and a partial removal both give false. With 3 owned and 2 fitted, removing 1
    /// fitted copy leaves 2 and 1; removing 5 of 3 stops at 0, drops the entry and gives true.
    /// </summary>
    static bool RemoveOwned(List<HaveItem> owned, int id, int count, bool isFitted)
    {
        var entry = FindOwned(owned, id);
        if (entry == null) return false;

        entry.count = Math.Max(entry.count - count, 0);
        if (isFitted) entry.equipCount -= count;
        return entry.count == 0 && owned.Remove(entry);
    }
}
