/*
 * Turns trigger and collision events into changes on the unit that owns this sensor. Trigger
 * events track terrain: raised land sets the unit's floor, while water and swamp set a field type
 * that the matching exit removes. Collision events handle contact with enemies and vehicles, where
 * a following NPC climbs aboard at once and the current player is only offered the vehicle. That
 * offer is kept in GameManager as waitVehicle, and leaving the same vehicle clears its prompt.
 */
namespace Trevost.Game;

/// <summary>A unit's ground sensor: reads the terrain underfoot and reacts when the unit bumps into others.</summary>
public sealed class FieldCollider : Component
{
    public Character parent = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        StateField? area = other.Tag is "StateField" or "WD" ? other.Get<StateField>() : null;
        if (area == null || parent.IsDie()) return;

        if (area.FieldType == FieldType.Land && area.floor > 0) parent.floor = area.floor;
        // Land always stops here, so entering it can change the floor but never the field type.
        if (!SinksInto(area.FieldType)) return;

        parent.SetFieldType(area.FieldType);
        parent.isUpdateAnimation = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        StateField? area = other.Tag is "StateField" or "WD" or "Water" ? other.Get<StateField>() : null;
        if (area == null || parent.IsDie()) return;

        switch (area.FieldType)
        {
            case FieldType.Land:
                // The floor drops to 0 only for a unit whose own field type is Land, and only when
                // the area left was raised.
                if (parent.IsFieldType(FieldType.Land) && area.floor > 0) parent.floor = 0;
                if (parent.IsMosType(MosType.SANDMAN)) parent.GoState(ObjectBase.State.BurrowDown);
                break;
            case FieldType.WaterShallow: parent.RemoveEFieldType(EFieldType.WaterShallow); break;
            case FieldType.WaterDeep: parent.RemoveEFieldType(EFieldType.WaterDeep); break;
            case FieldType.Swamp: parent.RemoveEFieldType(EFieldType.Swamp); break;
        }
    }

    protected override void OnCollisionEnter(Collision hit)
    {
        if (parent == null) return;
        if (hit.Node.HasTag("Enemy")) parent.BreakCover();

        Vehicle? vehicle = hit.Node.HasTag("VehiclePlayer") ? hit.Node.Get<Vehicle>() : null;
        if (vehicle == null) return;

        // An NPC that follows the player never falls through to the offer, even when HitchRide
        // turns it down.
        if (parent.IsObjectType(ObjectType.NPC) && parent.IsState(ObjectBase.State.FollowPlayer)) HitchRide(vehicle);
        else OfferBoarding(vehicle);
    }

    protected override void OnCollisionExit(Collision hit)
    {
        GameManager game = GameManager.instance;
        if (!game.IsCurrentPlayer(parent) || hit.Node.Tag is not ("VehiclePlayer" or "VehicleEnemy")) return;

        Vehicle? vehicle = hit.Node.Get<Vehicle>();
        // Moving away from a vehicle other than the waiting one leaves the prompt up.
        if (vehicle != null && vehicle == game.waitVehicle) UIManager.instance.ClearVehicleCheckUI();
    }

    bool WalksOnWater => parent.IsESkillOption(ESkillOptionC.WalkOnWater);

    /// <summary>
    /// Each water depth needs its own swim state, and WalkOnWater cancels both. Swamp takes hold of
    /// every unit, even one that walks on water, and all other terrain gives false.
    /// </summary>
    bool SinksInto(FieldType terrain) => terrain switch
    {
        FieldType.WaterShallow => parent.IsEStateType(EStateType.SwimShallow) && !WalksOnWater,
        FieldType.WaterDeep => parent.IsEStateType(EStateType.SwimDeep) && !WalksOnWater,
        _ => terrain == FieldType.Swamp,
    };

    void HitchRide(Vehicle vehicle)
    {
        if (vehicle.IsCurrentVehicle() && vehicle.CheckNumPassenger() && !vehicle.IsFieldType(FieldType.Air))
            vehicle.AddPassenger(parent);
    }

    /// <summary>
    /// Acts only for the current player with no skill active, and only on an empty vehicle that has
    /// the ControlUnit option.
    /// </summary>
    void OfferBoarding(Vehicle vehicle)
    {
        if (!GameManager.instance.IsCurrentPlayer(parent) || UIManager.instance.IsActiveSkill()) return;
        if (vehicle.GetPassengerCount() == 0 && vehicle.IsOption(ObjectBase.Option.ControlUnit))
            GameManager.instance.SetWaitVehicle(vehicle, false);
    }
}
