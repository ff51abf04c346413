namespace Trevost.Game;

// The vocabulary of objectives.
public sealed partial class StageObjective
{
    /// <summary>Every primary objective has to be settled to win; the secondary ones earn a star.</summary>
    public enum OrderType { Primary, Secondary }

    /// <summary>What the player has to do. The kinds that carry no description move on only through play events.</summary>
    public enum ObjectiveType
    {
        /// <summary>Destroy the target units or map objects.</summary>
        Destroy,
        /// <summary>Enter the objective's trigger area.</summary>
        Goal,
        /// <summary>Last for <see cref="fValue"/> seconds.</summary>
        SurviveTime,
        /// <summary>Kill the target enemies.</summary>
        KillEnemy,
        /// <summary>Leave no enemy and no running spawner; opens again when enemies return.</summary>
        KillAllEnemies,
        /// <summary>Collect the target quest pickups.</summary>
        GetItem,
        UseItem,
        /// <summary>Walk up to the target units, who then follow.</summary>
        Rescue,
        /// <summary>End the mission with <see cref="checkCountMax"/> soldiers alive.</summary>
        SurviveEndPlayer,
        /// <summary>Walk up to the target prisons, which then open.</summary>
        RescuePrison,
        Occupation,
        XXFindMap,
        /// <summary>End the mission with enough of the target allies alive.</summary>
        SurviveEndAlly,
        /// <summary>Lose no soldier.</summary>
        SurviveEndPlayerAll,
        /// <summary>Bring the target units into the objective's trigger area.</summary>
        Escort,
        /// <summary>Enter the objective's trigger area, which shows no mark.</summary>
        GoalListOne,
        Event,
    }

    [Flags]
    public enum Option
    {
        /// <summary>Fails after <see cref="fValue"/> seconds, counted down on the HUD.</summary>
        TimeCountDown = 1 << 0,
        TimeCountUp = 1 << 1,
        /// <summary>Clearing wins the mission; a goal then needs every squad.</summary>
        MissionClear = 1 << 2,
        /// <summary>Failing loses the mission.</summary>
        MissionFail = 1 << 3,
        /// <summary>A field mark on each of the objective's colliders instead of one at its centre.</summary>
        CheckOne = 1 << 4,
        /// <summary>A unit that is picked up walks its own path instead of following.</summary>
        RunWayPoint = 1 << 5,
        /// <summary>A unit that is picked up loses its collider.</summary>
        OffCollider = 1 << 6,
        CheckList = 1 << 7,
        /// <summary>Judged at the end of the mission, against <see cref="iValue"/>; losing allies does not fail it.</summary>
        ClearCheckCount = 1 << 8,
        /// <summary>Picking a unit up does not count; a play event does that later.</summary>
        EventClear = 1 << 9,
        /// <summary>Every report counts, even of the same target.</summary>
        RepeatCheckObject = 1 << 10,
        /// <summary>A goal needs every squad.</summary>
        CheckAllPlayer = 1 << 11,
        /// <summary>A vehicle entering an all-squad goal unloads.</summary>
        DropPassenger = 1 << 12,
        /// <summary>Units that die count towards a rescue's total, as lost, and no longer as rescued.</summary>
        CountOneClear = 1 << 13,
        CountUp = 1 << 14,
        /// <summary>A collider entering an escort area stands for the unit that it is part of.</summary>
        CheckParentCharacter = 1 << 15,
        /// <summary>An all-squad goal needs the targets inside as well.</summary>
        CheckRescueNPC = 1 << 16,
        /// <summary>A unit that is picked up gets its collider switched on.</summary>
        OnCollider = 1 << 17,
        /// <summary>The count is added to the friendship when the mission is won.</summary>
        FriendShip = 1 << 18,
    }
}
