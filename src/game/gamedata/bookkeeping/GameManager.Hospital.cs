namespace Trevost.Game;

// What becomes of a soldier who fell: the hospital, then a grave, and the story told of him.
public sealed partial class GameManager
{
    const int MinHospitalMinutes = 1;
    const int MaxHospitalMinutes = 5;

    /// <summary>Takes a soldier, or else the first of the roster, to the hospital. His gear is lost.</summary>
    public void SetPlayerHospital(SquadderInfo? info, DieType dieType)
    {
        info ??= userInfo.listSquadderInfo.FirstOrDefault();
        if (info == null) return;

        var deadline = Clock.Now.AddMinutes(Rng.Range(MinHospitalMinutes, MaxHospitalMinutes + 1));
        userInfo.listHospitalUnit.Add(
            new SquadderHospital { unitInfo = info, dieType = dieType, tickTimeToDie = deadline.Ticks });
        StrikeOffRoster(info);
        RemoveEquipItem(info);
        isUserSave = true;
    }

    /// <summary>Buries every patient whose time has run out and waits for the next.</summary>
    public void CheckHospitalUnit()
    {
        float soonest = NoTimer;
        foreach (var patient in userInfo.listHospitalUnit.FindAll(patient => patient.tickTimeToDie > 0))
        {
            if (patient.tickTimeToDie < Clock.Now.Ticks) SetPlayerDieFinal(patient);
            else soonest = Math.Min(soonest, SecondsUntil(patient.tickTimeToDie));
        }

        RestartCall(CheckHospitalUnit, soonest);
    }

    /// <summary>Turns a patient into a fallen soldier's record with a tomb in the lobby.</summary>
    public void SetPlayerDieFinal(SquadderHospital? infoHospital)
    {
        if (infoHospital == null) return;

        userInfo.listHospitalUnit.Remove(infoHospital);
        var fallen = new SquadderDieInfo { dieType = infoHospital.dieType, isNewDie = true };
        fallen.CopyRecord(infoHospital.unitInfo);
        userInfo.listSquadderDieInfo.Add(fallen);
        uiManager.panelLobby.AddNewTomb(fallen);

        // The notice raised when he fell may have been cleared while he lay in the hospital.
        SetNoticeLobby(NoticeLobbyType.Hero, true);
    }

    public string GetLifeString(SquadderInfo info)
    {
        var pools = DataManager.instance.characterCreateProfile;
        return info.squadIndex == -1
            ? $"{EarlyLifeOf(info)} {pools.GetWait(info.currentDutyIndex)}"
            : $"{EarlyLifeOf(info)} {pools.GetCurrent(info.currentDutyIndex)} {pools.GetAssessment(info.assessmentIndex)}";
    }

    public string GetLifeString(SquadderDieInfo info)
    {
        var pools = DataManager.instance.characterCreateProfile;
        return $"{EarlyLifeOf(info)} {pools.GetCurrent(info.currentIndex)} {pools.GetAssessmentDie(info.assessmentDieIndex)} "
            + pools.GetDieString(info.dieType, info.dieIndex);
    }

    static string EarlyLifeOf(UnitBase soldier)
    {
        var pools = DataManager.instance.characterCreateProfile;
        string origin = soldier.homeIndex < CharacterCreateProfile.HomeBOffset
            ? $"{pools.GetHomeA(soldier.homeIndex)} {pools.GetBrotherA(soldier.brotherIndex)}"
            : $"{pools.GetHomeB(soldier.homeIndex)} {pools.GetBrotherB(soldier.brotherIndex)}";
        return $"{origin} {pools.GetLife(soldier.lifeIndex)} {pools.GetEnlist(soldier.enlistIndex)}";
    }
}
