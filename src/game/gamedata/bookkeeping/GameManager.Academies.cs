namespace Trevost.Game;

// Opening and upgrading academies, and the skills that their levels grant.
public sealed partial class GameManager
{
    /// <summary>
    /// The grounds and the allied faction's house start to grow with the academies at this level of the barracks.
    /// </summary>
    const int BarrackLevelForGrounds = 6;

    const int MaxGroundLevel = 3;
    const int MaxMacaLevel = 2;

    public AcademyInfo? GetAcademyInfo(AcademyType type)
    {
        var info = userInfo.academyInfo.ElementAtOrDefault((int)type);
        if (info == null) Log.Info("Not Found Academy : " + type.MemberName());
        return info;
    }

    /// <summary>Whether an academy has reached a level. AllAcademy asks it of all six soldier academies.</summary>
    public bool CheckAcademyLevel(AcademyType type, int level) => type == AcademyType.AllAcademy
        ? LowestLevelBelow(AcademyType.MaxAcademy) >= level
        : GetAcademyInfo(type)?.level >= level;

    /// <summary>Finishes every upgrade that is due and waits for the next.</summary>
    public void AcademyUpgradeCheck()
    {
        float soonest = NoTimer;
        foreach (var (data, info) in Academies())
        {
            if (info.tickUpgradeEndTime <= 0) continue;

            if (info.level == data.listLevelData.Count) EndUpgrade(info);
            else if (info.upgradeEndTime > Clock.Now) soonest = Math.Min(soonest, SecondsUntil(info.upgradeEndTime.Ticks));
            else if (AcademyLevelUp(data, info)) uiManager.panelArmyBase.arrAcademy[(int)data.type].LevelUP();
        }

        RestartCall(AcademyUpgradeCheck, soonest);
    }

    /// <summary>Raises an academy by one level. False when it is at its top.</summary>
    public bool AcademyLevelUp(AcademyData data, AcademyInfo info)
    {
        int topLevel = data.listLevelData.Count;
        if (info.level >= topLevel)
        {
            info.level = topLevel;
            Log.Error($"Error AcedemyLevelUp : {data.name},next level : {info.level}");
            return false;
        }

        info.state = AcademyState.Changed;
        info.level++;
        NoticeArmyBase();
        EndUpgrade(info);
        Log.Info($"AcedemyLevelUp : {data.name},next level : {info.level}, Max : {topLevel}");

        var reached = data.listLevelData[info.level - 1];
        UpdateSkillValue(reached);
        CheckNewAcademy();
        CheckNoticeShop(data.type, info.level);
        CheckNoticeUnitOpen(reached);
        NewAcademyDialogue();
        isUserSave = true;
        return true;
    }

    /// <summary>Opens the academies whose requirements are met, in one pass. The caller marks the save.</summary>
    public void CheckNewAcademy()
    {
        int lastCleared = GetLastClearMissionID();
        foreach (var (data, info) in Academies())
        {
            if (info.level != 0 || data.listLevelData is not [var first, ..] || lastCleared < first.requireMission) continue;
            if (first.requireAcademyLevel > 0 && !CheckAcademyLevel(first.requireAcademy, first.requireAcademyLevel)) continue;

            OpenAcademy(data.type, info, first);
        }

        if (CheckAcademyLevel(AcademyType.Barrack, BarrackLevelForGrounds)) UpdateGrounds();
    }

    /// <summary>Plays the construction dialogues that are due. False when there are none.</summary>
    public bool NewAcademyDialogue()
    {
        var panel = uiManager.panelDialogue;
        panel.ClearList();

        bool isAnyDue = false;
        foreach (var (data, info) in Academies().Where(academy => academy.Info.state.Has(AcademyState.ConstructionDialogue)))
        {
            panel.AddList(data.msgConstructionID);
            info.state &= ~AcademyState.ConstructionDialogue;
            isAnyDue = true;
        }

        if (!isAnyDue) return false;

        isUserSave = true;
        panel.RunList();
        return true;
    }

    /// <summary>Grants the skills of a level just reached. Its stats also go to the soldiers already enlisted.</summary>
    public void UpdateSkillValue(AcademyLevelData levelData)
    {
        Log.Info("Update Academy Skill Value");
        foreach (var skill in levelData.listSkillValue ?? [])
        {
            GrantAcademySkill(skill);
            if (skill.skillData!.type == AcademySkillType.Stat) CharacterManager.instance.SetAcademyLevelStatOldCharacter(skill);
        }
    }

    /// <summary>
    /// Grants the skills of every level that the profile has reached, lowering a level that the table no longer has.
    /// </summary>
    public void UpdateSkillValueAll()
    {
        Log.Info("Update Academy Skill Value AlLLLLLLLLLLLLLLLLLLLLL");
        foreach (var (data, info) in Academies())
        {
            foreach (var skill in data.listLevelData.Take(info.level).SelectMany(level => level.listSkillValue ?? []))
                GrantAcademySkill(skill);

            int topLevel = data.listLevelData.Count;
            if (info.level <= topLevel) continue;

            info.level = topLevel;
            Log.Error($"Academy Check Type : {data.type.MemberName()}, Academy Level J : {topLevel + 1} "
                + $"Level Data Count : {topLevel}, Change Level To : {info.level}");
        }
    }

    /// <summary>The academies that the table describes, each with its record in the profile.</summary>
    IEnumerable<(AcademyData Data, AcademyInfo Info)> Academies() =>
        DataManager.instance.academyDatas.OfType<AcademyData>().Select(data => (data, userInfo.academyInfo[(int)data.type]));

    int LowestLevelBelow(AcademyType end) => userInfo.academyInfo.Take((int)end).Min(info => info.level);

    void GrantAcademySkill(AcademySkillValue skill)
    {
        var total = gameOption.academySkillValue[(int)skill.skillData!.nameID];
        total.skillData = skill.skillData;
        total.value += skill.value;
    }

    void OpenAcademy(AcademyType type, AcademyInfo info, AcademyLevelData first)
    {
        Log.Info("Army Base Open : " + type.MemberName());
        info.level = 1;
        info.state = AcademyState.Changed | AcademyState.ConstructionDialogue;
        NoticeArmyBase();
        CheckNoticeUnitOpen(first);
        CheckNoticeShop(type, 1);
        uiManager.panelArmyBase.OpenNewAcademy((int)type);
        UpdateSkillValue(first);
    }

    /// <summary>The grounds follow the lowest academy up and down; the allied faction's house only ever grows.</summary>
    void UpdateGrounds()
    {
        int groundLevel = Math.Clamp(LowestLevelBelow(AcademyType.Max), 1, MaxGroundLevel);
        int macaLevel = Math.Min(groundLevel, MaxMacaLevel);
        SetBuildingLevel(AcademyType.Ground, groundLevel);
        if (!CheckAcademyLevel(AcademyType.Maca, macaLevel)) SetBuildingLevel(AcademyType.Maca, macaLevel);
    }

    void SetBuildingLevel(AcademyType type, int level)
    {
        var info = userInfo.academyInfo[(int)type];
        if (info.level == level) return;

        (info.state, info.level) = (AcademyState.Changed, level);
        uiManager.panelArmyBase.UpdateAcademy((int)type);
    }

    void NoticeArmyBase()
    {
        if (!uiManager.panelArmyBase.ActiveInScene) SetNoticeLobby(NoticeLobbyType.ArmyBase, true);
    }

    static void EndUpgrade(AcademyInfo info) => (info.tickUpgradeEndTime, info.upgradeEndTime) = (0, DateTime.MinValue);
}
