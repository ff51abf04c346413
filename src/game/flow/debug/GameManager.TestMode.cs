/*
 * Forces mission endings and roster changes without playing for them, and starts the trials in
 * Experiments. Creating or clearing recruits sets isUserSave, and OnLateUpdate then saves the
 * profile. Both loss buttons go through LoseFirstSoldier, which hands SetPlayerHospital a random
 * cause of death.
 */
namespace Trevost.Game;

// The buttons of the hidden test mode.
public sealed partial class GameManager
{
    const int DieTypeCount = 16;

    /// <summary>Wins the mission at once; in survival it kills everyone on the field instead.</summary>
    public void OnTestMissionClear()
    {
        OnResume();
        if (!gameOption.IsPlayType(PlayType.Survival))
        {
            MissionClear();
            return;
        }

        if (currentStage == null) return;
        // The cast drops the fraction, so the added 1 keeps the damage above the health left: 40.7
        // gives 41.
        foreach (var enemy in SnapshotEnemies()) enemy.Damage(null, (int)enemy.GetHP() + 1, enemy.GetCenter());
    }

    /// <summary>Enlists random recruits, as many as the roster has room for.</summary>
    public void OnCreateUnit(int cnt)
    {
        Log.Warning("Check OnCreate Unit : 안쓰면 삭제");
        var roster = CharacterManager.instance;
        var room = (int)gameOption.GetAcademySkillValue(AcademySkillName.WaitingUnit) - userInfo.listSquadderInfo.Count;
        var names = DataManager.instance.GetCharacterCreateProfile();
        roster.UpdateMosAvailable();
        // With a limit of 20 and 18 enlisted, asking for 5 adds 2; without room the loop does not
        // run.
        for (var i = 0; i < Math.Min(cnt, room); i++) roster.AddUnit(roster.CreateUnit(names, -1));
        isUserSave = true;
    }

    public void OnTempClearUnit()
    {
        userInfo.listSquadderInfo.Clear();
        userInfo.selectUnit.Clear();
        CharacterManager.instance.ClearUnit();
        isUserSave = true;
    }

    public void OnBtnTempDieOne()
    {
        // Spares the last soldier, whereas the button for several can empty the roster.
        if (userInfo.listSquadderInfo.Count > 1) LoseFirstSoldier();
    }

    public void OnBtnTempDieSix()
    {
        for (var i = 0; i < KTDefine.MAX_SQUADMEMBER && userInfo.listSquadderInfo.Count > 0; i++) LoseFirstSoldier();
    }

    void LoseFirstSoldier() => SetPlayerHospital(null, (DieType)Rng.Range(0, DieTypeCount));

    public void TestChecker() => Log.Info("Test Checker");

    public void OnTestFunction() => Log.Info("OnTestFuntion");

    public void TestListCapacity() => Experiments.ListCapacity();

    public void TestRandomWithoutSameValueOld() => Experiments.PickAmongOpenFlags();

    public void TestRandomShare() => Experiments.SharePoints();
}
