namespace Trevost.Game;

/// <summary>
/// The loadout screen: the player picks and equips the squad, books support and packs items, and deploys. Opened from the lobby
/// it has no mission and cannot deploy.
/// </summary>
public sealed partial class PanelGear : GameWidget
{
    const int TutorialLoadout = 103;

    public Label textMission = null!;
    public Label textUnitInfo = null!;
    public Label textUnitRequire = null!;
    public Label textBarrack = null!;
    public Node objDay = null!, objNight = null!;
    public Node objScout = null!, objArtillery = null!, objVehicle = null!;
    public Node btnNext = null!;
    public Node noticeShop = null!;
    public PanelUnitProfile panelUnitProfile = null!;

    /// <summary>The mission that the squad is being made ready for, if any.</summary>
    [RunTime] public MissionData? missionData;

    protected override void OnStart()
    {
        srcUnitInvenItem.SetActive(false);
        srcConsumableItem.SetActive(false);
        imgInvenSelectUnit.SetActive(false);
        HideOverlays();
        HideSlotMenus();
        ShowSupportPrices();
    }

    protected override void OnDisable()
    {
        HideOverlays();
        ParkRosterMarkers();
    }

    void HideOverlays()
    {
        panelHaveItem.SetActive(false);
        panelUnitProfile.SetActive(false);
        panelUnitInven.SetActive(false);
    }

    /// <summary>
    /// Opens the screen for a mission number or the survival stage's id; a negative one opens it for no mission.
    /// </summary>
    public void Open(int missionID)
    {
        Ui.HideLobbyPopups();
        Ui.SetTopMoneyPosition(0);
        ForgetRosterView();
        InitSlider();
        selectMarkConsumableInven.Withdraw(panelHaveConsumabeItem);
        for (var slot = 0; slot < listUnitItem.Count; slot++) OnToggleReady(slot);

        panelUnitProfile.LendTo(Node);
        panelUnitProfile.SetActive(false);
        panelUnitProfile.LockBackground(true);

        var hasMission = missionID >= 0 && (Options.IsPlayType(PlayType.Story) || Options.IsPlayType(PlayType.Survival));
        var stage = hasMission ? Game.GetStageAt(missionID - 1) : null;
        missionData = stage != null ? stage.missionData : null;
        if (missionData != null && Options.IsPlayType(PlayType.Story)) GrantStartingSoldiers(missionID, missionData);
        ShowMissionHeader();

        FitSelection(missionData?.unitCount ?? KTDefine.MAX_SQUADMEMBER);
        UpdateSquad();
        HideSlotMenus();
        rtSelectGear.SetActive(false);
        ShowConsumableSlots();
        UpdateConsumableNotice();
        UpdateNoticeUnitInven();
        textBarrack.Text = $"BARRACKS\nLV {Profile.academyInfo[(int)AcademyType.Barrack].level}";
        Game.OnTutorial(TutorialLoadout, FlagTutorial.Gear);
    }

    /// <summary>The first time that a new mission is opened, the specialists it requires report for duty.</summary>
    static void GrantStartingSoldiers(int missionID, MissionData mission)
    {
        if (Game.GetMissionUserInfoAtIndex(missionID - 1)?.id != Profile.firstMissionID) return;

        var roster = CharacterManager.instance;
        foreach (var (specialty, count) in Requirements(mission))
            for (var i = 0; i < count; i++) roster.AddUnit(roster.CreateUnit(Tables.GetCharacterCreateProfile(), (int)specialty));
        Profile.firstMissionID = -1;
    }

    static IEnumerable<(MosType Specialty, int Count)> Requirements(MissionData mission) =>
        (mission.unitMosCount ?? [])
            .Select((count, index) => (Specialty: (MosType)(index + 1), Count: count))
            .Where(need => need.Count > 0);

    /// <summary>The line that lists the specialties a mission requires; empty when it requires none.</summary>
    public string GetMosRequireString(MissionData mission)
    {
        var needs = Requirements(mission)
            .Select(need => string.Format(UiText(UiTexts.Requirement), need.Specialty.MemberName(), need.Count));
        var line = string.Join(", ", needs);
        return line == "" ? "" : $"{line} {UiText(UiTexts.Required)}";
    }

    void ShowMissionHeader()
    {
        var mission = missionData;
        btnNext.SetActive(mission != null);
        textMission.SetActive(mission != null);
        textUnitInfo.SetActive(mission != null);
        textUnitRequire.SetActive(mission?.unitMosCount != null);
        objDay.SetActive(mission?.timeType == TimeType.Day);
        objNight.SetActive(IsNightMission);
        objScout.SetActive(mission is { useScout: true });
        objArtillery.SetActive(mission is { useArtillery: true });
        objVehicle.SetActive(mission is { useVehicle: true });
        if (mission == null) return;

        textMission.Text = Options.IsPlayType(PlayType.Survival)
            ? $"SURVIVAL ZONE LV {Ui.panelLobbySurvival.SelectLevel}"
            : $"MISSION {mission.ID:00} - {mission.name}";
        textUnitInfo.Text = $"WITH <color=#00ff00ff>{mission.unitCount}</color> SOLDIERS "
            + $"<color=#ffff00ff>{Profile.listSquadderInfo.Count}</color> RECRUITS REMAINING";
        textUnitRequire.Text = GetMosRequireString(mission);
    }

    bool IsNightMission => missionData?.timeType == TimeType.Night;

    public void OnDeploy()
    {
        if (missionData == null) return;

        if (!IsSquadFitFor(missionData)) Tell(UiTexts.SquadIncomplete);
        else if (IsNightMission) UIManager.Message.OnMessageQuestion("", UiText(UiTexts.AskNightMission), OnDeployFade, null);
        else OnDeployFade();
    }

    /// <summary>Somebody must be going, and the required specialties must be among those who are.</summary>
    static bool IsSquadFitFor(MissionData mission)
    {
        var going = Profile.selectUnit
            .Where((_, slot) => Game.isReadyUnit[slot])
            .Select(CharacterManager.instance.GetSquadderInfo)
            .OfType<SquadderInfo>()
            .ToList();
        return going.Count > 0
            && Requirements(mission).All(need => going.Count(info => info.mosID == (int)need.Specialty) >= need.Count);
    }

    public void OnDeployFade() => FadeTo(OnDeloyResult);

    public void OnDeloyResult() => Game.ReStart();

    public void OnBack() => FadeTo(OnBackResult);

    public void OnBackResult()
    {
        SetActive(false);

        // A story mission leads back to the mission map, which has no money bar.
        if (missionData != null && Options.IsPlayType(PlayType.Story)) Ui.panelTopMoney.SetActive(false);
    }

    public void OnUnitProfile()
    {
        panelHaveConsumabeItem.SetActive(false);
        var soldier = panelUnitInven.ActiveSelf ? PickedSoldier : SelectedSoldier;
        if (soldier != null) panelUnitProfile.Open(soldier, PanelUnitProfile.OpenType.Gear);
    }

    /// <summary>Catches up with what has been bought in the shop.</summary>
    public void UpdateItems()
    {
        if (panelHaveItem.ActiveSelf) panelHaveItem.UpdateCurrentList();
        if (panelHaveConsumabeItem.ActiveSelf) UpdateHaveConsumable();
        UpdateEquipNotice();
        UpdateConsumableNotice();
    }
}
