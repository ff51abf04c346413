namespace Trevost.Lab;

// What the bot does differently at the controls of a vehicle.
sealed partial class Bot
{
    const float FlareDistance = 2.2f;
    const float BoardingReach = 0.1f;
    const int LookoutFrames = 6;
    const float JinkSeconds = 2.4f;
    const float RepairBelow = 0.55f, RepairReach = 9, TouchdownReach = 0.3f;
    const float SmokeAfterLoss = 0.2f, LossWindowSeconds = 4, SmokeSeconds = 10;

    float lossWindowFrom = float.NegativeInfinity, hpRateThen, smokedAt = float.NegativeInfinity;

    /// <summary>Throws flares at a missile that is closing in.</summary>
    void WatchForMissiles()
    {
        if (Unit is not Helicopter { SkillCount: > 0 } || Time.Frame % LookoutFrames != 0) return;

        var missiles = World.FindAll<Bullet>().Where(round => round.targetCharacter == Unit);
        if (missiles.Any(missile => Vec2.Distance(missile.Position, Here) < FlareDistance))
            hands.Tap(Key.F);
    }

    /// <summary>A tank that loses a fifth of its armour in seconds is under more guns than it can answer: it smokes.</summary>
    void WatchForCrossfire()
    {
        if (Unit is not Tank { SkillCount: > 0 } tank) return;

        if (Time.Now - lossWindowFrom > LossWindowSeconds) (lossWindowFrom, hpRateThen) = (Time.Now, tank.GetHPRate());
        if (hpRateThen - tank.GetHPRate() > SmokeAfterLoss && Time.Now - smokedAt > SmokeSeconds)
        {
            hands.Tap(Key.F);
            (smokedAt, lossWindowFrom) = (Time.Now, float.NegativeInfinity);
        }
    }

    /// <summary>A helicopter that hangs still is hit by everything, so it slides from side to side while it fires.</summary>
    void Jink(ObjectBase target)
    {
        var sideways = (target.GetCenter() - Here).Perpendicular;
        hands.Steer(Time.Now % (2 * JinkSeconds) < JinkSeconds ? sideways : -sideways);
    }

    /// <summary>Where a battered vehicle can pick up a medkit, which mends it too. A helicopter has to land on it.</summary>
    Vec2? Repair()
    {
        if (Unit is not Vehicle || Unit.GetHPRate() > RepairBelow) return null;

        var kit = Medkits()
            .Where(item => IsAt(item.Position, RepairReach))
            .Where(item => !IsFlying || Rules.CheckVehicleLandingArea(item.Position, Rules.gameOption.checkLandingCircle))
            .MinBy(item => Vec2.Distance(item.Position, Here));
        if (kit == null) return null;

        if (IsFlying && Unit.IsState(ObjectBase.State.Idle) && IsAt(kit.Position, TouchdownReach)) hands.Tap(Key.E);
        return kit.Position;
    }

    /// <summary>A crew cannot be hit, and a vehicle's guns are heavy enough to go for its site instead.</summary>
    ObjectBase WeakSpotOf(Character crew) => Unit is Vehicle && crew.GetInParent<MapObject>() is { } site ? site : crew;

    /// <summary>Several vehicles may bear one name; the soundest is meant, and of equals the nearest.</summary>
    Vehicle? VehicleNamed(Hint hint) => AllNamed<Vehicle>(hint, 1)
        .Where(IsAlive).MaxBy(vehicle => vehicle.GetHPRate() - DistanceTo(vehicle) / 100);
}
