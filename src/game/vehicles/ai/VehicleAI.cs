/*
 * Holds the vehicle's current target and decides on each frame what to do about it. OnUpdate hands
 * over to FireForPlayer, which only shoots, or to Think, which searches when there is no target,
 * fights the one it has and then sees to the escort. SetTarget and ClearTarget are the way in and
 * out of a fight, and the firing, driving and escort code go by the same target field. OnCreate
 * has to run first, since it sets owner.
 */
namespace Trevost.Game;

using Option = ObjectBase.Option;
using State = ObjectBase.State;

/// <summary>A vehicle's computer driver and gunner. It also fires for the player after he has tapped a target.</summary>
[Order(10)]
public sealed partial class VehicleAI : Component
{
    const float SideSwapSeconds = 5f;
    const float ShootLineMargin = 0.7f;

    [RunTime] public Vehicle owner = null!;
    public Vec2 searchPos;
    /// <summary>Where the guns point while there is no target.</summary>
    public Vec2 aimingPos;
    public ObjectBase? target;
    /// <summary>Seconds to the next search for a target.</summary>
    public float targetingDelay = 1f;
    public bool isDirInverse;
    public float searchRate = 1f;
    /// <summary>A debug label that names the selected weapon.</summary>
    public WorldText? textMesh;

    Engagement engagement;

    static GameManager Manager => GameManager.instance;
    static GameOption Options => GameOption.instance;
    static bool IsJammed => Options.IsESkillOption(ESkillOptionG.Jamming);

    bool IsPlayerAuto => owner.IsPlayOption(ObjectBase.PlayOption.PlayerAuto);
    bool IsOwnerParked => owner.IsState(State.InActive, State.InActiveAir);

    public bool IsTarget() => target != null;
    public ObjectBase? GetTarget() => target;
    public Vec2 GetTargetPos() => target != null ? target.GetCenter() : aimingPos;
    public Vec2 GetSearchPos() => GetTargetPos();
    public void SetSearchPos(Vec2 pos) => searchPos = pos;
    public Vec2 GetAimPos() => aimingPos;
    public void SetAimPos(Vec2 pos) => aimingPos = pos;
    public void SetAimMove(Vec2 move) => aimingPos += move;
    public void SetDefaultDirection(Vec2 dir) => searchPos = GetPosition() + dir;
    public Vec2 GetPosition() => owner.GetCenter();
    public Vec2 GetGunPoint() => owner.GetCenter();
    public float GetSearchRate() => coverTarget != null ? coverDistanceRate : searchRate;

    /// <summary>A helicopter with a target slides sideways and backwards, keeping its nose on it.</summary>
    public bool IsBackMove() => IsTarget();

    protected override void OnCreate()
    {
        owner = Require<Vehicle>();
        if (textMesh != null) textMesh.SortingLayer = "FieldUI";
    }

    protected override void OnStart()
    {
        if (wayPoint == null) onWayPoint = false;
        if (onWayPoint && !IsOwnerParked) RunWayPoint(State.Move);
    }

    public void StartInit()
    {
        CancelCalls();
        StopRoutines();
        SelectAttackG(null);
        MoveStop();
        // Not ClearTarget, which would book a new UpdatePath call after the pending calls were
        // cancelled above.
        SetTarget(null);
        foreach (var entry in attackinfo) entry.Init();
    }

    protected override void OnUpdate()
    {
        if (IsShoot() || owner.IsOption(Option.ControlUnit)) return;

        UpdateCheck();
        if (IsPlayerAuto) FireForPlayer();
        else Think();
    }

    /// <summary>
    /// Outside the gun's range this only waits: the target is kept and the vehicle isn't moved.
    /// </summary>
    void FireForPlayer()
    {
        if (target == null || SelectedGun == null) return;

        var distance = DistanceTo(target);
        if (IsGone(target)) ClearTarget();
        else if (distance >= SelectedGun.MinRange() && distance < SelectedGun.AttackRange()) UpdateAttack();
    }

    void Think()
    {
        // Comes before the state test, so a target that leaves the map is dropped even in states
        // that don't fight.
        if (target != null && !Manager.IsInMap(target.Position, target.GetObjectSize())) ClearTarget();
        if (!owner.IsState(State.Idle, State.Move, State.Chase, State.HoldPoisition) || !owner.IsOption(Option.Attack)) return;

        if (target == null) Search();
        else if (SelectedGun != null) Fight(target, SelectedGun);
        UpdateEscort();
    }

    /// <summary>
    /// With a minimum range of 2 and an attack range of 8, a target at 1 is too near and may bring
    /// a change of weapon, one from 2 to just under 8 is fired at, and from 8 on a land vehicle
    /// drives closer.
    /// </summary>
    void Fight(ObjectBase victim, Gun gun)
    {
        var distance = DistanceTo(victim);
        if (IsGone(victim) || distance > owner.SearchDistance(victim) * Options.clearDistanceRate)
        {
            ClearTarget();
        }
        else if (distance < gun.MinRange())
        {
            // While UpdateCheck is counting, checkDelay stays at or below zero for about one frame
            // in each round, so the coin is tossed about once per check and not on each frame.
            if (checkDelay <= 0 && !owner.IsState(State.Move) && Rng.Range(0, 2) == 0) SelectAttack(selectAttack);
        }
        else if (distance < gun.AttackRange())
        {
            UpdateAttack();
        }
        else if (owner.IsFieldType(FieldType.Land))
        {
            DriveAt(victim);
        }
    }

    void Search()
    {
        targetingDelay -= Time.Delta;
        patrolDelay -= Time.Delta;
        // Without OutFieldEnemy a vehicle off the map holds back, but its delay keeps running
        // down, so it can search as soon as it enters.
        if (targetingDelay >= 0 || !owner.IsOption(Option.OutFieldEnemy) && !Manager.IsInMap(Position, 0)) return;

        targetingDelay = DrawPause();
        if (!owner.IsLegionType(LegionType.Enemy) || !IsJammed) SetTarget(Manager.SearchTarget(owner, EMosType.All));
        isDirInverse = Rng.Range(0, 2) == 0;
        SelectAttack();
        // SelectAttack drops the target again if no weapon suits it, so this test has to come
        // after it.
        if (target == null) return;

        owner.MoveStop();
        if (LookLinecast(false)) owner.NavMeshMove(GetTargetPos());
        owner.GoState(State.Chase);
    }

    static float DrawPause() => Rng.Range(1f, 2f);

    static bool IsGone(ObjectBase victim) => !victim.ActiveInScene || victim.IsDie();

    float DistanceTo(ObjectBase other) => Vec2.Distance(other.GetCenter(), GetPosition());

    /// <summary>
    /// Keeps engagement in step with target, so change the target only through here.
    /// </summary>
    public void SetTarget(ObjectBase? newTarget)
    {
        target = newTarget;
        engagement.Track(newTarget);
    }

    /// <summary>Drops the target if it is <paramref name="unit"/>; null drops any target.</summary>
    public void ClearTarget(ObjectBase? unit)
    {
        if (unit == null || unit == target) ClearTarget();
    }

    public void ClearTarget()
    {
        SetTarget(null);
        if (IsPlayerAuto) owner.ClearCursorTarget();
        CancelCall(SelectAttack);
        StopAttackRoutines();
        // The next search is due after 1 to 2 seconds and the new route after 2 to 3, so another
        // target can be taken before the vehicle drives on.
        UpdatePathDelay(Rng.Range(2f, 3f));
        // GetMove may have left the lost target's position here, and the vehicle would go on
        // steering at it.
        if (!isToMove) toMovePos = GetPosition();
        targetingDelay = DrawPause();

        foreach (var entry in attackinfo)
        {
            if (entry.gun == null) continue;

            entry.gun.targetObject = null;
            entry.gun.ClearUI();
        }
    }

    /// <summary>True when the view to the target is blocked. Nothing blocks the view to or from the air.</summary>
    public bool LookLinecast(bool drawGizmo)
    {
        // Tested before the null check, so an air vehicle gets false even without a target, while
        // any other gets true and holds its fire.
        if (owner.IsTargetType(ETargetType.VehicleAir)) return false;
        if (target == null) return true;
        if (target.IsTargetType(ETargetType.VehicleAir)) return false;

        return drawGizmo || Manager.LinecastFloor(owner.mosType, owner.GetFloor(), owner, target);
    }

    /// <summary>True when a wall stands between the vehicle and its aim point.</summary>
    public bool ShootLinecast() => Manager.Linecast(GetPosition(), owner.GetAimPos(), ShootLineMargin);

    public void ChangeDirInverse()
    {
        isDirInverse = !isDirInverse;
        // Books itself again for as long as there is a target, then lapses.
        if (target != null) RestartCall(ChangeDirInverse, SideSwapSeconds);
    }

    public void UpdateInfo()
    {
        if (textMesh != null) textMesh.Text = $"w : {(SelectedGun != null ? SelectedGun.Name : "-")}";
    }

    protected override void OnDrawOutline(Outline draw)
    {
        if (owner == null) return;

        draw.Color = Color.Green;
        if (isToMove) draw.Line(GetPosition(), toMovePos);
        if (target == null) return;

        draw.Line(GetPosition(), GetTargetPos());
        draw.Circle(GetTargetPos(), target.GetObjectSize());
        draw.Color = Color.Red;
        if (!ShootLinecast()) draw.Line(GetPosition(), owner.GetAimPos());
    }
}
