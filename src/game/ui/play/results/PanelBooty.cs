/*
 * Lets the player mark loot for sale, sell it and take home the rest. Open copies the run's loot
 * into listItem; ticking moves entries between that list and listSelectItem while totalSellGold
 * follows. A sale removes the marked entries from Game's lists, pays the total and starts over
 * with what is left. OnBtnFinish stores both lists in the inventory and leaves through
 * LeaveDebriefing.
 */
namespace Trevost.Game;

/// <summary>The loot screen: gear picked up in the run is sold on the spot or taken home.</summary>
public sealed partial class PanelBooty : DebriefingScreen
{
    public RecyclingList listView = null!;

    /// <summary>The parent of the list's rows.</summary>
    public Node itemParent = null!;
    public UITextImageAlign textTotalSellGold = null!, textHaveGold = null!;
    public UITextEx srcUseMoney = null!;

    /// <summary>Every unsold entry is on one of these: kept, or marked for sale.</summary>
    readonly List<FieldItemAquire> listItem = [], listSelectItem = [];
    /// <summary>
    /// The price of everything in listSelectItem; each change of the marks must update it, because
    /// OnBtnSell pays out this number.
    /// </summary>
    int totalSellGold;
    bool isCheckAll;

    /// <summary>The run's loot in the order shown: guns, gun accessories, equipment.</summary>
    public static IEnumerable<FieldItemAquire> Loot =>
        Game.listAquiredWeapon.Concat(Game.listAquiredGunAcc).Concat(Game.listAquiredEquip);

    /// <summary>
    /// The type picks the table in which the ID is looked up; an unknown type gives null.
    /// </summary>
    public static GearItemBaseData? RecordOf(FieldItemAquire item) => item.itemType switch
    {
        FieldItem.Type.Weapon => Tables.GetWeaponDataByID(item.itemID),
        FieldItem.Type.GunAcc => Tables.GetGunAccDataByID(item.itemID),
        FieldItem.Type.Equip => Tables.GetEquipDataByID(item.itemID),
        _ => null,
    };

    public void Open(bool isClear)
    {
        this.isClear = isClear;
        SetActive(true);
        listItem.Clear();
        listItem.AddRange(Loot);
        StartOver();
    }

    void StartOver()
    {
        // Drops the marks without returning them to listItem, which is right after a sale because
        // those entries are gone.
        ForgetMarks();
        textHaveGold.SetText($"{Game.GetGold()}");
        UpdateListView();
    }

    void ForgetMarks()
    {
        listSelectItem.Clear();
        isCheckAll = false;
        statParent.SetActive(false);
        SetTotal(0);
    }

    public void UpdateListView()
    {
        listView.TotalCount = Loot.Count();
        listView.Refill();
    }

    public bool IsSelect(FieldItemAquire item) => listSelectItem.Contains(item);

    /// <summary>A row's tick box has changed.</summary>
    public void OnSelectItem(UIShopItemEquip row)
    {
        if (row.fieldItemAquire is not { } item) return;

        bool isTicked = row.selectToggle != null && row.selectToggle.IsOn;
        // The successful Remove guards the total: a row that reports the same state twice finds
        // its entry already moved and is not counted again.
        if (isTicked && listItem.Remove(item))
        {
            listSelectItem.Add(item);
            SetTotal(totalSellGold + row.GetSellPrice());
            if (row.equipData != null) ShowStats(row.equipData);
        }
        else if (!isTicked && listSelectItem.Remove(item))
        {
            listItem.Add(item);
            SetTotal(totalSellGold - row.GetSellPrice());
        }
        // Unticking the last row also hides the stats and resets isCheckAll, so the next long
        // press marks everything again.
        if (listSelectItem.Count == 0) ForgetMarks();
    }

    /// <summary>A long press marks everything, or clears everything when that has been done.</summary>
    public void OnCheckAll()
    {
        // With 3 of 10 entries ticked by hand, a press marks the other 7. When all 10 are marked
        // it clears them, and after a mark-all it also clears if some have since been unticked.
        bool isMarking = totalSellGold == 0 || (!isCheckAll && listItem.Count > 0);
        if (isMarking)
        {
            listSelectItem.AddRange(listItem);
            listItem.Clear();
            isCheckAll = true;
            // Summed afresh over the whole list, which already includes entries ticked by hand.
            SetTotal(listSelectItem.Sum(SellPriceOf));
        }
        else
        {
            // The entries must go back before ForgetMarks empties listSelectItem, or they would be
            // on neither list.
            listItem.AddRange(listSelectItem);
            ForgetMarks();
        }
        foreach (var row in itemParent.GetAllInChildren<UIBootyItem>()) row.SetTicked(isMarking);
    }

    static int SellPriceOf(FieldItemAquire item)
    {
        // An entry without a record is reported and counts as 0, so the sum still completes.
        if (RecordOf(item) is { } record) return record.GetSellPrice();

        string complaint = $"Booty Item Data Null : ID : {item.itemID} , type : {item.itemType}";
        UIManager.Message.OnMessage("", complaint);
        Log.Warning(complaint);
        return 0;
    }

    void SetTotal(int gold)
    {
        totalSellGold = gold;
        UpdateTextTest();
    }

    public void UpdateTextTest() => textTotalSellGold.SetText($"{totalSellGold}");

    public void OnBtnSell()
    {
        if (listSelectItem.Count == 0) return;

        // IsSelect looks into listSelectItem, so these removals must come before StartOver clears
        // it.
        Game.listAquiredWeapon.RemoveAll(IsSelect);
        Game.listAquiredGunAcc.RemoveAll(IsSelect);
        Game.listAquiredEquip.RemoveAll(IsSelect);
        Game.AddGold(totalSellGold);
        // The effect takes a price, so income is passed as a negative one.
        UseEffect(-totalSellGold);
        StartOver();
    }

    public void UseEffect(int price)
    {
        if (!ActiveInScene) return;

        var label = textHaveGold.text;
        // Half the text's width to the right and half its height down, converted from screen to
        // world size.
        var corner = new Vec2(label.PreferredWidth, -label.PreferredHeight) * (Ui.uiScaleScreenToWorld / 2);
        srcUseMoney.FloatPrice(label.Position.XY + corner, price);
    }

    /// <summary>Takes home whatever was not sold, marked or not.</summary>
    public void OnBtnFinish()
    {
        foreach (var item in listSelectItem.Concat(listItem)) PanelShop.AddToInventory(RecordOf(item));
        // With both lists emptied, a second press has nothing to add to the inventory again.
        listSelectItem.Clear();
        listItem.Clear();
        Game.isUserSave = true;
        LeaveDebriefing();
    }
}
