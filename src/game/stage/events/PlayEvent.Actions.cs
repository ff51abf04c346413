/*
 * Turns an event's type into the work it does. Perform looks at eventType and makes one call,
 * either to a method of this class or straight to the game, its options or a UI panel. The actions
 * read their arguments from the event's own fields, such as targetType, objects, iValue and
 * fValue, so the same type can behave quite differently from one event to the next. UndoAction is
 * the counterpart for time scale, zoom and camera moves, and puts back what Perform changed.
 */
namespace Trevost.Game;

// The table of actions.
public sealed partial class PlayEvent
{
    void Perform()
    {
        // There is no default case: Type.None passes through and does nothing, and so would a type
        // added to the enum without a case here, with no error to show for it.
        switch (eventType)
        {
            // Units.
            case Type.MoveStop: StopMoving(); break;
            case Type.State: ChangeState(); break;
            case Type.SetTargetPlayer: AimAtPlayer(); break;
            case Type.ReturnPosition: SendBack(); break;
            case Type.DieCharacter: KillListed(); break;
            case Type.DieAllEnemies: Game.DieAllEnemies(); break;
            case Type.Excuvate: Evacuate(); break;
            case Type.MoveCharacter: MoveUnits(); break;
            case Type.SetPosition: PlaceUnits(); break;
            case Type.Direction: TurnUnits(); break;
            case Type.LegionType: ChangeSides(); break;
            // Orders units to the player's position, whereas SetTargetPlayer gives them the player
            // as a target and orders no move.
            case Type.TargetPlayer: ChasePlayer(); break;
            case Type.CoverPlayer: CoverPlayer(); break;
            case Type.StopAttack: CeaseFire(); break;
            // Ends the following as an action of its own; Option.EndFollow does it as part of a
            // move order.
            case Type.EndFollow: EndFollowing(); break;
            case Type.Shoot: OpenFire(); break;
            case Type.NoDamage: SwitchDamage(); break;
            case Type.DropNPC: ArmDrop(); break;
            case Type.ChangeObjectOption: ChangeOptions(); break;

            // Sound, camera and time.
            case Type.BGM: PlayMusic(); break;
            case Type.SoundEffect: PlaySound(); break;
            case Type.MoveCamera: MoveCamera(); break;
            case Type.ZoomCamera: Game.gameCamera.SetZoom(true, fValue); break;
            case Type.TimeScale: GameOption.instance.TimeScale(fValue); break;

            // Objects and devices.
            case Type.ActiveObjects: NodesToSwitch().SetAllActive(true); break;
            case Type.DeActiveObjects: NodesToSwitch().SetAllActive(false); break;
            case Type.RunAnimator: Animate(isStart: true); break;
            case Type.AnimationTrigger: Animate(isStart: false); break;
            case Type.MoveObject: PullObjects(); break;
            case Type.ChangeTag: Retag(); break;
            case Type.DestroyObject: DestroyObjects(); break;
            case Type.SpawnRun: RunSpawners(); break;
            case Type.RunSiren: SoundSirens(); break;
            case Type.OpenPrison: OpenPrisons(); break;
            case Type.HoldArea: StartHolding(); break;

            // Screens.
            case Type.Dialogue: OpenDialogue(); break;
            case Type.NoticeBack: UIManager.instance.panelPlay.noticeBack.SetActive(true); break;
            case Type.OnTutorial: ShowTip(); break;
            case Type.SpeechBubble: ShowBubble(); break;
            case Type.SkillAtillery: UIManager.instance.panelSkill.OnSupportAtilleryEvent(iValue, bValue, Position); break;

            // The course of the mission.
            case Type.RunObjective: StartObjectives(); break;
            case Type.CountObjective: CountObjectives(); break;
            case Type.ClearObjective: ClearObjectives(); break;
            case Type.ClearObjectIndex: MarkTargetDone(); break;
            case Type.CancelObjective: CancelObjectives(); break;
            case Type.ClearMission: Game.MissionClear(); break;
            case Type.FailMission: Game.GoState(GameState.Over); break;
            case Type.SceneEvent: BeginScene(); break;
            case Type.SceneEventEnd: EndScene(); break;
            case Type.ChildStage: EnterChildStage(); break;
            case Type.MainStage: ReturnToMainStage(); break;
        }
    }

    void UndoAction()
    {
        // A type without a case is left as it is, so this has no effect on, say, a DieCharacter
        // event.
        switch (eventType)
        {
            // Goes back to speed 1, not to the scale in force before: if one event set 0.5 and
            // another then 0.2, undoing either gives 1.
            case Type.TimeScale: GameOption.instance.TimeScale(1f); break;
            case Type.ZoomCamera: GameOption.instance.SetZoomInit(); break;
            case Type.MoveCamera: ReturnCamera(); break;
        }
    }
}
