namespace Trevost.Game;

// The vocabulary of a mission's script.
public sealed partial class PlayEvent
{
    /// <summary>The action that an event performs.</summary>
    public enum Type
    {
        None, MoveStop, BGM, State, SetTargetPlayer, RunObjective, SpawnRun, Dialogue, ReturnPosition, RunSiren,
        MoveCamera, RunAnimator, DieCharacter, DieAllEnemies, ClearMission, NoticeBack, Excuvate, MoveCharacter,
        ActiveObjects, DeActiveObjects, CountObjective, MoveObject, SkillAtillery, SceneEvent, SceneEventEnd, SetPosition,
        AnimationTrigger, ZoomCamera, CancelObjective, ClearObjective, Direction, LegionType, TargetPlayer, CoverPlayer,
        FailMission, OnTutorial, StopAttack, EndFollow, TimeScale, Shoot, SoundEffect, ChangeTag, ChildStage, MainStage,
        HoldArea, SpeechBubble, OpenPrison, NoDamage, DropNPC, ClearObjectIndex, DestroyObject, ChangeObjectOption,
    }

    /// <summary>What sets an event off. Nothing dispatches the kinds that carry no description.</summary>
    public enum RunType
    {
        /// <summary>Only whatever lists the event runs it: a parent event, an objective, a scene, a siren or a path.</summary>
        None,
        /// <summary>Its owner hears a shot.</summary>
        GunSound,
        /// <summary>Something enters its trigger collider.</summary>
        Area,
        /// <summary>Its owner dies; stage-wide, any map object is destroyed.</summary>
        DieCharacter,
        Play,
        KillCount,
        /// <summary>Its node is shown for the first time.</summary>
        Delay,
        Child,
        EndNormal,
        /// <summary>As an end event: waits for the parent's hold bar to fill.</summary>
        EndCallback,
        /// <summary>Its owner, who is not an enemy, dies.</summary>
        DieAlly,
        MissionClear,
        /// <summary>Its owner spots a target; stage-wide, anyone does, or a loud noise is made.</summary>
        Detect,
        /// <summary>The squad has boarded its owner.</summary>
        OnBoardVehicle,
        /// <summary>The player orders the squad aboard its owner; the event takes the place of boarding.</summary>
        BoardingAttempt,
        /// <summary>Its owner kills.</summary>
        Kill,
    }

    /// <summary>The moments of an objective that run events; it is counted once for each target that is done.</summary>
    public enum Cue { Cleared, Started, Failed, Counted }

    /// <summary>Who may set an event off, or whom its action concerns.</summary>
    public enum TargetType
    {
        None,
        /// <summary>As a check, the controlled soldier or vehicle; as a target, the leader.</summary>
        CurrentCharacter,
        /// <summary>As a check, any soldier of the player's; as a target, the controlled soldier or vehicle.</summary>
        CurrentPlayer,
        Ally, Enemy, ListAll, CurrentSquad, ListOne, ListAllCharacter, ListObject, TargetObject, CurrentVehicle,
        LegionPlayer, AllyVehicle, AllPlayer, MapObject,
    }

    [Flags]
    public enum Option
    {
        MoveWayPoint = 1 << 0,
        MovePointInfo = 1 << 1,
        ExcuteNear = 1 << 2,
        ExcuteRandom = 1 << 3,
        /// <summary>Is set off only once, and hides itself when it ends.</summary>
        OnceRun = 1 << 4,
        ForceMove = 1 << 5,
        KeepFirstMove = 1 << 6,
        /// <summary>The end undoes a time scale, zoom or camera move.</summary>
        EndEvent = 1 << 7,
        XRunEvent = 1 << 8,
        /// <summary>Each unit takes the entry of <see cref="objects"/> at its own index.</summary>
        FixedIndex = 1 << 9,
        MovePoint = 1 << 10,
        /// <summary>A move shows hidden units instead of skipping them.</summary>
        SetActive = 1 << 11,
        /// <summary>Takes control away from the player.</summary>
        RunPlayEvent = 1 << 12,
        /// <summary>Gives control back after the end.</summary>
        EndPlayEvent = 1 << 13,
        /// <summary>Units enter <see cref="newState"/> before they move.</summary>
        GoState = 1 << 14,
        /// <summary>Units move in <see cref="newState"/>, or enter it once they are ordered off.</summary>
        GoStateEnd = 1 << 15,
        /// <summary>The end plays the animation "end" instead of hiding the event.</summary>
        EndTrigger = 1 << 16,
        /// <summary>A touching collider stands for the unit that it is part of.</summary>
        CheckParentCharacter = 1 << 17,
        EndFollow = 1 << 18,
        /// <summary>A list check destroys the object that it strikes out.</summary>
        CheckObjectDestroy = 1 << 19,
        SetObjectOption = 1 << 20,
        MoveToPlayer = 1 << 21,
        LifeTime = 1 << 22,
        AddObjectList = 1 << 23,
        /// <summary>A stage-wide event does not wait for the sound to reach it, and has no range.</summary>
        NoCheckDistance = 1 << 24,
    }
}
