/*
 * Runs a delivery as a chain of states that OnUpdate advances by polling the carrier. SetLoad
 * hangs the load on the hook and enters Appear; arrival, a pause, the descent, another pause, the
 * drop, the climb and the departure follow. Each pause is spent in Wait until a delayed call to
 * Landing or DropVehicle moves things on. The caller, or OnStart for a carrier placed with its
 * load, gives the carrier its goal. OnPhysicsStep keeps the load in place and draws its shadow
 * meanwhile.
 */
namespace Trevost.Game;

/// <summary>
/// Makes a helicopter carry a vehicle in, set it down and leave. One that is placed with its load does so unasked.
/// </summary>
public sealed class TransportHelicopter : Component
{
    public enum State
    {
        Idle,
        Appear,
        Goal,
        Landing,
        TakeOff,
        Leave,
        /// <summary>
        /// A delayed call is pending. OnUpdate has no case for this state, so the step is not
        /// scheduled again each frame.
        /// </summary>
        Wait,
    }

    const float HoverSeconds = 2f;
    const float UnhookSeconds = 0.5f;
    const float LeaveSeconds = 5f;

    /// <summary>The width of the load's shadow when the load touches the ground.</summary>
    const float GroundShadowScale = 4f;
    /// <summary>
    /// Offset from the carrier's position, used as its way out when there is no pointEnd.
    /// </summary>
    static readonly Vec2 LeaveWay = new(-6f, -6f);

    public Vehicle ownerVehicle = null!;
    public Vehicle? targetVehicle;

    /// <summary>The hook that the load hangs on.</summary>
    public Node pivot = null!;
    public Node ownerShadow = null!;
    public Node targetVehicleShadow = null!;
    public Node? pointDrop;
    public Node? pointEnd;

    [RunTime] public State state;

    protected override void OnStart()
    {
        // If SetLoad was called before the start, the state is no longer Idle, and the load and
        // goal already given are kept.
        if (state != State.Idle || targetVehicle == null) return;

        if (!ownerVehicle.IsPlayOption(ObjectBase.PlayOption.StartInit)) ownerVehicle.StartInit();
        SetLoad(targetVehicle);
        if (pointDrop != null) ownerVehicle.SetToMove(pointDrop.Position, ObjectBase.State.Move);
    }

    public void SetLoad(Vehicle vehicle)
    {
        // Repeating the call with the load already on the hook changes nothing.
        if (state == State.Appear && vehicle == targetVehicle) return;

        targetVehicle = vehicle;
        vehicle.GoState(ObjectBase.State.Transport);
        vehicle.Node.SetParent(pivot);
        // Must follow SetParent, since the zero position is meant relative to the hook.
        vehicle.LocalPosition = Vec3.Zero;
        vehicle.SetFieldType(FieldType.Air);
        state = State.Appear;
    }

    protected override void OnPhysicsStep()
    {
        if (state == State.Appear && targetVehicle != null)
        {
            targetVehicle.SetDefaultDirection(ownerVehicle.GetLookDirection());
            targetVehicle.LocalPosition = Vec3.Zero;
        }
        if (state != State.TakeOff) CastLoadShadow();
    }

    void CastLoadShadow()
    {
        // The hook hangs below the carrier, so its local Y is negative. With the hook at -0.5 and
        // a maxHeight of 1, full height gives a load height of 0.5 and a size of 3; at touchdown
        // they are 0 and 4. The maximum height must be above zero, as it is a divisor.
        var loadHeight = ownerVehicle.GetHeight() + pivot.LocalPosition.Y;
        var size = GroundShadowScale * (1f - loadHeight / (2f * ownerVehicle.GetMaxHeight()));
        var side = ownerVehicle.Node.LocalScale.X < 0f ? -1f : 1f;
        targetVehicleShadow.Position = ownerShadow.Position;
        // The sign comes from the carrier alone, so the shadow is mirrored with it.
        targetVehicleShadow.LocalScale = targetVehicleShadow.LocalScale with { X = MathF.Abs(size) * side, Y = size / 2f };
    }

    protected override void OnUpdate()
    {
        switch (state)
        {
            case State.Appear when !ownerVehicle.IsToMove():
                WaitThen(Landing, HoverSeconds);
                break;
            case State.Landing when ownerVehicle.GetHeight() <= ownerVehicle.GetTargetHeight():
                WaitThen(DropVehicle, UnhookSeconds);
                break;
            case State.TakeOff when ownerVehicle.GetHeight() >= ownerVehicle.GetTargetHeight():
                Leave();
                break;
            case State.Leave when !ownerVehicle.IsToMove():
                ownerVehicle.SetDestroy(0f);
                break;
        }
    }

    void WaitThen(Action next, float seconds)
    {
        state = State.Wait;
        RestartCall(next, seconds);
    }

    /// <summary>Descends until the load touches the ground.</summary>
    public void Landing()
    {
        // If the carrier dies during the pause, the chain stops here and the state stays Wait.
        if (ownerVehicle.IsDie()) return;

        state = State.Landing;
        ownerVehicle.GoState(ObjectBase.State.Landing);
        // Must come after GoState, which sets a helicopter's target to 0. A hook at -0.5 gives a
        // target of 0.5, where the load is level with the ground and UpdateLanding stops sinking.
        ownerVehicle.SetTargetHeight(-pivot.LocalPosition.Y);
    }

    /// <summary>Leaves the load as a parked vehicle, which the squad may drive if its own side brought it.</summary>
    public void DropVehicle()
    {
        if (targetVehicle == null || ownerVehicle.IsDie()) return;

        GameManager.instance.currentStage.AddWaitVehicle(targetVehicle);
        targetVehicle.GoState(ObjectBase.State.InActive);
        targetVehicle.SetSortingLayer("Character");
        targetVehicle.SetFieldType(FieldType.Land);
        if (ownerVehicle.IsLegionType(LegionType.Player)) targetVehicle.AddOption(ObjectBase.Option.ControlUnit);
        targetVehicleShadow.SetActive(false);
        GameManager.instance.OfferVehicleAtHand(targetVehicle);

        // For a helicopter this puts the target back to maxHeight. Otherwise the climb test in
        // OnUpdate would already be met at hook height.
        ownerVehicle.GoState(ObjectBase.State.TakeOff);
        state = State.TakeOff;
    }

    void Leave()
    {
        state = State.Leave;
        ownerVehicle.SetToMove(pointEnd != null ? pointEnd.Position : ownerVehicle.Position + LeaveWay, ObjectBase.State.Move);
        // With an end point, OnUpdate removes the carrier once it has no goal left; without one,
        // the departure is also put on a timer.
        if (pointEnd == null) ownerVehicle.LeaveAfter(LeaveSeconds);
    }
}
