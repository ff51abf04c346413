/*
 * Runs the helicopter frame by frame and answers what other code asks about its type and target
 * class. OnUpdate does the checks common to all states, then picks the height, rotor, movement and
 * weapon steps that the current state needs. A usual flight goes from LandIdle through TakeOff to
 * Idle, and back through Landing. The edge arrow is held in dirUI from TakeDirUI, which InitAir
 * calls, until ClearUI gives it back.
 */
namespace Trevost.Game;

/// <summary>A vehicle that takes off, flies in straight lines over everything, and lands.</summary>
public sealed partial class Helicopter : Vehicle
{
    const int ShootTouch = 3;
    const float ArrowInset = 0.1f;

    public Collider? airCollider;
    /// <summary>Fired by the vehicle's skill button: flares.</summary>
    public Gun? gunSkill;

    /// <summary>The arrow at the edge of the screen that points at an enemy helicopter out of view.</summary>
    Node? dirUI;

    /// <summary>
    /// Landing and TakeOff are not included, so a helicopter just above the ground is still an air
    /// target.
    /// </summary>
    bool IsGrounded => IsState(State.LandIdle, State.InActive);

    public override bool IsVehicleType(VehicleType type) => type == VehicleType.Helicopter;
    public override VehicleType GetVehicleType() => VehicleType.Helicopter;
    public override ETargetType GetTargetType() => IsGrounded ? ETargetType.Vehicle : ETargetType.VehicleAir;
    /// <summary>
    /// A bit test: a mask of Vehicle and VehicleAir together matches both on the ground and in
    /// flight.
    /// </summary>
    public override bool IsTargetType(ETargetType type) => (type & GetTargetType()) != 0;
    /// <summary>
    /// The field type decides, so the body blocks no sight during a descent until UseGround sets
    /// Land.
    /// </summary>
    public override Node? GetSightBlock() => IsFieldType(FieldType.Air) ? null : body;

    /// <summary>There is no path to find in the air; the goal is all that the flight needs.</summary>
    public override void NavMeshMove(Vec3 pos)
    {
        if (vehicleAI != null) vehicleAI.toMovePos = pos;
    }

    public override void TouchDown(int id)
    {
        if (id == ShootTouch && HoldsFixedPosWeapon) SetLookAim(true);
    }

    public override bool RunSkill()
    {
        // A gun that does not fire ends the skill here, before the base class runs and before
        // enemies lose their target.
        if (gunSkill == null || !gunSkill.ShootOn()) return false;

        base.RunSkill();
        Controller.currentStage.ClearTargetInEnemy(this);
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The resting height is read once because UpdateCorrectionHeight adds the current
        // correction to it. A rest of 1.2 with a correction of 0.5 gives 1.7, and repeated calls
        // do not add up.
        if (markFull != null) markFullHeight = markFull.LocalPosition.Y;
    }

    protected override void OnUpdate()
    {
        // No time passes while paused, so nothing below runs.
        if (Time.Delta <= 0) return;

        CheckInMap();
        UpdateDirUI();
        RigidStop();

        // A state without a case, such as Die or Transport, gets only the three calls above.
        switch (state)
        {
            case State.Idle or State.Chase or State.Move:
                UpdateTakeOff();
                UpdateRotor();
                UpdateMove();
                UpdateAction();
                break;
            // There is no UpdateTakeOff here, so the height stays as it is.
            case State.HoldPoisition:
                UpdateRotor();
                UpdateMove();
                UpdateAction();
                break;
            case State.Escape or State.ForceMove:
                UpdateTakeOff();
                UpdateRotor();
                UpdateMove();
                break;
            case State.GoOut:
                UpdateRotor();
                UpdateMove();
                break;
            case State.GetOn:
                UpdateRotor();
                break;
            case State.LandIdle:
                UpdateRotor();
                // From a standstill the rotor gains one unit a second, so it passes the 0.9 needed
                // after about 0.9 seconds.
                if (WantsToLiftOff()) TakeOff();
                break;
            case State.TakeOff:
                // The rotor is not advanced during the climb; the last tenth is made up in Idle.
                UpdateTakeOff();
                UpdateMove();
                break;
            case State.Landing or State.DropLanding:
                UpdateLanding();
                break;
            case State.InActive:
                RunRotorDown();
                break;
        }
    }

    public override void ClearUI()
    {
        if (dirUI != null && ObjectManager.instance != null) ObjectManager.instance.ReturnDirUI(dirUI);
        // Clearing the field keeps a second call from returning the same arrow twice, and lets
        // TakeDirUI fetch a new one.
        dirUI = null;
    }

    void TakeDirUI()
    {
        if (dirUI == null && IsLegionType(LegionType.Enemy) && !IsOption(Option.EventUnit))
            dirUI = ObjectManager.instance.CreateDirUI();
    }

    /// <summary>Only a player in a tank or a helicopter is warned.</summary>
    public void UpdateDirUI()
    {
        if (dirUI == null || !Controller.IsState(GameState.Play)) return;

        var controlled = Controller.GetCurrentPlayCharacter();
        if (controlled == null) return;

        var centre = GetCenter();
        var isShown = !Controller.gameCamera.IsInCamera(centre, 0) && controlled.IsEMosType(EMosType.Tank | EMosType.Helicopter)
            && !IsParked;
        dirUI.SetActive(isShown);
        if (!isShown) return;

        Vec2 edge = Controller.gameCamera.CheckInCamera(centre);
        var outward = (centre - edge).Normalized;
        dirUI.Position = edge - new Vec2(Inset(outward.X), Inset(outward.Y));

        // Limits each axis by itself: an outward direction of (0.6, 0.8) moves the arrow in by
        // (0.1, 0.1), and (1, 0) by (0.1, 0).
        static float Inset(float share) => Maths.Clamp(share, -ArrowInset, ArrowInset);
    }

    protected override void OnDrawOutline(Outline draw)
    {
        base.OnDrawOutline(draw);
        if (!IsPlayOption(PlayOption.StartInit)) return;

        draw.Color = Color.Yellow;
        if (IsCurrentVehicle()) draw.Circle(GroundPoint, objectSize);
        draw.Icon(GetSearchPos(), "linebox32.png");
        draw.Icon(GetAimPos(), "crosshair_001.png");
        draw.Circle(GetCenter(), SearchDistance(null));
    }
}
