namespace Trevost.Lab;

sealed partial class Bot
{
    const float SafeBlastDistance = 0.95f;
    const float RocketGirth = 0.08f;
    const float BossHp = 2000;
    const float ThrowInterval = 2.2f;
    const float ToughMan = 380;
    const int AimFrames = 8;
    const float ArmourFirst = 3;

    /// <summary>After this long without hurting its target, the bot closes in.</summary>
    const float StalemateSeconds = 4;

    ObjectBase? victim;
    Vec2 victimWasAt;
    float victimHp, hurtAt, thrownAt = -ThrowInterval;
    Key? throwKey;
    int throwFrames;

    IEnumerable<ObjectBase> Hostiles =>
        Stage.listEnemy.Concat(Stage.listChildEnemy.Where(IsAlive).Select(WeakSpotOf)).Concat(Stage.listEnemyVehicle)
            .Concat(Stage.listAnimals.Where(animal => animal != null && animal.IsTarget()))
            .Where(IsAlive);

    static bool IsAlive(ObjectBase? thing) => thing != null && thing.ActiveInScene && !thing.IsDie();

    float DistanceTo(ObjectBase thing) => Vec2.Distance(Here, thing.GetCenter());

    /// <summary>The nearest enemy that can be hit; failing that what the plan is after, or whatever bars the way.</summary>
    ObjectBase? ChooseTarget(ObjectBase? quarry)
    {
        if (throwKey != null && IsAlive(victim)) return victim;

        var threat = Hostiles.Select(SiteOrSelf).Where(CanHit)
            .MinBy(enemy => DistanceTo(enemy) - (enemy == victim ? 0.4f : 0) - (IsArmourDuel(enemy) ? ArmourFirst : 0));
        if (threat != null) return threat;
        if (IsAlive(quarry) && CanHit(quarry!)) return quarry;

        bool isBarred = pathStatus == PathStatus.Partial && !IsFlying && path.Count > 0 && IsAt(path[^1], 2.2f);
        return isBarred ? Barrier() : null;
    }

    /// <summary>In a vehicle the guns that can hurt it are answered before the men who cannot.</summary>
    bool IsArmourDuel(ObjectBase enemy) => Unit is Vehicle && enemy is Vehicle && enemy.GetArmorLevel() > 1;

    /// <summary>A crew is fought by destroying its site.</summary>
    static ObjectBase SiteOrSelf(ObjectBase enemy) =>
        enemy.IsOption(ObjectBase.Option.Child) && enemy.GetInParent<MapObject>() is { } site && IsAlive(site) ? site : enemy;

    MapObject? Barrier() =>
        Stage.GetAllInChildren<MapObject>()
            .Where(thing => IsAlive(thing) && Vec2.Distance(thing.Position, path[^1]) < 1.2f && CanHit(thing))
            .MinBy(thing => Vec2.Distance(thing.Position, path[^1]));

    bool CanHit(ObjectBase thing)
    {
        if (thing.IsOption(ObjectBase.Option.NoDamage) || thing.IsState(ObjectBase.State.BurrowNormal)) return false;
        if (DistanceTo(thing) > 6 || !Rules.gameCamera.IsInCamera(thing.GetCenter(), 0)) return false;

        bool isInReach = GunFor(thing) is { } gun
            && DistanceTo(thing) < (Unit is Vehicle ? gun.AttackRange() : Unit.GetResultWeaponRange()) * 0.92f;
        return (isInReach || ThrowFor(thing) != null) && HasLineTo(thing);
    }

    bool HasLineTo(ObjectBase thing) =>
        IsFlying || thing.IsFieldType(FieldType.Air) || !Rules.LinecastFloor(MosType.RIFLEMAN, Unit.GetFloor(), Unit, thing);

    /// <summary>The gun that suits a target: a light one for people, the heaviest for the rest.</summary>
    Gun? GunFor(ObjectBase thing)
    {
        var guns = Unit is Vehicle vehicle ? vehicle.weapons.Select(slot => slot.gun) : [Unit.NowWeapon()!];
        var able = guns.Where(gun => gun != null && gun.weaponData is { } row && row.armorLevel >= thing.GetArmorLevel()
            && (Unit is not Vehicle || thing.IsTargetType(row.targetType) || thing is MapObject)).ToList();
        able.RemoveAll(gun => gun.IsOption(GunOption.ShootFixedPos)
            || (gun.IsOption(GunOption.ShootTargetLock) && able.Count > 1 && !IsFlying));
        return thing is Enemy || IsFlying ? able.MinBy(gun => gun.weaponData!.damage) : able.MaxBy(gun => gun.weaponData!.damage);
    }

    /// <summary>Explosives are for armour, crowds and men too tough to shoot; the last two grenades are for armour.</summary>
    Key? ThrowFor(ObjectBase thing)
    {
        if (Unit is Vehicle || Rules.gameOption.IsPlayOption(GameOption.PlayOption.LockSubAction)) return null;

        var (squad, hub) = (Rules.currentSquad, SkillManager.instance);
        bool Suits(Gun gun) => gun.weaponData is { } row
            && row.armorLevel >= thing.GetArmorLevel() && DistanceTo(thing) < gun.AttackRange() * 0.95f;

        bool isHard = thing.GetArmorLevel() > 1 || (thing is Enemy && thing.hp > BossHp);
        bool isCrowd = thing is Enemy && Hostiles.Count(other => Vec2.Distance(other.Position, thing.Position) < 0.55f) >= 3;
        if (thing is Character { fieldType: FieldType.Air }) return null;
        if (isHard && squad.missileCount > 0 && Rules.touchPadRocket.ActiveInScene && Suits(hub.gunSubRocket))
            return IsRocketLaneClear(thing) ? Key.Q : null;

        bool isWorthIt = isHard || isCrowd || thing is Enemy { hp: > ToughMan };
        return isWorthIt && squad.grenadeCount > (isHard ? 0 : 2) && Suits(hub.gunSubGrenade) ? Key.G : null;
    }

    /// <summary>A rocket bursts on the first thing it grazes, and leaves from wherever the rocketman stands.</summary>
    bool IsRocketLaneClear(ObjectBase thing)
    {
        var obstacles = LayerMask.Of("Wall", "MapObject", "Enemy");
        return Rules.currentSquad.members.Where(member => member == Unit || member.IsMosType(MosType.ROCKETMAN)).All(member =>
        {
            Vec2 way = thing.GetCenter() - member.GetCenter();
            var hit = Physics.CircleCast(member.GetCenter(), RocketGirth, way, way.Length, obstacles);
            return !hit.Found || hit.Node == thing.Node || Vec2.Distance(hit.Point, Here) > 1.5f * SafeBlastDistance
                && hit.Distance > 1.5f * SafeBlastDistance;
        });
    }

    void Engage(ObjectBase target)
    {
        Vec2 spot = target.GetCenter();
        if (target != victim) (victim, victimWasAt, victimHp, hurtAt) = (target, spot, target.hp, Time.Now);
        if (target.hp < victimHp) (victimHp, hurtAt) = (target.hp, Time.Now);

        var gun = GunFor(target);
        float flightSeconds = DistanceTo(target) / MathF.Max(gun?.weaponData?.bulletSpeed ?? 0, 5);
        var lead = Vec2.ClampLength((spot - victimWasAt) / Time.Delta * flightSeconds, 0.6f);
        victimWasAt = spot;
        hands.PointAt(spot + lead, Here);

        if (throwKey == null && Time.Now - thrownAt > ThrowInterval && IsClearOfBlast(target))
        {
            throwKey = ThrowFor(target);
        }
        if (throwKey is { } key) Throw(key);
        else if (Unit is not Vehicle && target.IsFieldType(FieldType.Air)) Mark(target);
        else if (gun == null && DistanceTo(target) <= SafeBlastDistance) hands.Steer(Here - spot);
        else if (gun != null) Fire(gun);
    }

    /// <summary>A blast at the target would reach nobody of the squad, which trails behind its leader.</summary>
    bool IsClearOfBlast(ObjectBase target) =>
        Rules.currentSquad.members.Where(IsAlive)
            .All(member => Vec2.Distance(member.GetCenter(), target.GetCenter()) > SafeBlastDistance);

    /// <summary>Soldiers fire upwards only at an aircraft that has been picked out for them.</summary>
    void Mark(ObjectBase aircraft)
    {
        hands.PointAt(aircraft.GetCenter(), Here);
        if (Rules.searchPoint.target != aircraft) hands.Tap(Key.MouseRight);
    }

    void Throw(Key key)
    {
        if (++throwFrames <= AimFrames) hands.Hold(key);
        else (throwKey, throwFrames, thrownAt) = (null, 0, Time.Now);
    }

    void Fire(Gun gun)
    {
        if (Unit is Vehicle vehicle && !vehicle.IsNowWeapon(gun)) hands.Tap(Key.R);
        else if (gun.IsOption(GunOption.ShootTargetLock) && gun.IsTargetLocked()) hands.Tap(Key.MouseLeft);
        else if (!hands.IsDown(Key.MouseLeft) || IsFiringFromTheField) hands.Hold(Key.MouseLeft);
    }

    /// <summary>
    /// The shoot pad is down for the bot's own button on the field. A press that lands on the pad itself is a touch, after
    /// which the cursor no longer follows the pointer: that one is let go, to press anew.
    /// </summary>
    bool IsFiringFromTheField => Rules.touchPadShoot.IsDown && Rules.touchPadShoot.IsVirtual;

    /// <summary>Between fights the pointer rests on the squad, where a throw that has lost its target is called off.</summary>
    void AimAhead()
    {
        hands.PointAt(Here, Here);
        if (throwKey is { } key) Throw(key);
    }

    /// <summary>A man who hugs a vehicle stands behind its muzzles, so the vehicle drives on rather than wait for him.</summary>
    bool IsStalemate(ObjectBase target) =>
        Time.Now - hurtAt > StalemateSeconds && (DistanceTo(target) > 1.2f || Unit is Vehicle);
}
