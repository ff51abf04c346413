namespace Trevost.Game;

// The six squad slots, and the soldier who is selected among them.
public sealed partial class PanelGear
{
    public List<UIUnitItem> listUnitItem = [];
    public Node selectUnitInfo = null!;
    public Node imgSelectUnit = null!;
    public Label textSelectMos = null!;
    public Label textSelectName = null!;
    public Label textSelectSkill = null!;

    /// <summary>A stand-in that is loaded with the selected soldier, to work out his stats with his gear on.</summary>
    public Player player = null!;

    [RunTime] public UIUnitItem? selectUnit;

    public UIUnitItem? SelectUnit => selectUnit;

    SquadderInfo? SelectedSoldier => selectUnit != null ? selectUnit.info : null;

    /// <summary>Cuts the profile's selection down to the squad size, or fills it up from the roster.</summary>
    static void FitSelection(int squadSize)
    {
        var selection = Profile.selectUnit;
        if (selection.Count > squadSize) selection.RemoveRange(squadSize, selection.Count - squadSize);

        // Fills up in roster order: with size 4, selection 7, 9 and roster 7, 3, 9, 5, 8, soldiers
        // 3 and 5 join. A short roster leaves slots over, which FillSlot locks.
        foreach (var soldier in Profile.listSquadderInfo)
            if (selection.Count < squadSize && !selection.Contains(soldier.uniqueID)) selection.Add(soldier.uniqueID);
    }

    /// <summary>Refills the slots from the profile, and selects the first.</summary>
    public void UpdateSquad()
    {
        foreach (var card in listUnitItem) FillSlot(card);

        selectUnit = null;
        imgSelectUnit.SetActive(false);
        selectUnitInfo.SetActive(false);
        ClearSelectUnit();
        UpdateSupportEquip(null);
        // If the first slot holds no soldier, OnSelectUnit returns at once and the details stay
        // hidden.
        OnSelectUnit(listUnitItem[0]);
    }

    void FillSlot(UIUnitItem card)
    {
        // Shown first, because an earlier ID that found no soldier may have hidden the card; a
        // slot beyond the selection stays visible but locked.
        card.SetActive(true);
        if (card.index >= Profile.selectUnit.Count)
        {
            card.Lock();
            return;
        }

        var id = Profile.selectUnit[card.index];
        var soldier = CharacterManager.instance.GetSquadderInfo(id);
        if (soldier != null)
        {
            card.SetData(Load(player, soldier));
            return;
        }

        Log.Error($"Select Unit Sorting Error {id}");
        card.Lock();
        card.SetActive(false);
    }

    static Player Load(Player standIn, SquadderInfo soldier)
    {
        standIn.SetData(soldier, false);
        standIn.InitStatUIResult();
        return standIn;
    }

    public void OnSelectUnit(UIUnitItem card)
    {
        if (card.info == null) return;

        OnCloseHaveItemPanel();
        HideSlotMenus();
        selectUnit = card;
        selectUnitInfo.SetActive(true);
        imgSelectUnit.Position = imgSelectUnit.Position with { Y = card.Position.Y };
        imgSelectUnit.SetActive(true);
        ShowSelectedSoldier(card, card.info);
    }

    void ShowSelectedSoldier(UIUnitItem card, SquadderInfo soldier)
    {
        UpdateSupportEquip(soldier);
        var rosterCard = GetUnitInvemItem(soldier.uniqueID);
        if (rosterCard != null) SetDutySelectInvenUnit(rosterCard);

        ClearSelectUnit();
        UpdateEquipSlot();
        UpdateGunSlot();
        UpdateSelectStat(card);
        UpdateEquipNotice();

        // The texts are taken from the card, which UpdateSelectStat has just refilled.
        textSelectMos.Text = card.textMos.Text;
        textSelectName.Text = card.textName.Text;
        textSelectSkill.SetActive(soldier.HasSkill());
        textSelectSkill.Text = $"Skill : {soldier.SkillText()}";
    }

    public void OnToggleReady(int index)
    {
        if (index < listUnitItem.Count) Game.isReadyUnit[index] = listUnitItem[index].toggleReady.IsOn;
    }

    /// <summary>Fills the slots with the best soldiers of the specialties that the mission suggests.</summary>
    public void OnBtnAutoSquad()
    {
        Game.isUserSave = true;
        if (missionData == null) return;

        // PickSquad takes the first match in the list, so this order puts the senior and the
        // skilled forward.
        Profile.listSquadderInfo.Sort(RosterOrder.SortUnit);
        RosterOrder.PickSquad(Profile.selectUnit, Profile.listSquadderInfo, missionData.squadDefault ?? []);
        UpdateSquad();
        // Without filled cards each slot would log an error, so the markers wait for the roster's
        // first opening.
        if (isInitInven) MarkSoldiersOnDuty();
    }
}
