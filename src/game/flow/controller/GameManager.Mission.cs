namespace Trevost.Game;

// One attempt at a mission: building the field, and the end of play.
public sealed partial class GameManager
{
    const float FirstCallOutSeconds = 1f;
    const float CallOutInterval = 0.1f;

    /// <summary>Starts the selected mission, by way of the loading screen.</summary>
    public void ReStart() => GoState(GameState.MissionLoading);

    /// <summary>Builds the field afresh.</summary>
    public void LoadStage()
    {
        ClearLastAttempt();
        InitMissionPlayInfo();
        playTime = 0f;
        currentStarResult = 0;
        attempt = Attempt.Open;

        isPlayInit = true;
        mainStage = CreateStage();
        InitSquad();
        uiManager.panelStageObjective.ClearObjective();
        InitObjective();
        InitDefaultItem();
        searchPoint.Init();
        InitVehicle();
        isPlayInit = false;

        currentStage.CallLater(currentStage.StartDialogue, gameOption.startDialogDelay);
        CancelCall(UpdateUnitMessage);
        CallRepeating(UpdateUnitMessage, FirstCallOutSeconds, CallOutInterval);
    }

    void ClearLastAttempt()
    {
        uiManager.toggleEnemySight.IsOn = false;
        gameOption.TimeScale(1f);
        TearDownStage();
        playerTargeting = 0;        // after the teardown, in which the last attackers count themselves out
        // An offer to board goes with the field that made it; its bar would float on over the next one.
        EndBoarding();
        uiManager.ClearWaitVehicleHP();
        SoundManager.instance.PlaySE();
        userInfo.listConsumableItemUse.Clear();
        AcademyUpgradeStop();
        StopCheckHospitalUnit();
        if (currentPlayer != null) currentPlayer.ReturnMainWeapon();
        gameOption.InitPlay();

        touchPadShoot.InitPlay();
        touchPadSearch.InitPlay();
        touchPadGrenade.InitPlay();
        touchPadRocket.InitPlay();
        touchPadKnife.InitPlay();
    }

    public void InitMissionPlayInfo()
    {
        userInfo.listStageDie.Clear();
        stageGetGold = stageGelGem = 0;
        killSoldier = killJeep = killTank = killHelicoper = 0;
        killArtillery = killRadar = killSAM = killBunker = 0;
        listAquiredWeapon.Clear();
        listAquiredEquip.Clear();
        listAquiredGunAcc.Clear();
        isUserSave = true;
    }

    /// <summary>Hands the mission's grenades and rockets to the controlled squad.</summary>
    public void InitDefaultItem()
    {
        var index = currentPlayer.GetSquadIndex();
        var squad = GetSquad(index);
        if (squad == null) return;

        squad.grenadeCount += currentStage.missionData.defaultGrenade;
        squad.missileCount += currentStage.missionData.defaultRocket;
        uiManager.UpdateSquadBullet(index);
    }

    /// <summary>Seats the squad in the vehicle that the stage starts it in, if any.</summary>
    public void InitVehicle()
    {
        var vehicle = currentStage.defaultVehicle;
        if (vehicle == null || !vehicle.ActiveSelf) return;

        playerToVehicle = currentPlayer;
        waitVehicle = vehicle;
        OnVehicleIn();
    }

    public void AcademyUpgradeStop() => CancelCall(AcademyUpgradeCheck);

    public void StopCheckHospitalUnit() => CancelCall(CheckHospitalUnit);

    /// <summary>Wins the mission, after its clear animation if it has one.</summary>
    public void MissionClear()
    {
        if (IsMissionDecided || currentStage == null) return;

        attempt = Attempt.Won;
        if (currentStage.clearAnimationIndex < 0) GoState(GameState.Clear);
        else uiManager.fadeControl.FadeOutIn(uiManager.panelLoading.OnClearAnimation, null);
    }

    /// <summary>Stops what only runs during play: its timers, the cursor and the sounds of the field.</summary>
    public void EndPlay()
    {
        CancelCall(UpdateUnitMessage);
        CancelCall(RunBattleResult);
        CancelCall(EndBattleResult);
        searchPoint.EndPlay();
        SoundManager.instance.EndPlay();
    }
}
