/*
 * Turns one shot of the gun into a projectile in flight. CreateBullet is the way in: it settles
 * angle, speed and direction, shows the muzzle effects, then has SpawnBullet take a projectile
 * from the pool or copy the template. Arm gives it power, side and parent, and after that Lob
 * throws it in an arc or Propel pushes it, limits its life and sets its target. The burst counter
 * shootCount, targetObject and the waiting targetLockAI are shared with the rest of the gun, and
 * Arm uses up the last of these.
 */
namespace Trevost.Game;

// Creating a projectile and sending it on its way.
public sealed partial class Gun
{
    /// <summary>
    /// At or below this speed no push is given and no life is worked out, which also keeps distance
    /// / speed from dividing by zero.
    /// </summary>
    const float MinLaunchSpeed = 0.001f;
    /// <summary>
    /// Compared with a squared length, so the real distance is about 0.71.
    /// </summary>
    const float PointBlankSqrDistance = 0.5f;

    public Bullet? pfBullet;
    public ObjectManager.PoolType poolType;
    /// <summary>Outdated: a projectile launched in place instead of being copied.</summary>
    public Node? pfBomb;
    /// <summary>Outdated.</summary>
    public Node? pfChildBullet;

    /// <summary>
    /// Chooses the launch direction, whether the shot arcs, is pushed or is left where it appears,
    /// and which target it gets.
    /// </summary>
    public DirType dirType;
    public LaunchPush forceMode;
    /// <summary>Seconds before a new projectile appears.</summary>
    public float activeDelay;
    /// <summary>The shots of a burst end along a line of this length.</summary>
    public float targetPosLineLength;
    /// <summary>Added at random to the launch speed.</summary>
    public KTDefine.MinMaxF bulletVelocityRange;
    public Vec3 bulletScale = Vec3.One;
    public CreatePositionType createPositionType;
    /// <summary>The box's size, or the circle's radius in x.</summary>
    public Vec2 createPositionValue;

    public Node? pfShootEffect;
    /// <summary>
    /// One of these is drawn for each projectile, in addition to pfShootEffect.
    /// </summary>
    public Node[] pfShootEffectRandom = [];
    /// <summary>Stays attached to the gun.</summary>
    public Node? pfShootEffectChild;
    /// <summary>A part of the gun that is shown from its first shot on.</summary>
    public Node? activeShootEffect;
    /// <summary>
    /// Played for each projectile, so a pattern of five angles plays it five times.
    /// </summary>
    public SoundClip? sndBullet;

    Vec2 AimPoint => owner != null ? owner.GetAimPos() : Vec2.Zero;
    float Range => owner != null ? owner.GetResultWeaponRange() : AttackRange();

    /// <summary>How much farther than the middle of its burst the current shot flies.</summary>
    float BurstOffset =>
        targetPosLineLength > 0 && shootCountMax > 0 ? targetPosLineLength * ((float)shootCount / shootCountMax - 0.5f) : 0;

    public float GetVelocityUpdate(float v) => v + Rng.Range(bulletVelocityRange.min, bulletVelocityRange.max);

    /// <summary>Launches one projectile from a muzzle, <paramref name="angle"/> degrees clockwise off its aim.</summary>
    public Bullet? CreateBullet(Node shootPoint, float angle, float velocity)
    {
        if (GameOption.instance.isShootStop || weaponData == null) return null;

        if (sndBullet != null) SoundManager.instance.PlayClip3D(sndBullet, Position);
        if (owner != null)
        {
            // Spread is added to the pattern's angle before the rotation below, so both are
            // mirrored together.
            angle += DrawSpread(owner);
            velocity *= 1 + owner.GetBuff(BuffType.BULLET_SPEED);
        }

        var speed = GetVelocityUpdate(velocity);
        var direction = LaunchDirection(shootPoint);
        var spawnPoint = shootPoint.Position + DrawSpawnOffset();
        var launch = direction * speed;
        // The sign flips for a shot going left, so that a pattern is mirrored rather than turned:
        // a positive angle tips the shot downwards on either side. Field weapons keep the same
        // sense of rotation both ways.
        launch = launch.Rotated(launch.X < 0 && !IsOption(GunOption.FieldWeapon) ? angle : -angle);
        CreateMuzzleEffects(spawnPoint, shootPoint);

        // Only the projectile is pulled back to an obstruction; the effects above stay at the
        // muzzle.
        var bullet = SpawnBullet(ShortOfObstruction(spawnPoint), shootPoint);
        if (bullet == null) return null;

        // Arming comes before the push, since Propel and Lob work on a projectile that already has
        // its owner, side and parent. With DirType.None nothing follows, and it gets no push, life
        // or target here.
        Arm(bullet, weaponData);
        if (dirType == DirType.Parabola) Lob(bullet, direction);
        else if (dirType != DirType.None) Propel(bullet, launch, speed);
        return bullet;
    }

    /// <summary>
    /// Returns an angle centred on zero. With aim 10 and an accuracy buff of 0.2 the spread is 8,
    /// so the result lies between -4 and 4.
    /// </summary>
    float DrawSpread(Character shooter)
    {
        if (IsPlayOption(GunPlayOption.Accurate) || shooter.IsESkillOption(ESkillOptionC.Accurate)) return 0;

        var spread = aim * (1 - shooter.GetBuff(BuffType.ACCURACY));
        return Rng.Range(0f, spread) - spread / 2;
    }

    /// <summary>
    /// The result has length 1 except for Parabola, which keeps the full offset to the aim point
    /// because Lob needs its length. A muzzle's mirroring sits in its scale and not in its Right
    /// vector, hence the negation.
    /// </summary>
    Vec2 LaunchDirection(Node muzzle)
    {
        var isMirrored = muzzle.WorldScale.X < 0;
        var toAim = AimPoint - muzzle.Position.XY;
        return dirType switch
        {
            DirType.Dir => isMirrored ? -muzzle.Right : muzzle.Right,
            DirType.Guided or DirType.GuidedTarget =>
                isMirrored && !IsOption(GunOption.FirstAimTarget) ? -muzzle.Right : muzzle.Right,
            // An aim point this close may lie behind the muzzle.
            DirType.TargetPos => (toAim.LengthSquared < PointBlankSqrDistance ? AimPoint - Position.XY : toAim).Normalized,
            DirType.Parabola => toAim,
            _ => Vec2.Zero,
        };
    }

    Vec2 DrawSpawnOffset()
    {
        // The box is centred on the muzzle: a size of (2, 1) gives x from -1 to 1 and y from -0.5
        // to 0.5. In the circle the radius is drawn evenly, so shots crowd towards the middle.
        var size = createPositionValue;
        return createPositionType switch
        {
            CreatePositionType.Circle => Vec2.FromAngle(Rng.Range(0, 360)) * Rng.Range(0f, size.X),
            CreatePositionType.Box => new Vec2(Rng.Range(0f, size.X), Rng.Range(0f, size.Y)) - size / 2,
            _ => Vec2.Zero,
        };
    }

    /// <summary>Where a long barrel pokes through a wall or past a man at arm's length, the shot starts there.</summary>
    Vec3 ShortOfObstruction(Vec3 spawnPoint)
    {
        // Thrown and stationary projectiles start at the muzzle whatever is in between, and so do
        // those of vehicles.
        if (owner == null || owner.IsVehicle() || dirType is DirType.Parabola or DirType.None) return spawnPoint;

        int foes = owner.IsLegionType(LegionType.Enemy) ? KTDefine.layerPlayer : KTDefine.layerEnemy;
        // The line starts at the owner's centre, not at the muzzle, so it also finds what the
        // barrel has already passed through. The shift binds before the |, which adds the foes'
        // layer to the sight blockers.
        var hit = Physics.Linecast(owner.GetCenter(), spawnPoint, GameOption.instance.sightBlockLayer | 1 << foes);
        return hit.Found ? hit.Point : spawnPoint;
    }

    void CreateMuzzleEffects(Vec3 spawnPoint, Node muzzle)
    {
        if (pfShootEffect != null) CreateShootEffect(spawnPoint, pfShootEffect, muzzle);
        if (pfShootEffectRandom.Length > 0)
            CreateShootEffect(spawnPoint, pfShootEffectRandom[Rng.Range(0, pfShootEffectRandom.Length)], muzzle);
        // A new copy is made for each projectile and moved from the muzzle to the gun, so it
        // follows the gun instead of staying on the field.
        if (pfShootEffectChild != null) CopyOntoMuzzle(pfShootEffectChild, spawnPoint, muzzle).SetParent(Node);
        if (activeShootEffect != null) activeShootEffect.SetActive(true);
    }

    /// <summary>Leaves an effect on the field, turned, scaled and mirrored like the muzzle.</summary>
    public void CreateShootEffect(Vec3 posBase, Node pfEffect, Node shootPoint) =>
        Manager.currentStage.AddObject(CopyOntoMuzzle(pfEffect, posBase, shootPoint));

    /// <summary>
    /// The scale is read before parenting and written back after it, so that the muzzle's size and
    /// mirroring act on top of the template's own scale. The copy is returned still attached to the
    /// muzzle, and the caller must give it its final parent. The template's local Z serves as a
    /// depth offset.
    /// </summary>
    static Node CopyOntoMuzzle(Node template, Vec3 position, Node muzzle)
    {
        var effect = template.Copy(position with { Z = position.Z + template.LocalPosition.Z }, muzzle.Rotation);
        var scale = effect.LocalScale;
        effect.SetParent(muzzle);
        effect.LocalScale = scale;
        effect.LocalRotation = 0;
        return effect;
    }

    Bullet? SpawnBullet(Vec3 spawnPoint, Node muzzle)
    {
        // Without a template the pfBomb node itself is launched from where it is, so position,
        // rotation and scale are left alone.
        if (pfBullet == null) return pfBomb != null ? pfBomb.Get<Bullet>() : null;

        var position = spawnPoint with { Z = spawnPoint.Z + pfBullet.LocalPosition.Z };
        var bullet = ObjectManager.instance.GetBulletInPool(poolType);
        if (bullet == null)
        {
            bullet = pfBullet.Copy(position, muzzle.Rotation);
        }
        else
        {
            // A pooled projectile may still hang on an earlier parent, so it is detached before it
            // is placed, and then reset for its new flight.
            bullet.Node.SetParent(null);
            bullet.Node.Position = position;
            bullet.Node.Rotation = muzzle.Rotation;
            bullet.InitPool();
            bullet.StartInit();
        }

        // Worked out from the template and not from the projectile's current scale, so reuse from
        // the pool doesn't multiply the scale again and again.
        bullet.Node.LocalScale = BulletScale(pfBullet.Node.LocalScale, muzzle.WorldScale);
        return bullet;
    }

    /// <summary>A projectile always takes the muzzle's mirroring, and its size too when the gun says so.</summary>
    Vec3 BulletScale(Vec3 own, Vec3 muzzle)
    {
        // With own.X 1, bulletScale.X 2 and muzzle.X -0.5, the inherited result is -1, while the
        // other branch keeps the size and takes only the sign, giving -2.
        var x = own.X * bulletScale.X;
        var y = own.Y * bulletScale.Y;
        return IsOption(GunOption.InheritParentScale)
            ? new Vec3(x * muzzle.X, y * muzzle.Y, own.Z)
            : new Vec3(MathF.CopySign(x, own.X * muzzle.X), MathF.CopySign(y, own.Y * muzzle.Y), own.Z);
    }

    /// <summary>Gives the projectile its owner, power and side, and puts it on the field.</summary>
    void Arm(Bullet bullet, WeaponData weapon)
    {
        if (targetLockAI != null) bullet.SetTargetLock(targetLockAI);
        // Cleared directly and not through SetTargetLockAI, which would destroy the reticle just
        // handed over. Later projectiles of the same shot therefore get none.
        targetLockAI = null;

        // The cast drops the fraction: damage 10 with a bonus of 0.25 gives 12.5 and so a power of
        // 12.
        var power = (int)(weapon.damage + weapon.damage * DamageBonus(bullet));
        bullet.parentGun = this;
        bullet.SetData(owner, power, weapon.targetType, weapon.armorLevel, weapon.type, soundDistance);
        bullet.poolType = poolType;

        if (activeDelay > 0)
        {
            // Only Run waits for the delay; the push, life and target are still set right after
            // arming.
            bullet.SetActive(false);
            bullet.RestartCall(bullet.Run, activeDelay);
        }
        else
        {
            bullet.Run();
        }

        if (targetObject != null) bullet.fieldTypeTarget = targetObject.GetFieldType();
        // A child projectile moves along with the gun and is not added to the stage.
        if (bullet.IsOption(Bullet.Option.GunChild)) bullet.Node.SetParent(Node);
        else Manager.currentStage.AddBullet(bullet);
        bullet.SetBoxColliderScaleInverse();
    }

    /// <summary>
    /// Bonuses are fractions that add up and don't multiply: 0.2, 0.1 and 0.1 make 0.4, or 1.4
    /// times the damage.
    /// </summary>
    float DamageBonus(Bullet bullet)
    {
        if (owner == null) return 0;

        var bonus = owner.GetBuff(BuffType.DAMAGE);
        if (bullet.IsUnitWeapon()) bonus += owner.GetBuff(BuffType.BULLET_DAMAGE);
        var squad = owner.GetSquad();
        if (squad != null && squad.isAllSpecialistPowMove) bonus += squad.buffPowerRate;
        return bonus;
    }

    void Lob(Bullet bullet, Vec2 toAim)
    {
        // A thrown thing keeps upright, with its shadow beneath it.
        bullet.Node.Rotation = 0;
        // Replaces the size and mirroring that SpawnBullet has just set.
        bullet.Node.LocalScale = Vec3.One;
        var arc = bullet.Get<MoveAerial>();
        // Range caps only the ratio, while the offset is passed whole. With a range of 8, an aim
        // point 12 away and a table value of 4, the ratio is 2.
        if (arc != null) arc.SetAerial(toAim, MathF.Min(Range, toAim.Length) / DataManager.instance.GetPosDistanceData(0));
    }

    void Propel(Bullet bullet, Vec2 launch, float speed)
    {
        if (MathF.Abs(speed) > MinLaunchSpeed) bullet.AddBulletForce(launch, forceMode);
        // Runs before the switch, so a target position set there comes after the cursor position
        // set here.
        LimitLife(bullet, speed);

        switch (dirType)
        {
            case DirType.Guided:
                bullet.SetTarget(targetObject);
                break;
            case DirType.TargetPos:
                SendToAimPoint(bullet, launch);
                break;
            // Without a target no case applies, and the projectile just flies on in its launch
            // direction.
            case DirType.GuidedTarget when targetObject != null:
                bullet.SetTargetPos(targetObject.Position, targetObject.IsFieldType(FieldType.Air) || IsOwnerFlying);
                bullet.SetTarget(targetObject);
                break;
        }
    }

    bool IsOwnerFlying => owner != null && owner.IsFieldType(FieldType.Air);

    bool IsAimedByCursor =>
        IsOwnerDriven || owner != null && owner.IsCurrentCharacter() && GameOption.instance.IsUIMode(UIMode.Sniper);

    void LimitLife(Bullet bullet, float speed)
    {
        var distance = Range;
        // A shot aimed by cursor ends at the cursor, or at the weapon's range if that is nearer.
        if (IsAimedByCursor)
        {
            Vec2 cursor = Manager.searchPoint.GetPoint();
            distance = MathF.Min(distance, Vec2.Distance(cursor, Muzzle.Position.XY));
            bullet.SetTargetPosSimple(cursor);
        }
        else if (dirType != DirType.TargetPos)
        {
            // TargetPos is left out because SendToAimPoint adds the offset itself. With a line
            // length of 4 and a burst of 5, shots 0 to 4 get -2, -1.2, -0.4, 0.4 and 1.2.
            distance += BurstOffset;
        }

        // The option's fixed time wins over distance. Otherwise a distance of 12 at speed 24 gives
        // half a second.
        if (IsOption(GunOption.UseBulletLifeTime)) bullet.SetLifeTime(GetBulletLifeTime());
        else if (speed > MinLaunchSpeed) bullet.SetLifeTime(distance / speed);
    }

    void SendToAimPoint(Bullet bullet, Vec2 launch)
    {
        var isAntiAir = bullet.IsFieldTypeTarget(FieldType.Air);
        if (isAntiAir && IsOwnerFlying) return;

        var start = bullet.Position.XY;
        // Measured from where the projectile really starts and laid along its launch direction, so
        // spread moves the end point sideways around the aim point without changing the distance.
        var distance = Vec2.Distance(AimPoint, start) + BurstOffset;
        bullet.SetTargetPos(start + launch.Normalized * distance, IsOwnerFlying || isAntiAir);
    }
}
