namespace Trevost.Game;

// The state machine.
public sealed partial class GameManager
{
    /// <summary>How long the squads stay invincible after a scripted event has handed control back.</summary>
    const float GraceSeconds = 3f;

    /// <summary>How far one attempt at a mission has come. It only moves forward, until the next field build.</summary>
    enum Attempt
    {
        Open,

        /// <summary>The win is accepted, but the clear animation may still be running.</summary>
        Won,
        Ended,
    }

    Attempt attempt;

    /// <summary>This attempt has been won, lost or quit; nothing that happens on the field changes that.</summary>
    public bool IsMissionDecided => attempt != Attempt.Open;

    /// <summary>This attempt has entered <c>Clear</c>, <c>Over</c> or <c>Abort</c>.</summary>
    public bool HasMissionEnded => attempt == Attempt.Ended;

    public bool IsState(params ReadOnlySpan<GameState> states)
    {
        foreach (var state in states)
            if (gameState == state) return true;
        return false;
    }

    /// <summary>Changes the screens and the state. The entry work runs while the previous state is still current.</summary>
    public void GoState(GameState newState)
    {
        if (newState is GameState.Clear or GameState.Over or GameState.Abort && !TryEndAttempt(newState)) return;

        uiManager.GoState(newState);
        Enter(newState);
        gameState = newState;
    }

    /// <summary>
    /// Several objectives and deaths can ask for an ending at once, even from inside one; only the first counts.
    /// </summary>
    bool TryEndAttempt(GameState ending)
    {
        if (HasMissionEnded || (attempt == Attempt.Won && ending != GameState.Clear)) return false;

        attempt = Attempt.Ended;
        return true;
    }

    void Enter(GameState state)
    {
        var sound = SoundManager.instance;
        switch (state)
        {
            case GameState.Title:
                sound.MusicPlayDefault(sound.bgm_title, true);
                break;
            case GameState.Intro:
                gameOption.TimeScale(1f);
                break;
            case GameState.Lobby:
                EnterLobby();
                break;
            case GameState.Play:
                LoadStage();
                break;
            case GameState.Pause:
                Time.Scale = 0f;
                sound.PauseSE();
                break;
            case GameState.Over:
                Log.Info("*** Mission Failed **** ");
                break;
            case GameState.Clear:
                EnterClear();
                break;
            case GameState.ReStart:
                TearDownStage();
                uiManager.panelSkill.ReStart();
                break;
            case GameState.Abort:
                EndPlay();
                foreach (var soldier in LivingSquadMembers()) soldier.GoState(ObjectBase.State.Abort);
                break;
            case GameState.Result:
                ObjectManager.instance.StopWeather();
                break;
        }
    }

    void EnterClear()
    {
        ObjectvieGameClearCheck();
        OnClearMission(currentStage.ID);
        foreach (var soldier in LivingSquadMembers())
            if (soldier.IsFieldType(FieldType.Land)) soldier.GoState(ObjectBase.State.Victory);

        addVolunteerCount = Math.Min(KTDefine.MISSIONCLEAR_VOLUNTEERCOUNT, KTDefine.MAX_VOLUNTEARS - userInfo.countVolunteer);
        userInfo.countVolunteer += addVolunteerCount;
        isUserSave = true;
    }

    List<Player> LivingSquadMembers() =>
        [.. listSquad.SelectMany(squad => squad.members).Where(soldier => soldier != null && !soldier.IsDie())];

    /// <summary>Moves between play and its sub-states, leaving the screens as they are.</summary>
    public void SetState(GameState newState)
    {
        gameState = newState;
        switch (newState)
        {
            case GameState.Play when gameOption.IsPlayType(PlayType.Story):
                HandControlBack();
                break;
            case GameState.SceneEvent:
                BlockControl();
                break;
            case GameState.PlayEvent:
                BlockControl();
                ShieldSquads();
                CancelCall(EndPlayEvent);
                break;
            case GameState.WaveClear:
                gameOption.AddPlayOption(GameOption.PlayOption.FinishTime);
                break;
        }
    }

    void BlockControl()
    {
        // The grace after an earlier event must not run out in this one: that drops the shield and ends a scripted walk.
        CancelCall(EndPlayerInvinvible);
        searchPoint.SetOn(false);
        uiManager.panelBlockPlay.SetActive(true);
    }

    void HandControlBack()
    {
        if (gameOption.GetUIMode() is UIMode.SkillMissile or UIMode.SupportAtillery or UIMode.SupportTransport)
            searchPoint.SetOn(true);
        uiManager.panelBlockPlay.SetActive(false);
        CallLater(EndPlayerInvinvible, GraceSeconds);
        SoundManager.instance.PlaySE();
    }

    void ShieldSquads()
    {
        gameOption.AddPlayOption(GameOption.PlayOption.PlayerInvincible);

        var unit = GetCurrentPlayCharacter();
        if (unit != null && unit.IsState(ObjectBase.State.EventMove, ObjectBase.State.SceneEvent)) return;

        foreach (var squad in listSquad)
        {
            if (squad.vehicle != null) squad.vehicle.MoveStop();
            ShowInvincibility(squad, true);
        }
    }

    public void EndPlayerInvinvible()
    {
        gameOption.RemovePlayOption(GameOption.PlayOption.PlayerInvincible);
        foreach (var squad in listSquad) ShowInvincibility(squad, false);
    }

    /// <summary>Switches the shield effect of a squad; a leader on foot stops walking either way.</summary>
    static void ShowInvincibility(Squad squad, bool isOn)
    {
        if (squad.vehicle != null)
        {
            squad.vehicle.OnInvicibleEffect(isOn);
            return;
        }

        if (squad.leader != null) squad.leader.MoveStop();
        foreach (var member in squad.members) member.OnInvicibleEffect(isOn);
    }
}
