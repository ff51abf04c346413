/*
 * Shows what the selected soldier wears and changes it through a SoldierKit. A click on a slot
 * goes to OpenPicker, which records slot and kind in selectCurrentItem and selectItemType; OnPutOn
 * and OnEquipClear later act on that pair, so a slot must have been opened first. Each change ends
 * in ShowChangedGear, which redraws slots, stats and grade. The notice methods light a badge when
 * the stock holds a new item that this soldier can use.
 */
namespace Trevost.Game;

// The selected soldier's gear slots, and the badges that point out new items for them.
public sealed partial class PanelGear
{
    public UIEquipInfo[] equipSlot = [];
    public UIEquipInfo gunSlot = null!;
    public UIEquipInfo[] gunAccSlot = [];

    /// <summary>The frame round the slot in use.</summary>
    public UiRect rtSelectGear = null!;
    public PanelHaveItem panelHaveItem = null!;
    public Node noticeHead = null!, noticeGoggle = null!, noticeSuit = null!, noticeBoots = null!, noticeArmor = null!;
    public Node noticeWeapon = null!, noticeGunAcc = null!;

    /// <summary>The slot that the picker was last opened for, and its kind.</summary>
    [RunTime] public UIEquipInfo? selectCurrentItem;
    [RunTime] public ItemType selectItemType;

    public UIEquipInfo? SelectCurrentItem => selectCurrentItem;
    public ItemType SelectItemType => selectItemType;

    /// <summary>
    /// Each read builds a new kit for the soldier selected at that moment, or gives null without
    /// one. Callers keep it in a local for the length of one operation. The kit gets
    /// ShowCountInPicker as its callback for item counts.
    /// </summary>
    SoldierKit? Kit => SelectedSoldier != null ? new SoldierKit(SelectedSoldier, Profile, ShowCountInPicker) : null;

    void ShowCountInPicker(ItemType kind, HaveItem owned)
    {
        if (kind == ItemType.Gun) panelHaveItem.UpdateGunCount(owned);
        else if (kind == ItemType.GunAcc) panelHaveItem.UpdateGunAccCount(owned);
        else panelHaveItem.UpdateEquipCount(owned);
    }

    public void ClearSelectUnit()
    {
        foreach (var slot in equipSlot.Concat(gunAccSlot).Append(gunSlot)) slot.SetData(null, false);
    }

    public void UpdateEquipSlot()
    {
        if (Kit is not { } kit) return;

        for (var type = 0; type < equipSlot.Length; type++)
        {
            var own = kit.OwnEquip(type);
            // A slot without an item of his own shows the issued one, and the second argument
            // tells the two apart.
            equipSlot[type].SetData(own ?? kit.IssuedEquip(type), own == null);
        }
    }

    public void UpdateGunSlot()
    {
        // Without a soldier or a gun the method returns, and the slots keep what they showed.
        if (Kit is not { Gun: { } gun } kit) return;

        gunSlot.SetData(gun, !kit.HasOwnGun);
        for (var slot = 0; slot < gunAccSlot.Length; slot++)
        {
            // A gun with 2 accessory slots leaves 0 and 1 usable; the others are emptied and
            // cannot be clicked.
            var isUsable = slot < kit.AccessorySlots;
            gunAccSlot[slot].button.Interactable = isUsable;
            gunAccSlot[slot].SetData(isUsable ? kit.Accessory(slot) : null, false);
        }
    }

    public void OnBtnEquipSlot(UIEquipInfo slot) => OpenPicker(ItemType.Equip, slot);

    public void OnBtnGunSlot(UIEquipInfo slot) => OpenPicker(ItemType.Gun, slot);

    public void OnBtnGunAccSlot(UIEquipInfo slot) => OpenPicker(ItemType.GunAcc, slot);

    void OpenPicker(ItemType kind, UIEquipInfo slot)
    {
        if (SelectedSoldier is not { } soldier) return;

        // Read before the picker is shown below, so it tells whether the accessory list was
        // already on view at the click. In that case an empty accessory slot only sets the filter
        // and does not open the list anew.
        var listsAccessories = panelHaveItem.panelHaveGunAcc.ActiveInScene;
        (selectItemType, selectCurrentItem) = (kind, slot);
        slot.SetSelect(rtSelectGear);
        panelHaveItem.SetActive(true);
        panelHaveConsumabeItem.SetActive(false);

        if (kind == ItemType.Equip) panelHaveItem.OpenEquip((EquipType)slot.type, soldier, false);
        else if (kind == ItemType.Gun) panelHaveItem.OpenGun(soldier, false);
        else if (slot.data == null && listsAccessories) panelHaveItem.SetFilter(ItemType.GunAcc);
        else panelHaveItem.OpenGunAcc(soldier, slot, false);
    }

    public void OnCloseHaveItemPanel()
    {
        // Close runs only on an open picker, but the frame and the stat preview are reset either
        // way.
        if (panelHaveItem.ActiveSelf) panelHaveItem.Close();
        rtSelectGear.SetActive(false);
        panelHaveItem.SetActive(false);
        ResetItemStatValue();
    }

    /// <summary>Puts an owned item into the slot in use. False, and nothing changes, if it cannot go there.</summary>
    public bool OnPutOn(UIShopItemEquip? candidate)
    {
        if (candidate == null || candidate.equipData is not { } gear || selectCurrentItem == null || Kit is not { } kit)
            return false;
        // The slot may have been chosen with another gun in hand. On a gun with 2 accessory slots,
        // slot 2 is refused.
        if (selectItemType == ItemType.GunAcc && selectCurrentItem.type >= kit.AccessorySlots) return false;
        // A copy counts as free only while some owned copy is not worn, so one item cannot be put
        // on twice.
        if (!kit.HasFreeCopy(selectItemType, gear.ID))
        {
            Tell(UiTexts.NoFreeCopy);
            return false;
        }

        kit.Put(selectItemType, selectCurrentItem.type, gear.ID);
        ShowChangedGear();
        return true;
    }

    /// <summary>Takes off what is in the slot in use.</summary>
    public bool OnEquipClear()
    {
        if (selectCurrentItem == null || Kit is not { } kit) return false;

        // An ID of 0 leaves the slot without an item of his own, and an equipment slot then shows
        // the issued piece again.
        kit.Put(selectItemType, selectCurrentItem.type, 0);
        ShowChangedGear();
        return true;
    }

    public void OnPutOnAuto()
    {
        if (Kit is not { } kit) return;

        AutoEquip.Outfit(kit, IsNightMission);
        ShowChangedGear();
        Game.isUserSave = true;
        if (!panelHaveItem.ActiveSelf || selectCurrentItem == null) return;

        // The gun may have changed, and with it the accessories that fit.
        panelHaveItem.Clear();
        // Reopens the picker for the same slot and kind, so its list is built from the gear as it
        // is now.
        OpenPicker(selectItemType, selectCurrentItem);
    }

    void ShowChangedGear()
    {
        // The stat and grade updates below need the selected unit and its info.
        if (selectUnit == null || selectUnit.info == null) return;

        UpdateEquipSlot();
        UpdateGunSlot();
        UpdateSelectStat(selectUnit);
        UpdateUnitInvenItemGrade(selectUnit.info.uniqueID);
    }

    public void UpdateEquipNotice()
    {
        UpdateBaseEquipNotice();
        UpdateWeaponNotice();
        UpdateGunAccNotice();
    }

    /// <summary>Refreshes the badge that an item belongs under, once the item has been looked at.</summary>
    public void UpdateNotice(GearItemBaseData? gear)
    {
        // The type of the row decides the badge, and for equipment only the badge of its own type
        // is worked out again.
        if (gear is EquipData piece) UpdateBaseEquipNotice(piece.type);
        else if (gear is WeaponData) UpdateWeaponNotice();
        else if (gear is GunAccData) UpdateGunAccNotice();
    }

    public void UpdateBaseEquipNotice()
    {
        for (var type = 0; type < KTDefine.MAX_EQUIPSLOT; type++) UpdateBaseEquipNotice((EquipType)type);
    }

    /// <summary>
    /// Lit only for a piece of this type that the soldier may use; a new item meant for others does
    /// not count.
    /// </summary>
    public void UpdateBaseEquipNotice(EquipType type) => SetEquipNotice(
        type, AnyNew(ItemType.Equip, Tables.GetEquipDataByID, (kit, piece) => piece.type == type && kit.MayUse(piece)));

    public void UpdateWeaponNotice() =>
        noticeWeapon.SetActive(AnyNew(ItemType.Gun, Tables.GetWeaponDataByID, (kit, gun) => kit.MayUse(gun)));

    /// <summary>
    /// Accessories are judged by the gun he carries, so a change of gun can change the answer.
    /// </summary>
    public void UpdateGunAccNotice() =>
        noticeGunAcc.SetActive(AnyNew(ItemType.GunAcc, Tables.GetGunAccDataByID, (kit, accessory) => kit.FitsGun(accessory)));

    /// <summary>
    /// All three must hold: the item is new, its row exists and it suits him. Without a selected
    /// soldier the answer is false, which turns the badge off.
    /// </summary>
    bool AnyNew<T>(ItemType kind, Func<int, T?> rowOf, Func<SoldierKit, T, bool> suits) where T : GearItemBaseData =>
        Kit is { } kit && kit.OwnedList(kind).Exists(owned => owned.isNew && rowOf(owned.id) is { } row && suits(kit, row));

    public void SetEquipNotice(EquipType type, bool on)
    {
        // The order must match the numbers of EquipType, since the type is the index. A type
        // beyond the five finds no badge and changes nothing.
        Node[] badges = [noticeHead, noticeGoggle, noticeSuit, noticeBoots, noticeArmor];
        badges.ElementAtOrDefault((int)type).SetActiveIfAny(on);
    }
}
