/*
 * Settles the last mission's leftovers in the profile and brings the lobby up to date. EnterLobby
 * drives it: the fallen and the used item slots are booked first, then the stage is torn down and
 * the panels refreshed. LoadStage empties both of those lists, so a retry drops what the attempt
 * before it left there. Changes to the profile only raise isUserSave.
 */
namespace Trevost.Game;

// Coming home: what is settled each time the lobby is entered.
public sealed partial class GameManager
{
    /// <summary>
    /// Belongs to this run of the game, whereas userInfo.runCount is kept in the profile.
    /// </summary>
    bool isInitFirst = true;

    /// <summary>Volunteers won by the last clear who have yet to walk up to the gate.</summary>
    int addVolunteerCount;

    void EnterLobby()
    {
        SettleFallenSoldiers();
        EmptyUsedItemSlots();
        gameOption.TimeScale(1f);
        uiManager.noticeBtnRecruit.SetActive(userInfo.listSquadderInfo.Count == 0);
        SoundManager.instance.PlayBGMLobby(GetLastMissionID());
        TearDownStage();
        SoundManager.instance.EndPlay();

        if (isInitFirst) EnterLobbyFirstTime();
        else uiManager.panelLobby.UpdateDirection();

        // OnIntro lets a player skip the story only from a count of 1.
        if (userInfo.runCount == 0)
        {
            userInfo.runCount = 1;
            CharacterManager.instance.FirstRunInitUnitCount();
            isUserSave = true;
        }

        // LoadStage cancels pending calls of these two checks, so they are taken up again here.
        AcademyUpgradeCheck();
        CheckHospitalUnit();
        if (addVolunteerCount > 0) ShowVolunteers(addVolunteerCount, isInit: false);
        addVolunteerCount = 0;
        uiManager.panelLobby.UpdateUnitCount();

        // The friendship message waits for the dialogue to end if one opens.
        if (NewAcademyDialogue()) uiManager.panelDialogue.SetCallBack(OnFriendShipMessage);
        else OnFriendShipMessage();
    }

    void SettleFallenSoldiers()
    {
        if (userInfo.listStageDie.Count == 0) return;

        foreach (var fallen in userInfo.listStageDie)
        {
            var info = CharacterManager.instance.GetSquadderInfo(fallen.uniqueID);
            if (info != null) SetPlayerHospital(info, fallen.dieType);
            else Log.Error($"죽은 캐릭터를 찾을수 없습니다 : {fallen.uniqueID}");
        }
        // Counts soldiers without a record too; clearing the list keeps the next entry from
        // counting them again.
        userInfo.kia += userInfo.listStageDie.Count;
        userInfo.listStageDie.Clear();
        SetNoticeLobby(NoticeLobbyType.Hero, true);
        isUserSave = true;
    }

    void EmptyUsedItemSlots()
    {
        if (userInfo.listConsumableItemUse.Count == 0) return;

        var slots = userInfo.listCosumableItemSlot;
        // The list holds slot positions, and -1 marks an empty slot: with position 1 used, [7, 9,
        // 4] becomes [7, -1, 4].
        foreach (var slot in userInfo.listConsumableItemUse)
            if (slot >= 0 && slot < slots.Count) slots[slot] = -1;
        userInfo.listConsumableItemUse.Clear();
        isUserSave = true;
    }

    void EnterLobbyFirstTime()
    {
        UpdateTime();
        gameServiceManager.OnLogin();
        isInitFirst = false;
        ShowVolunteers(userInfo.countVolunteer, isInit: true);
        DebugManager.AddLog($"Setting Value: {(int)userInfo.flagSetting}");

        // A profile that has just been restored needs no backup, and making one would push an older one out.
        if (userInfo.flagSetting.HasFlag(FlagSetting.DataLoad)) userInfo.flagSetting &= ~FlagSetting.DataLoad;
        else if (IsStartBackupWanted()) LocalStoreSaveTextT();
    }

    void ShowVolunteers(int count, bool isInit)
    {
        uiManager.panelLobby.AddVolunteer(count, isInit);
        uiManager.panelLobby.UpdateVolunteerCount(userInfo.countVolunteer);
    }
}
