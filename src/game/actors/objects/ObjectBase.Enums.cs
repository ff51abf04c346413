/*
 * Defines what an object is doing (State) and two sets of bit flags that shape how it does it. An
 * object holds one State at a time, compared for equality by IsState, while Option and PlayOption
 * are masks in which many bits can be set together. IsOption and IsPlayOption are true when one of
 * the bits asked for is set, so a test for two flags at once does not prove both.
 */
namespace Trevost.Game;

public abstract partial class ObjectBase
{
    /// <summary>What a field object is doing. Each kind of object uses its own share of these.</summary>
    public enum State
    {
        /// <summary>
        /// The numbers are implicit and start at 0, so a name inserted in the middle shifts those
        /// after it. Zero is InActive, yet ObjectBase starts its objects in Idle.
        /// </summary>
        InActive, InActiveAir, Idle, Crawl, Move, Chase, ChaseBack, Patrol, Escape, LookAroundXX,
        Attack, Collision, Die, DieHalf, DieEnd, Skill, AppearanceXX, Revival, StunXX, Invincible,
        Sliding, GetOn, TakeOff, GetOff, Landing, LandIdle, HoldPoisition, Transport, GoOut, Cure,
        SquadJoin, Watching, Victory, Abort, EventMove, ForceMove, InVehicle, FollowPlayer, GroupMove, DropLanding,
        SceneEvent, BurrowNormal, BurrowDown, BurrowUp, Open, Close, Wreckage, KeepArea, Targeting, Unknown,
    }

    /// <summary>Behaviour chosen by templates, spawners and scripted events.</summary>
    [Flags]
    public enum Option
    {
        SearchSound = 1 << 0,
        Child = 1 << 1,
        HoldDirection = 1 << 2,
        WeakObject = 1 << 3,
        Attack = 1 << 4,
        DieDestroy = 1 << 5,
        ReturnPosition = 1 << 6,
        KeepFirstMove = 1 << 7,
        UpdateWallTile = 1 << 8,
        ColliderDelay = 1 << 9,
        NoDamage = 1 << 10,
        SkillUnit = 1 << 11,
        ReSpawn = 1 << 12,
        ChildDieAerial = 1 << 13,
        HoldPosition = 1 << 14,
        FollowPlayer = 1 << 15,
        SceneEvent = 1 << 16,
        ChasePlayer = 1 << 17,
        Burrow = 1 << 18,
        OutFieldEnemy = 1 << 19,
        EventUnit = 1 << 20,
        CoverPlayer = 1 << 21,
        ActiveBySound = 1 << 22,
        InActiveAction = 1 << 23,
        ControlUnit = 1 << 24,
        DropItem = 1 << 25,
        GroupMove = 1 << 26,
        TargetSearchChase = 1 << 27,
        KeepArea = 1 << 28,
        Guerrilla = 1 << 29,
        /// <summary>
        /// Bit 30 is the highest below the sign bit of an int. A shift by 32 would wrap round to
        /// bit 0 and collide with SearchSound.
        /// </summary>
        Tansporter = 1 << 30,
    }

    /// <summary>Flags that the object's own logic sets and clears in play.</summary>
    [Flags]
    public enum PlayOption
    {
        /// <summary>
        /// Names shared with Option have other bits here: ReturnPosition is bit 0 in this enum and
        /// bit 6 in that one, so a value must not be cast across.
        /// </summary>
        ReturnPosition = 1 << 0,
        BurrowDelay = 1 << 1,
        SearchDelay = 1 << 2,
        SpawnFirstMove = 1 << 3,
        RescueUnit = 1 << 4,
        MoveDelay = 1 << 5,
        Silencer = 1 << 6,
        InCamera = 1 << 7,
        Watching = 1 << 8,
        KeepArea = 1 << 9,
        NewRank = 1 << 10,
        ToMoveLast = 1 << 11,
        OutMap = 1 << 12,
        PathUpdateDelay = 1 << 13,
        SearchMine = 1 << 14,
        PlayerAuto = 1 << 15,
        EventMove = 1 << 16,
        ReadyComandoGhost = 1 << 17,
        Check = 1 << 18,
        HillAttack = 1 << 19,
        OnTargeing = 1 << 20,
        StickMove = 1 << 21,
        WeaponEnable = 1 << 22,
        StartInit = 1 << 23,
        LockSliding = 1 << 24,
        /// <summary>
        /// Damage sets this before it enters Die, when the killer is a character but not a player.
        /// A death without a killer leaves it as it was.
        /// </summary>
        NoDropItem = 1 << 25,
    }
}
