/*
 * Does the work that goes with a change of state, keeping field type, colliders, sorting layer,
 * engine sound and shadow in step with it. GoState runs the entry work first and stores the state
 * last, so that work still sees the state being left. Park and TouchGround share UseGround, while
 * InitAir is the airborne counterpart. InitFieldType sets up a helicopter from its field type, and
 * InitAirComplete then adds the height and rotor speed that a take-off would have built up.
 */
namespace Trevost.Game;

// Entering a state, and switching between the ground and the air.
public sealed partial class Helicopter
{
    const string GroundLayer = "Character", AirLayer = "CharacterAir";

    public override void GoState(State newState)
    {
        switch (newState)
        {
            case State.InActive:
                Park();
                break;
            case State.InActiveAir:
                SetFieldType(FieldType.Air);
                SetSortingLayer(AirLayer);
                break;
            // When the guard fails, Idle is simply stored with no entry work. A helicopter that
            // has a target or a goal keeps it.
            case State.Idle when IsOption(Option.ReturnPosition | Option.KeepFirstMove) && !IsTarget() && !IsToMove():
                UpdatePath();
                break;
            case State.Die:
                SetDie();
                ClearUI();
                break;
            // GetOn and GetOff return because their methods choose the real state through a nested
            // GoState; storing newState afterwards would overwrite it.
            case State.GetOn:
                Board();
                return;
            case State.TakeOff:
                InitAir();
                break;
            case State.GetOff:
                GetOff();
                return;
            case State.Landing or State.DropLanding:
                // A caller that wants to stop above the ground must set its own target height
                // after this call, as TransportHelicopter does.
                targetHeight = 0;
                break;
            case State.LandIdle:
                TouchGround();
                break;
            case State.Transport:
                UseColliders(ground: false, air: false);
                StopEngine();
                break;
        }

        UpdateLamp(newState);
        state = newState;
    }

    void Board()
    {
        SetRotor(0, isBlurred: true);
        GoState(IsFieldType(FieldType.Air) ? State.Idle : State.LandIdle);
        Init();
        if (sndOn != null && !Controller.isPlayInit) SoundManager.instance.PlayClip3D(sndOn, Position);
    }

    /// <summary>In flight the first request lands; the second lets the squad out.</summary>
    void GetOff()
    {
        // The state must be Idle or TakeOff to start a descent, so a request made during Landing
        // matches no branch and changes nothing.
        if (IsState(State.Idle, State.TakeOff)) GoState(State.Landing);
        else if (IsState(State.LandIdle) && IsCurrentVehicle()) Controller.OnVehicleGetOff();
        else if (IsState(State.LandIdle)) GoState(State.InActive);
    }

    void Park()
    {
        MoveStop();
        StopEngine();
        // The rotor is left turning here; OnUpdate runs it down while the state is InActive.
        UseGround();
        if (ktShadow != null) ktShadow.SetActive(true);
    }

    void TouchGround()
    {
        UseGround();
        if (!IsCurrentVehicle()) return;

        UIManager.instance.SetVehicleOutButton();
        UIManager.instance.SetVehicleLandingButton(CheckDropEnable() != KTGlobal.DirType.Unknown);
    }

    void UseGround()
    {
        UseColliders(ground: true, air: false);
        SetFieldType(FieldType.Land);
        SetSortingLayer(GroundLayer);
    }

    public override void InitFieldType()
    {
        // The field type is tested before the state, so a Transport helicopter that is not in the
        // air gets the ground setup.
        if (!IsFieldType(FieldType.Air))
        {
            SetRotor(0, isBlurred: false);
            UseColliders(ground: true, air: false);
        }
        else if (IsState(State.Transport))
        {
            InitAirTransport();
        }
        else
        {
            InitAir();
            InitAirComplete();
        }
    }

    /// <summary>Hangs dead under another aircraft.</summary>
    public void InitAirTransport()
    {
        SetRotor(0, isBlurred: false);
        UseColliders(ground: false, air: false);
        StopEngine();
        if (ktShadow != null) ktShadow.SetActive(false);
        SetSortingLayer(AirLayer);
    }

    public void InitAir()
    {
        fieldType = FieldType.Air;
        // Only the target changes, so UpdateTakeOff climbs from the present height. From 0.5 to a
        // maxHeight of 1 at speed 1 takes half a second.
        targetHeight = maxHeight;
        UseColliders(ground: false, air: true);
        if (idleSound != null) idleSound.Play();
        SetSortingLayer(AirLayer);
        if (IsCurrentVehicle()) UIManager.instance.SetVehicleLandingButton();
        TakeDirUI();
    }

    /// <summary>Starts at full height, above the point where it was placed.</summary>
    public void InitAirComplete()
    {
        SetRotor(1, isBlurred: true);
        targetHeight = maxHeight;
        // SetHeight moves the node by the difference from height, so zeroing it first makes the
        // node rise by the whole maxHeight. Each call lifts it again.
        height = 0;
        SetHeight(maxHeight);
    }

    void UseColliders(bool ground, bool air)
    {
        SwitchCollider(fieldCollider, ground);
        SwitchCollider(airCollider, air);
    }

    void SwitchCollider(Collider? collider, bool isOn)
    {
        if (collider == null) return;

        collider.Enabled = isOn;
        // A collider on the helicopter's own node is only enabled or disabled, so that the node
        // itself is not switched off.
        if (collider.Node != Node) collider.SetActive(isOn);
    }
}
