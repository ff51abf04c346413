/*
 * Runs the three gear tabs of the shop with one set of methods, each tab being described by a
 * GearTab. ShowTab builds a tab at its first showing and afterwards only refreshes its counts,
 * while the Open methods always rebuild. Build turns the tab's offers into pooled cards. Select
 * puts a card into selectItem, which RefreshItemCount reads to set the buy button, and BuyGear
 * takes the money before it adds the item and lowers the stock.
 */
namespace Trevost.Game;

// The equipment, weapon and accessory tabs.
public sealed partial class PanelShop
{
    /// <summary>One gear tab: its widgets, what it offers in which row, and its pool of cards.</summary>
    sealed record GearTab(
        Node Page, UIShopItemEquip Template, UiRect[] Rows, Node Mark,
        Func<IEnumerable<(GearItemBaseData item, int row)>> Offers, Func<List<int>> NewIds)
    {
        /// <summary>
        /// Build reuses these cards and hides the spare ones instead of destroying them.
        /// </summary>
        public List<UIShopItemEquip> Cards { get; } = [];
        public bool IsBuilt { get; set; }
    }

    public Node panelEquip = null!, panelGun = null!, panelGunAcc = null!;
    public UIShopItemEquip srcShopEquipItem = null!, srcShopGunAccItem = null!;
    public UIShopItemGun srcShopGunItem = null!;
    /// <summary>A row for each <see cref="EquipType"/>.</summary>
    public UiRect[] equipParent = [];
    /// <summary>A row for each of the four groups of player guns.</summary>
    public UiRect[] gunParent = [];
    /// <summary>A row for each <see cref="GunAccType"/>.</summary>
    public UiRect[] gunAccParent = [];
    public Node selectMarkEquip = null!, selectMarkGun = null!, selectMarkGunAcc = null!;

    /// <summary>
    /// Kept after the first read, because the card pool and IsBuilt live in the object. It also
    /// captures the widgets at that moment, so the layout fields must be set before the tab is
    /// first read.
    /// </summary>
    GearTab EquipTab =>
        field ??= new(panelEquip, srcShopEquipItem, equipParent, selectMarkEquip, EquipOffers, () => Profile.listNewEquip);

    GearTab GunTab => field ??= new(panelGun, srcShopGunItem, gunParent, selectMarkGun, GunOffers, () => Profile.listNewWeapon);

    GearTab GunAccTab =>
        field ??= new(panelGunAcc, srcShopGunAccItem, gunAccParent, selectMarkGunAcc, GunAccOffers, () => Profile.listNewGunAcc);

    GearTab[] GearTabs => [EquipTab, GunTab, GunAccTab];

    public List<UIShopItemEquip> listEquip => EquipTab.Cards;
    public List<UIShopItemEquip> listGun => GunTab.Cards;
    public List<UIShopItemEquip> listGunAcc => GunAccTab.Cards;

    public void OpenEquip() => Build(EquipTab);
    public void OpenWeapon() => Build(GunTab);
    public void OpenGunAcc() => Build(GunAccTab);

    public void OnSelectEquip(UIShopItemEquip item) => Select(item, EquipTab);
    public void OnSelectGun(UIShopItemGun item) => Select(item, GunTab);
    public void OnSelectGunAcc(UIShopItemEquip item) => Select(item, GunAccTab);

    /// <summary>Reads stock and owned counts again on the gear tab that is shown.</summary>
    public void RefreshItemCount()
    {
        foreach (GearTab tab in GearTabs.Where(tab => tab.Page.ActiveSelf))
        {
            foreach (UIShopItemEquip card in tab.Cards.Where(card => card.ActiveSelf)) card.UpdateCount();
        }

        if (selectItem != null) UpdateBuyButton(selectItem);
    }

    void ShowTab(GearTab tab, bool isShown)
    {
        // The page must be active first, since RefreshItemCount skips hidden pages.
        tab.Page.SetActive(isShown);
        tab.Mark.SetActive(false);
        // Cleared before the refresh, or RefreshItemCount would set the buy button by a card
        // chosen earlier.
        selectItem = null;
        if (!isShown) return;

        if (tab.IsBuilt) RefreshItemCount();
        else Build(tab);
    }

    void Build(GearTab tab)
    {
        tab.Template.SetActive(false);
        ClearSelection();

        bool listsAll = Options.IsDebugOption(GameOption.DebugOption.OpenAllItem);
        int used = 0;
        foreach ((GearItemBaseData item, int row) in tab.Offers())
        {
            // Items without a currency are not for sale and appear only with the debug option.
            if (item.moneyType == MoneyType.None && !listsAll) continue;
            // With 10 cards in the pool and 12 offers, two are copied; a later build with 8 offers
            // hides the last four. Rows needs an entry for each row number that Offers yields.
            if (used == tab.Cards.Count) tab.Cards.Add(tab.Template.Copy(tab.Rows[row].Node));

            UIShopItemEquip card = tab.Cards[used++];
            // A reused card may come from another row. Moving it to the last place there keeps the
            // order of the offers.
            card.Node.SetParent(tab.Rows[row].Node, keepWorld: false);
            card.Node.MoveToLast();
            card.SetData(item, null);
            card.SetActive(true);
        }

        foreach (UIShopItemEquip spare in tab.Cards.Skip(used)) spare.SetActive(false);
        foreach (UiRect row in tab.Rows) RewindRow(row);
        tab.IsBuilt = true;
    }

    static IEnumerable<(GearItemBaseData, int)> EquipOffers() =>
        from item in Tables.listEquipData
        where item.grade != GearItemGrade.Base
        select ((GearItemBaseData)item, (int)item.type);

    /// <summary>
    /// The row is the weapon type's index into pfWeapons. Guns whose dataID has no data are dropped
    /// before the grade is read.
    /// </summary>
    static IEnumerable<(GearItemBaseData, int)> GunOffers() =>
        from row in Enumerable.Range(0, (int)WeaponType.MaxUnitWeapon)
        from gun in WeaponManager.instance.pfWeapons[row].weapons
        let item = Tables.GetWeaponDataByID(gun.dataID)
        where item != null && item.grade != GearItemGrade.Base
        select ((GearItemBaseData)item, row);

    /// <summary>
    /// No grade is filtered here, unlike in the other two tabs.
    /// </summary>
    static IEnumerable<(GearItemBaseData, int)> GunAccOffers() =>
        from item in Tables.listGunAccData
        select ((GearItemBaseData)item, (int)item.type);

    /// <summary>
    /// Drops the gear and the consumable selection together, so neither outlives a rebuild.
    /// </summary>
    void ClearSelection()
    {
        btnBuy.Interactable = true;
        selectItem = null;
        selectConsumableItem = null;
    }

    void Select(UIShopItemEquip card, GearTab tab)
    {
        // A card without data leaves the earlier selection in place.
        if (card.equipData == null) return;

        selectItem = card;
        tab.Mark.CenterOn(card.Node);
        ShowInfo(card.equipData);
        card.OnSelect();
        UpdateBuyButton(card);
    }

    /// <summary>
    /// A null Stock differs from 0 and allows buying; BuyGear likewise lowers the stock only when
    /// it isn't null.
    /// </summary>
    void UpdateBuyButton(UIShopItemEquip card) => btnBuy.Interactable = !card.IsLocked && card.Stock != 0;

    void BuyGear(UIShopItemEquip card)
    {
        // A refused payment ends here, before the inventory or the stock changes.
        if (card.equipData is not GearItemBaseData item || !Game.UseMoney(item.moneyType, item.price, true)) return;

        AddToInventory(item);
        if (card.Stock != null) Game.DelRemainItemCount(item.grade, item.ID);
        UpdateBuyButton(card);
        card.UpdateCount();
        OnBuyEffect(card.Node);
    }

    /// <summary>
    /// Chooses the inventory by the item's runtime type; null or another type matches no case and
    /// adds nothing.
    /// </summary>
    public static void AddToInventory(GearItemBaseData? item)
    {
        switch (item)
        {
            case EquipData: Game.AddEquip(item); break;
            case WeaponData: Game.AddGun(item); break;
            case GunAccData: Game.AddGunAcc(item); break;
        }
    }
}
