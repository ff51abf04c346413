namespace Trevost.Game;

// The mission's tally, its stars, and what goes on the soldiers' records.
public sealed partial class GameManager
{
    const int MostFallenForTwoStars = 2;

    public int KillSoldier => killSoldier;
    public short CurrentStarResult => currentStarResult;
    public int StageGetGold => stageGetGold;
    public int StageGetGem => stageGelGem;

    public int GetKillVehicle() => killJeep + killTank + killHelicoper;

    public void AddKillCount(Character enemy)
    {
        if (!enemy.IsLegionType(LegionType.Enemy)) return;

        switch (enemy.mosType)
        {
            case MosType.TANK: killTank++; break;
            case MosType.JEEP: killJeep++; break;
            case MosType.HELICOPTER: killHelicoper++; break;
            default: killSoldier++; break;
        }
    }

    public void AddDestroyCount(MapObjectType type)
    {
        switch (type)
        {
            case MapObjectType.Bunker: killBunker++; break;
            case MapObjectType.Artillery: killArtillery++; break;
            case MapObjectType.Radar: killRadar++; break;
            case MapObjectType.Sam: killSAM++; break;
        }
    }

    public void AddKillPoint(int exp)
    {
        if (mainStage == null) return;

        mainStage.killPoint += exp;
        uiManager.panelPlay.UpdateScore(mainStage.killPoint);
    }

    public void AddStageAquiredGold(int count) => stageGetGold += count;

    public void AddStageAquiredGem(int count) => stageGelGem += count;

    public void AddStageAquiredWeapon(FieldItem fieldItem) => listAquiredWeapon.Add(new FieldItemAquire(fieldItem));

    public void AddStageAquiredEquip(FieldItem fieldItem) => listAquiredEquip.Add(new FieldItemAquire(fieldItem));

    public void AddStageAquiredGunAcc(FieldItem fieldItem) => listAquiredGunAcc.Add(new FieldItemAquire(fieldItem));

    /// <summary>Pays with the gold picked up in this run, if there is enough.</summary>
    public bool UseStageGetGold(int gold)
    {
        if (stageGetGold < gold) return false;

        stageGetGold -= gold;
        return true;
    }

    public MissionUserInfo? GetMissionUserInfoAtIndex(int missionIndex)
    {
        var info = userInfo.listMission.ElementAtOrDefault(missionIndex);
        if (info == null) Log.Info($"Not Found User Mission Info : missionID : {missionIndex + 1}");
        return info;
    }

    /// <summary>The next mission to play: the first without stars, or the last one when all have them.</summary>
    public int GetLastMissionID()
    {
        var open = userInfo.listMission.FindIndex(mission => mission.starNormal <= 0);
        return open >= 0 ? open + 1 : userInfo.listMission.Count;
    }

    /// <summary>The furthest mission with stars, or 0.</summary>
    public int GetLastClearMissionID() => userInfo.listMission.FindLastIndex(mission => mission.starNormal > 0) + 1;

    /// <summary>Records the stars of a win and opens the next mission. True on the mission's first clear.</summary>
    public bool OnClearMission(int id)
    {
        var info = GetMissionUserInfoAtIndex(id - 1);
        if (info == null)
        {
            if (!gameOption.IsDebugOption(GameOption.DebugOption.RunTestStage))
                Log.Error($"현재 플레이한 미션 정보가 없다고??? Mission ID : {id}");
            return false;
        }

        var isFirstClear = info.starNormal <= 0;
        if (isFirstClear) SetNoticeLobby(NoticeLobbyType.Mission, true);

        currentStarResult = CountStars();
        var isStarUpdate = TryRaiseStars(info, currentStarResult);
        if (isFirstClear)
        {
            AddMissionInfo(id);
            CheckNewAcademy();
        }

        if (isFirstClear || isStarUpdate) uiManager.panelMissionMap.SetNewClear(isFirstClear, isStarUpdate, info);
        return isFirstClear;
    }

    short CountStars()
    {
        var isAllDone = mainStage == null || mainStage.stageObjectives.All(objective => objective.isClear || objective.isCancel);
        if (isAllDone && listStageDie.Count == 0) return 3;
        return listStageDie.Count <= MostFallenForTwoStars ? (short)2 : (short)1;
    }

    /// <summary>Each difficulty keeps its best stars in one decimal digit of the mission's record.</summary>
    bool TryRaiseStars(MissionUserInfo info, int stars)
    {
        var gain = stars - gameOption.GetSelectDifficultyStar(info);
        if (gain <= 0) return false;

        var digit = gameOption.difficultyLevel switch
        {
            DifficultyLevel.Hard => 10,
            DifficultyLevel.Hell => 100,
            _ => 1,
        };
        info.starNormal += (short)(gain * digit);
        return true;
    }

    /// <summary>Settles every soldier who took part and adds the mission to the service statistics.</summary>
    public void SetMissionResult(bool isClear)
    {
        foreach (var soldier in listPlayer.ToArray()) SettleSoldier(soldier, isClear);

        if (!mainStage.IsOption(Stage.Option.SurvivalMode)) userInfo.killPoint += (ulong)mainStage.killPoint;
        userInfo.killSoldier += killSoldier;
        userInfo.killArtillery += killArtillery;
        userInfo.killRadar += killRadar;
        userInfo.killSAM += killSAM;
        userInfo.killBunker += killBunker;
        userInfo.killJeep += killJeep;
        userInfo.killTank += killTank;
        userInfo.killHelicoper += killHelicoper;
        isUserSave = true;
    }

    void SettleSoldier(Player soldier, bool isClear)
    {
        // The wounded die now, and so does one whose fall was cut short when a script moved the squad away.
        if (soldier.IsDie() && !listStageDie.Contains(soldier)) SetPlayerDie(soldier);
        if (!isClear && !soldier.IsDie()) return;

        var record = soldier.unitInfo;
        var rankBefore = record.rank;
        ServiceRecord.Credit(record, soldier);
        if (soldier.IsDie()) return;

        ServiceRecord.AwardRibbon(record, mainStage.missionData.missionType1);
        ServiceRecord.AwardRibbon(record, mainStage.missionData.missionType2);

        // One gain a mission, however many ranks he rose.
        if (record.rank > rankBefore) ServiceRecord.AddRankGains(record, 1);
    }
}
