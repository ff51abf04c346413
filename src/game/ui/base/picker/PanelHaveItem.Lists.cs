namespace Trevost.Game;

// The three pages and their pools of cards.
public sealed partial class PanelHaveItem
{
    const int NoItem = -1;

    public ScrollView scrollRect = null!;
    public Node panelHaveEquip = null!, panelHaveGun = null!, panelHaveGunAcc = null!;
    public UIShopItemEquip srcHaveItemEquip = null!, srcHaveItemGun = null!, srcHaveItemGunAcc = null!;
    /// <summary>The card for wearing no armour, the one equipment slot that has no default.</summary>
    public Node removeRequipItem = null!;

    public readonly List<UIShopItemEquip> listEquip = [], listGun = [], listGunAcc = [];

    int CurrentCardID => itemCurrent != null ? itemCurrent.equipData?.ID ?? NoItem : NoItem;

    /// <summary>Lists the equipment for a slot; as an update, it keeps the page and the current mark.</summary>
    public void OpenEquip(EquipType type, SquadderInfo info, bool isCurrentUpdate)
    {
        int currentID = isCurrentUpdate ? CurrentCardID : info.equip.ElementAtOrDefault((int)type);
        BeginPage(panelHaveEquip, isCurrentUpdate);
        removeRequipItem.SetActive(type == EquipType.Armor);

        int defaultID = SpecialtyOf(info).defaultEquip?.ElementAtOrDefault((int)type) ?? 0;
        IEnumerable<EquipData> owned = Owned(Profile.listHaveEquip, Tables.GetEquipDataByID)
            .Where(piece => piece.type == type && Suits(piece, info));
        FillPage(listEquip, srcHaveItemEquip, defaultID > 0 ? Tables.GetEquipDataByID(defaultID) : null, owned, currentID);
        SetFilter(ItemType.Equip);
    }

    public void OpenGun(SquadderInfo info, bool isCurrentUpdate)
    {
        BeginPage(panelHaveGun, isCurrentUpdate);
        IEnumerable<WeaponData> owned = Owned(Profile.listHaveGun, Tables.GetWeaponDataByID)
            .Where(gun => TakesAnyGun || Suits(gun, info));
        FillPage(listGun, srcHaveItemGun, Tables.GetWeaponDataByID(SpecialtyOf(info).defaultGunID), owned, info.gunID);
        SetFilter(ItemType.Gun);
    }

    public void OpenGunAcc(SquadderInfo info, UIEquipInfo equipInfo, bool isCurrentUpdate)
    {
        int currentID = isCurrentUpdate ? CurrentCardID : equipInfo.data?.ID ?? NoItem;
        BeginPage(panelHaveGunAcc, isCurrentUpdate);

        WeaponData? gun = new SoldierKit(info).Gun;
        IEnumerable<GunAccData> owned = Owned(Profile.listHaveGunAcc, Tables.GetGunAccDataByID)
            .Where(accessory => gun != null && SoldierKit.Fits(accessory, gun) && IsTrainedFor(accessory, gun));
        FillPage(listGunAcc, srcHaveItemGunAcc, null, owned, currentID);
        SetFilter(ItemType.GunAcc);
    }

    /// <summary>Builds the shown page again after a visit to the shop.</summary>
    public void UpdateCurrentList()
    {
        UIEquipInfo? slot = panelGear.selectCurrentItem;
        if (slot == null || Soldier is not SquadderInfo soldier) return;

        if (panelHaveEquip.ActiveSelf) OpenEquip((EquipType)slot.type, soldier, true);
        else if (panelHaveGun.ActiveSelf) OpenGun(soldier, true);
        else if (panelHaveGunAcc.ActiveSelf) OpenGunAcc(soldier, slot, true);
    }

    /// <summary>Shows an item on the pool's card at the index, making the card if the pool is short.</summary>
    public void ShowItem(List<UIShopItemEquip> listItem, UIShopItemEquip srcItem, GearItemBaseData data, int index, int currentID)
    {
        if (index == listItem.Count) listItem.Add(srcItem.CopyBeside());

        UIShopItemEquip card = listItem[index];
        card.SetActive(true);
        card.SetData(data, null);
        if (data.ID != currentID) return;

        MarkCurrent(card);
        UpdateParameter(data);
    }

    public void UpdateEquipCount(HaveItem haveItem) => Recount(listEquip, haveItem);
    public void UpdateGunCount(HaveItem haveItem) => Recount(listGun, haveItem);
    public void UpdateGunAccCount(HaveItem haveItem) => Recount(listGunAcc, haveItem);

    /// <summary>The selected soldier's own gun, or else his specialty's.</summary>
    public int GetGunID() => Soldier is SquadderInfo soldier ? new SoldierKit(soldier).Gun?.ID ?? NoItem : NoItem;

    void BeginPage(Node page, bool isCurrentUpdate)
    {
        panelGear.ResetItemStatValue();
        Game.isUserSave = true;
        if (isCurrentUpdate)
        {
            // The cards are about to show other items.
            ClearSelect();
            itemCurrent = null;
            return;
        }

        Clear();
        page.SetActive(true);
        scrollRect.Content = page.Rect;
    }

    /// <summary>The default item comes first and takes the current mark, until a worn item takes it away.</summary>
    void FillPage(
        List<UIShopItemEquip> pool, UIShopItemEquip template, GearItemBaseData? standard, IEnumerable<GearItemBaseData> owned,
        int currentID)
    {
        int used = 0;
        if (standard != null) ShowItem(pool, template, standard, used++, standard.ID);
        foreach (GearItemBaseData item in owned) ShowItem(pool, template, item, used++, currentID);
        foreach (UIShopItemEquip spare in pool.Skip(used)) Retire(spare);
    }

    void Recount(List<UIShopItemEquip> pool, HaveItem owned)
    {
        UIShopItemEquip? card = pool.Find(card => card.equipData?.ID == owned.id);
        if (card != null) Recount(card);
    }

    /// <summary>A card that gets a free copy back shows itself, which the filter may not allow.</summary>
    void Recount(UIShopItemEquip card)
    {
        card.UpdateCount();
        if (card.equipData is WeaponData or GunAccData && card.equipData.GetChildType() != selectFilter) card.SetActive(false);
    }

    static void Retire(UIShopItemEquip card)
    {
        card.SetData(null, null);
        card.SetActive(false);
    }

    static IEnumerable<T> Owned<T>(List<HaveItem> entries, Func<int, T?> lookUp) where T : GearItemBaseData =>
        entries.Where(entry => entry.count > 0).Select(entry => lookUp(entry.id)).OfType<T>();

    static CharacterPlayerData SpecialtyOf(SquadderInfo info) => Tables.GetCharacterCreateDataByID(info.mosID)!;

    static bool Suits(GearItemBaseData item, SquadderInfo info) => new SoldierKit(info).MayUse(item);

    /// <summary>Silencers have to be learnt for each kind of gun but the machine gun.</summary>
    static bool IsTrainedFor(GunAccData accessory, WeaponData gun)
    {
        if (accessory.type != GunAccType.Silencer || Options.IsDebugOption(GameOption.DebugOption.OpenAllItem)) return true;

        return gun.type switch
        {
            WeaponType.Rifle => Options.IsOnAcademySkill(AcademySkillName.UseSilencerRifle),
            WeaponType.SR => Options.IsOnAcademySkill(AcademySkillName.UseSilencerSR),
            WeaponType.SMG => Options.IsOnAcademySkill(AcademySkillName.UseSilencerSMG),
            _ => true,
        };
    }
}
