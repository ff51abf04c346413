namespace Trevost.Game;

// The bar that splits guns and accessories by type.
public sealed partial class PanelHaveItem
{
    public Node panelFilter = null!;
    /// <summary>Five toggles whose int values are their positions; their group has to allow none to be on.</summary>
    public UIToggle[] toggleFilter = [];

    /// <summary>A <see cref="WeaponType"/> or a <see cref="GunAccType"/>.</summary>
    [RunTime] public int selectFilter;

    bool TakesAnyGun => panelGear.player.IsHaveSkill(SkillName.Comando) || panelGear.player.IsHaveSkill(SkillName.Rambo);

    public void SetFilter(ItemType itemType)
    {
        panelFilter.SetActive(itemType != ItemType.Equip);
        if (Soldier is not SquadderInfo soldier) return;

        if (itemType == ItemType.Gun) SetGunFilter(soldier);
        else if (itemType == ItemType.GunAcc) SetGunAccFilter();
    }

    public void OnToggleFilter(UIToggle toggle)
    {
        DropPick();
        if (!toggle.IsOn() || Soldier is not SquadderInfo soldier) return;

        selectFilter = toggle.intValue;
        if (panelGear.selectItemType == ItemType.GunAcc)
        {
            WeaponData? gun = Tables.GetWeaponDataByID(GetGunID());
            foreach (UIShopItemEquip card in listGunAcc) card.SetActive(IsOfType(card, selectFilter) && IsEquipEnable(card, gun));
        }
        else if (panelGear.selectItemType == ItemType.Gun)
        {
            foreach (UIShopItemEquip card in listGun)
            {
                bool isFree = IsOfType(card, selectFilter) && !card.IsAllWorn;
                card.SetActive(isFree && (TakesAnyGun || Suits(card.equipData!, soldier)));
            }
        }
    }

    /// <summary>Whether a free copy of the card's accessory can go on the gun.</summary>
    public bool IsEquipEnable(UIShopItemEquip item, WeaponData? gunData) =>
        item.equipData is GunAccData accessory && !item.IsAllWorn && SoldierKit.Fits(accessory, gunData);

    void SetGunFilter(SquadderInfo soldier)
    {
        EWeaponType allowed = TakesAnyGun ? EWeaponType.PlayerAll : SpecialtyOf(soldier).weaponEnableType;
        foreach ((int index, UIToggle toggle) in toggleFilter.Index())
        {
            var type = (WeaponType)index;
            toggle.SetActive(type < WeaponType.MaxUnitWeapon && allowed.Has(KTGlobal.GetWeaponToEWeapon(type)));
            if (!toggle.ActiveSelf) continue;

            OfferFilter(toggle, KTGlobal.GetWeaponTypeName(type), listGun.Any(card => card.ActiveSelf && IsOfType(card, index)));
        }

        SelectFilter(SlotItem is WeaponData gun ? (int)gun.type : UsualGunFilter((MosType)soldier.mosID));
    }

    int UsualGunFilter(MosType specialty) => specialty switch
    {
        MosType.RIFLEMAN or MosType.SAPPER => (int)WeaponType.Rifle,
        MosType.ROCKETMAN => (int)WeaponType.MG,
        MosType.SNIPER => (int)WeaponType.SR,
        MosType.SPECIALIST => (int)WeaponType.SMG,
        _ => Math.Min(selectFilter, (int)WeaponType.SMG),
    };

    void SetGunAccFilter()
    {
        WeaponData? gun = Tables.GetWeaponDataByID(GetGunID());
        foreach ((int index, UIToggle toggle) in toggleFilter.Index())
        {
            bool hasChoice = listGunAcc.Any(card => IsOfType(card, index) && IsEquipEnable(card, gun));
            toggle.SetActive(true);
            OfferFilter(toggle, ((GunAccType)index).MemberName(), hasChoice);
        }

        if (SlotItem is GunAccData worn)
        {
            SelectFilter((int)worn.type);
            return;
        }

        // The page stays as it is when an empty slot is tapped, so the last slot's card may still be marked.
        ClearSelect();
        itemCurrent = null;

        int first = Array.FindIndex(toggleFilter, toggle => toggle.toggle.Interactable);
        selectFilter = 0;
        if (first >= 0) SelectFilter(first);
        else listGunAcc.ForEach(card => card.SetActive(false));
    }

    static void OfferFilter(UIToggle toggle, string caption, bool hasChoice)
    {
        toggle.SetText(caption);
        toggle.SetInteractable(hasChoice);
        if (!hasChoice) toggle.SetOn(false);
    }

    void SelectFilter(int type)
    {
        // A toggle that is already on raises nothing, and the cards have to be filtered all the same.
        UIToggle toggle = toggleFilter[type];
        toggle.SetInteractable(true);
        toggle.SetOn(true);
        OnToggleFilter(toggle);
    }

    static bool IsOfType(UIShopItemEquip card, int type) => card.equipData?.GetChildType() == type;
}
