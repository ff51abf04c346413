namespace Trevost.Game;

/// <summary>The shop: three tabs of gear, and one of consumables, money packs and random boxes.</summary>
public sealed partial class PanelShop : GameWidget
{
    /// <summary>The screen that the shop was opened from.</summary>
    public enum OpenType { Lobby, Gear }

    const int TutorialID = 106;
    const int MoneyBarInLobby = 0;
    const int MoneyBarInShop = 1;

    /// <summary>The tabs, told apart by their nodes' names. The shop opens on the first.</summary>
    public Toggle[] toggles = [];
    /// <summary>Disabled for an item that is locked or sold out.</summary>
    public Button btnBuy = null!;
    public UITextImageAlign textMoney = null!;
    /// <summary>Takes the place of the price for a random box, which a video can pay for.</summary>
    public Node textFree = null!;
    public Node? pfBuyEffect;

    [RunTime] public OpenType openType;
    [RunTime] public UIShopItemEquip? selectItem;
    [RunTime] public UIShopConsumableItem? selectConsumableItem;

    public bool IsOpenType(OpenType type) => openType == type;

    protected override void OnCreate()
    {
        foreach (GearTab tab in GearTabs) tab.Page.SetActive(false);
        panelConsumableItem.SetActive(false);
        randomBoxMessage.SetActive(false);
        posRandomBoxSpriteBase = sprRandomBoxItem.LocalPosition;
    }

    public void Open(int type)
    {
        Ui.HideLobbyPopups();
        openType = (OpenType)type;
        SetActive(true);
        foreach (GearTab tab in GearTabs) tab.IsBuilt = false;

        Log.Info(Time.Frame + " : Panel Shop Open ");
        Ui.SetTopMoneyPosition(MoneyBarInShop);
        randomBox.SetActive(false);
        ShowFirstTab();
        Game.OnTutorial(TutorialID, FlagTutorial.Shop);
    }

    void ShowFirstTab()
    {
        // A toggle that is already on raises nothing, and its tab has to be built again all the same.
        toggles[0].IsOn = true;
        foreach (Toggle other in toggles.Skip(1))
        {
            other.IsOn = false;
            OnToggle(other);
        }
        OnToggle(toggles[0]);
    }

    public void OnToggle(Toggle toggle)
    {
        if (toggle.IsOn) ClearInfo();

        switch (toggle.Name)
        {
            case "ToggleEquip": ShowTab(EquipTab, toggle.IsOn); break;
            case "ToggleWeapon": ShowTab(GunTab, toggle.IsOn); break;
            case "ToggleWeaponAcc": ShowTab(GunAccTab, toggle.IsOn); break;
            case "ToggleItemCash": ShowItemTab(toggle.IsOn); break;
        }
    }

    public void OnBuyItem()
    {
        if (selectItem != null) BuyGear(selectItem);
        else if (selectConsumableItem != null) BuyItem(selectConsumableItem);
    }

    void OnBuyEffect(Node card)
    {
        if (pfBuyEffect == null) return;

        Node effect = pfBuyEffect.Copy(Node);
        effect.LocalScale = Vec3.One;
        effect.ShowOn(card);
    }

    /// <summary>Makes every tab build its cards again the next time that it is shown.</summary>
    public void InitList()
    {
        foreach (GearTab tab in GearTabs) tab.IsBuilt = false;
        isInitConsumableItem = false;
    }

    /// <summary>Hides the shop. What was on a tab that the player looked at is no longer new.</summary>
    public void Close()
    {
        foreach (GearTab tab in GearTabs.Where(tab => tab.IsBuilt))
        {
            foreach (UIShopItemEquip card in tab.Cards) card.noticeNew.SetActiveIfAny(false);
            tab.NewIds().Clear();
        }

        if (GearTabs.All(tab => tab.NewIds().Count == 0)) Game.SetNoticeLobby(NoticeLobbyType.Shop, false);
        SetActive(false);
        Game.isUserSave = true;
    }

    public void CloseShop()
    {
        Close();
        Ui.SetTopMoneyPosition(MoneyBarInLobby);
        if (openType == OpenType.Gear) Ui.panelGear.UpdateItems();
    }

    static void RewindRow(UiRect row) => row.AnchoredPosition = row.AnchoredPosition with { X = 0f };
}
