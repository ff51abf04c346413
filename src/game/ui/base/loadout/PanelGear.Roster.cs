/*
 * Shows the profile's roster as cards grouped by specialty, marks who serves in the squad, and
 * lets the player swap the picked soldier in or discharge him. OnBtnUnitInven sorts and builds the
 * cards on the first opening after ForgetRosterView; later openings show them as they were left.
 * The picked card, selectInvenUnit, feeds OnChangeUnit, OnDischarge and OkDischarge. Changes have
 * to keep the roster, the card list and dicUnitInvenItem in step, since cards are found both by
 * position and by soldier ID.
 */
namespace Trevost.Game;

// The roster view: every soldier as a card, to be put into the squad or discharged.
public sealed partial class PanelGear
{
    const int TutorialRoster = 104;
    const int DischargeFee = 500;
    const int DischargeFeePerRank = 100;
    const int AllSpecialties = 0;

    public Node panelUnitInven = null!;
    public UIUnitInvenItem srcUnitInvenItem = null!;

    /// <summary>The cards' container and the header of each specialty.</summary>
    public Node[] trInvenMosParent = [], imgInvenMosType = [];

    /// <summary>The markers of the picked card, and of the card of the selected slot's soldier.</summary>
    public Node imgInvenSelectUnit = null!, imgInvenDutySelectUnit = null!;

    /// <summary>The marker of each squad slot.</summary>
    public Node[] imgInvenDutyUnit = [];
    public Color colorUnitInvenNormal = Color.White, colorUnitInvenSkill = Color.Yellow;
    public Label textNumUnit = null!, textNumMos = null!, textInvenSkill = null!;
    public Animator aniInvenSkillEffect = null!;
    public Node noticeUnitInven = null!;

    [RunTime] public UIUnitInvenItem? selectInvenUnit;

    /// <summary>Card i shows entry i of the profile's roster.</summary>
    public readonly List<UIUnitInvenItem> listUnitInvenItem = [];
    /// <summary>
    /// Finds a card by its soldier's uniqueID. ForgetRosterView empties it while the cards stay in
    /// the list for reuse, so until the next fill a lookup gives null.
    /// </summary>
    readonly Dictionary<uint, UIUnitInvenItem> dicUnitInvenItem = [];

    /// <summary>The cards have been filled since the screen was opened.</summary>
    bool isInitInven;
    int mosFilter = AllSpecialties;

    SquadderInfo? PickedSoldier => selectInvenUnit != null ? selectInvenUnit.info : null;

    public UIUnitInvenItem? GetUnitInvemItem(uint uniqueID) => dicUnitInvenItem.GetValueOrDefault(uniqueID);

    public void UpdateNoticeUnitInven() => noticeUnitInven.SetActive(Profile.listSquadderInfo.Exists(soldier => soldier.isNew));

    void ForgetRosterView()
    {
        isInitInven = false;
        dicUnitInvenItem.Clear();
        ParkRosterMarkers();
    }

    void ParkRosterMarkers()
    {
        imgInvenSelectUnit.Withdraw(panelUnitInven);
        imgInvenDutySelectUnit.Withdraw(panelUnitInven);
        foreach (var marker in imgInvenDutyUnit) marker.Withdraw(panelUnitInven);
    }

    public void OnBtnUnitInven()
    {
        OnCloseHaveItemPanel();
        DropPick();
        panelUnitInven.SetActive(true);
        aniInvenSkillEffect.SetActive(false);
        if (isInitInven) return;

        isInitInven = true;
        // Sorting has to come before the fill, because card i takes entry i of the list as it
        // stands then.
        Profile.listSquadderInfo.Sort(RosterOrder.SortUnit);
        FillRosterCards();
        ApplyMosFilter();
        MarkSoldiersOnDuty();
        if (SelectedSoldier != null) selectInvenUnit = GetUnitInvemItem(SelectedSoldier.uniqueID);
        UpdateInvenUnitCount();
        Game.OnTutorial(TutorialRoster, FlagTutorial.UnitInven);
    }

    /// <summary>
    /// Reuses the cards at hand: 5 cards for 3 soldiers lose the last two, 3 cards for 5 soldiers
    /// gain two copies.
    /// </summary>
    void FillRosterCards()
    {
        var roster = Profile.listSquadderInfo;
        while (listUnitInvenItem.Count > roster.Count) Discard(listUnitInvenItem[^1]);
        while (listUnitInvenItem.Count < roster.Count) listUnitInvenItem.Add(srcUnitInvenItem.CopyBeside());

        for (var i = 0; i < roster.Count; i++)
        {
            var card = listUnitInvenItem[i];
            // mosID counts from 1 and the containers from 0, so mosID 1 goes under container 0; a
            // mosID of 0 would throw here.
            card.Node.SetParent(trInvenMosParent[roster[i].mosID - 1], keepWorld: false);
            // Moving each card to the end in turn makes the order within a container follow the
            // sorted roster, even for reused cards.
            card.Node.MoveToLast();
            card.SetData(i, roster[i]);
            dicUnitInvenItem[roster[i].uniqueID] = card;
        }
    }

    /// <summary>
    /// Leaves dicUnitInvenItem alone: OkDischarge removes the entry itself, and the fill runs only
    /// when the dictionary is already empty.
    /// </summary>
    void Discard(UIUnitInvenItem card)
    {
        listUnitInvenItem.Remove(card);
        card.SetActive(false);
        card.Node.Destroy();
    }

    /// <summary>
    /// Goes through the soldier IDs slot by slot; one without a card is logged and passed over, so
    /// the other slots still get their markers.
    /// </summary>
    void MarkSoldiersOnDuty()
    {
        for (var slot = 0; slot < Profile.selectUnit.Count; slot++)
        {
            var card = GetUnitInvemItem(Profile.selectUnit[slot]);
            if (card == null)
            {
                Log.Error($"Unit Is NULL  ID : {Profile.selectUnit[slot]}");
                continue;
            }

            SetInvenDutyUnit(slot, card);
            if (card.info == SelectedSoldier) SetDutySelectInvenUnit(card);
        }
    }

    public void SetInvenDutyUnit(int slot, UIUnitInvenItem card) => Mark(card, imgInvenDutyUnit[slot]);

    public void SetDutySelectInvenUnit(UIUnitInvenItem card)
    {
        Mark(card, imgInvenDutySelectUnit);
        ShowRosterSkill(card.info);
    }

    public void OnSelectInvenUnit(UIUnitInvenItem card)
    {
        selectInvenUnit = card;
        card.CloseNotice();
        Mark(card, imgInvenSelectUnit);
        ShowRosterSkill(card.info);
    }

    static void Mark(UIUnitInvenItem card, Node marker)
    {
        marker.CenterOn(card.Node);
        card.NoticeTop();
    }

    void DropPick()
    {
        imgInvenSelectUnit.Withdraw(panelUnitInven);
        selectInvenUnit = null;
    }

    void ShowRosterSkill(SquadderInfo soldier)
    {
        textInvenSkill.Text = soldier.SkillText();
        if (!soldier.HasSkill()) return;

        aniInvenSkillEffect.SetActive(true);
        aniInvenSkillEffect.SetTrigger("Play");
    }

    /// <summary>Puts the picked soldier into the selected slot; if he serves in another, the two change places.</summary>
    public void OnChangeUnit()
    {
        // Both soldiers are read before anything is assigned, because SelectedSoldier follows the
        // slot's info, which Assign replaces.
        var (picked, relieved) = (PickedSoldier, SelectedSoldier);
        if (selectUnit == null || picked == null || relieved == null || picked == relieved) return;

        // If A is picked from slot 3 while slot 1 with B is selected, slot 3 gets B and slot 1
        // gets A, so neither serves twice. A soldier from outside the squad has no former slot,
        // and only the selected one changes.
        var formerSlot = listUnitItem.Find(card => card.info == picked);
        if (formerSlot != null) Assign(formerSlot, relieved);
        Assign(selectUnit, picked);
        Game.isUserSave = true;

        ShowSelectedSoldier(selectUnit, picked);
        imgInvenSelectUnit.MoveToLast();
    }

    /// <summary>
    /// The profile has to be written first, since FillSlot looks the soldier up by the ID stored
    /// there. The dictionary's indexer throws for a soldier without a card, so the roster cards
    /// must be filled before this is called.
    /// </summary>
    void Assign(UIUnitItem slot, SquadderInfo soldier)
    {
        Profile.selectUnit[slot.index] = soldier.uniqueID;
        FillSlot(slot);
        SetInvenDutyUnit(slot.index, dicUnitInvenItem[soldier.uniqueID]);
    }

    public void UpdateUnitInvenItemGrade(uint uniqueID)
    {
        var card = GetUnitInvemItem(uniqueID);
        if (card != null) card.UpdateItemGrade();
    }

    /// <summary>Refreshes the card of the selected slot's soldier.</summary>
    public void UpdateUnitInvenSelect()
    {
        foreach (var card in listUnitInvenItem)
            if (card.ActiveSelf && card.info == SelectedSoldier) card.SetData(card.index, card.info);
    }

    public void UpdateInvenUnitCount()
    {
        var roster = Profile.listSquadderInfo;
        var counts = Enumerable.Range(1, (int)MosType.SAPPER).Select(mos => roster.Count(soldier => soldier.mosID == mos));
        textNumUnit.Text = $"{roster.Count}/{Options.GetAcademySkillValue(AcademySkillName.WaitingUnit).Text()}";
        textNumMos.Text = string.Join('\n', counts);
    }

    public void OnMosFileter(Dropdown dropDown)
    {
        Log.Info($"DropDown Change : {dropDown.Value}");
        mosFilter = dropDown.Value;
        ApplyMosFilter();
    }

    /// <summary>
    /// Headers count from 0 and mosID from 1: a filter of 2 leaves only header 1 and the cards with
    /// mosID 2.
    /// </summary>
    void ApplyMosFilter()
    {
        foreach (var card in listUnitInvenItem) card.SetActive(mosFilter == AllSpecialties || card.info.mosID == mosFilter);
        for (var i = 0; i < imgInvenMosType.Length; i++)
            imgInvenMosType[i].SetActive(mosFilter == AllSpecialties || i + 1 == mosFilter);
    }

    public void CloseUnitInven()
    {
        foreach (var card in listUnitInvenItem) card.CloseNotice();
        noticeUnitInven.SetActive(false);
        panelUnitInven.SetActive(false);
        Game.isUserSave = true;
    }

    /// <summary>
    /// Rank 0 costs 500, and rank 3 costs 500 + 3 * 100 = 800.
    /// </summary>
    static int FeeFor(SquadderInfo soldier) => DischargeFee + soldier.rank * DischargeFeePerRank;

    public void OnDischarge()
    {
        var soldier = PickedSoldier;
        if (soldier == null) return;

        var question = string.Format(UiText(UiTexts.AskDischarge), FeeFor(soldier));
        if (Profile.selectUnit.Contains(soldier.uniqueID)) Tell(UiTexts.OnDutyNotDischarged);
        else UIManager.Message.OnMessageQuestion("", question, OkDischarge, null);
    }

    public void OkDischarge()
    {
        // The card is kept in a local because DropPick clears selectInvenUnit before the card is
        // discarded.
        var card = selectInvenUnit;
        if (card == null) return;

        var soldier = card.info;
        // Payment is the gate: if it fails, the soldier, his gear and his card are left as they
        // were.
        if (!Game.UseMoney(MoneyType.Gold, FeeFor(soldier), false))
        {
            UIManager.Message.OnMessage("", string.Format(UiText(UiTexts.DischargeFeeShort), FeeFor(soldier)), null);
            return;
        }

        Game.UnEquipItem(soldier);
        Game.DeleteUnit(Profile.listSquadderInfo.IndexOf(soldier));
        Profile.unitDischargeCount++;
        Game.isUserSave = true;

        DropPick();
        // The talent pane spoke of the discharged soldier; it goes back to the one in the selected slot.
        textInvenSkill.Text = SelectedSoldier?.SkillText() ?? "";
        dicUnitInvenItem.Remove(soldier.uniqueID);
        Discard(card);
        // Cards behind the removed one move up a place: with 5 cards and number 2 gone, old 3 and
        // 4 become 2 and 3, in line with the roster entries.
        for (var i = 0; i < listUnitInvenItem.Count; i++) listUnitInvenItem[i].index = i;
        UpdateInvenUnitCount();
    }
}
