/*
 * Switches a soldier from one state to another. GoState stores the new state and then runs its
 * entry step, which brings such things as pose, shadow, gun, agent and sound into line; a state
 * without a case is only stored. Nothing compares old and new, so entering the same state again
 * repeats the step, and UpdateWaitSquadTarget uses that to keep the shot armed.
 */
namespace Trevost.Game;

public sealed partial class Player
{
    const string AbortPose = "swamp02";

    public override void GoState(State newState)
    {
        // A StateDieEnd still running would otherwise go on into the new state.
        if (IsState(State.DieHalf)) StopRoutine(nameof(StateDieEnd));

        state = newState;
        switch (newState)
        {
            case State.Idle: EnterIdle(); break;
            case State.Crawl: EnterCrawl(); break;
            case State.Attack: EnterAttack(); break;
            case State.Sliding: EnterSliding(); break;
            case State.InActive: EnterInActive(); break;
            case State.SceneEvent: EnterSceneEvent(); break;
            case State.Victory: EnterVictory(); break;
            case State.Abort: StrikeEndPose(AbortPose); break;
            case State.Die: EnterDie(); break;
            case State.DieHalf: EnterDieHalf(); break;
            case State.DieEnd: EnterDieEnd(); break;
            case State.Revival: EnterRevival(); break;
        }
    }

    void EnterIdle()
    {
        SetShadowHeight(Options.shadowYWhenIdle);
        EndCamoflageGhost();
        if (Options.isWaitMode || !IsInControlledSquad)
        {
            UpdateDirection(lookDir);
            CeaseFire();
            return;
        }

        LookAlong(lookDir);
        // Crawling silenced his steps; a man who rises while walking gets them back.
        if (isMove) UpdateMoveSound();
    }

    void EnterCrawl()
    {
        NavAgentOn(false);
        SetShadowHeight(Options.shadowYWhenCrawl);
        if (moveAerial != null) moveAerial.isRotation = false;
        LookAlong(ToCursor.Normalized);
        if (IsESkillOption(ESkillOptionC.Camouflage)) RunCamoflageGhost();
        StopAnimation();
        SoundManager.instance.StopStep();
        SetFieldEffect(false);
    }

    void EnterAttack()
    {
        StopRotation();
        // By the stagger of 0.2 s, the man with index 0 fires after 0.2 s and index 2 after 0.6 s.
        FireInTurn();
    }

    void EnterSliding()
    {
        target = null;
        CeaseFire();
    }

    void EnterInActive()
    {
        StopRotation();
        NavAgentOn(false);
        MoveStop();
    }

    void EnterSceneEvent()
    {
        NavAgentOn(false);
        MoveStop();
        // Must follow MoveStop, which can put the comando cloak on as he comes to rest.
        EndCloaks();
        if (mosBase is Specialist specialist) specialist.EndGhost();
    }

    void EnterVictory()
    {
        ShowBadge(false);
        // With numVictoryMotion at 3 the draw gives 0 to 2, so the names run from victory01 to
        // victory03.
        StrikeEndPose($"victory{Rng.Range(0, Options.numVictoryMotion) + 1:00}");
    }

    void StrikeEndPose(string pose)
    {
        NavAgentOn(false);
        if (!IsFieldType(FieldType.Land)) return;

        if (nowWeapon != null) nowWeapon.SetActive(false);
        PlayAnimation();
        SetTrigger(pose);
    }

    void SetShadowHeight(float y)
    {
        if (shadow != null) shadow.LocalPosition = shadow.LocalPosition with { Y = y };
    }
}
