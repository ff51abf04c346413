namespace Trevost.Game;

public abstract partial class Character
{
    /// <summary>How long a last word stays up, in seconds.</summary>
    protected const float DeathCrySeconds = 2f;

    const float RestingBulletSpeedSquared = 0.001f;

    [RunTime] public DieType dieType;
    [RunTime] public DieState dieState;
    [RunTime] public Vec3 hitPosition;

    /// <summary>Wounded and still on the field. One who was left behind when a script moved the squad is past help.</summary>
    public bool IsAwaitingMedic => IsState(State.DieHalf) && ActiveSelf;

    public DieType GetDieType() => dieType;
    public bool IsDieType(DieType type) => dieType == type;
    public void SetDieType(DieType type) => dieType = type;

    public void SetDieType(WeaponType weapon) => dieType = weapon switch
    {
        WeaponType.Rifle => DieType.Rifle,
        WeaponType.MG => DieType.MG,
        WeaponType.SR => DieType.SR,
        WeaponType.SMG => DieType.SMG,
        WeaponType.Rocket or WeaponType.Heat or WeaponType.Sabot => DieType.Rocket,
        WeaponType.Missile or WeaponType.AAMissile => DieType.Missile,
        WeaponType.Grenade => DieType.Grenade,
        WeaponType.Artillery or WeaponType.Bomb => DieType.Explosion,
        WeaponType.Mine => DieType.Mine,
        WeaponType.Knife => DieType.Knife,
        _ => DieType.All,
    };

    public override void Damage(Character? killer, int power, Vec3 pos)
    {
        if (!IsCheckDamage() || IsDie()) return;
        if (!(IsLegionType(LegionType.Player) ? GameOption.instance.isDamageP : GameOption.instance.isDamageE)) return;

        hitPosition = pos;
        if (power > 0) base.Damage(killer, power, pos);
    }

    /// <summary>A projectile has hit this unit dead; <paramref name="isFirst"/> when that hit killed it.</summary>
    public virtual void BulletDie(Bullet bullet, Character? killer, bool isFirst)
    {
        bool isSilenced = killer != null && killer.IsPlayOption(PlayOption.Silencer);
        if (isSilenced && bullet.weaponType != WeaponType.Knife) dieType = DieType.Silencer;
        else SetDieType(bullet.weaponType);

        if (isFirst || !IsAerial())
        {
            if (IsMosType(MosType.PARTICLEMAN)) DieEnd();
            else Fall(PushOf(bullet));
            DieSpriteRandom();
        }

        if (isFirst && WasKnifedUnawares(bullet)) OnUnitMessage(UnitMessageType.SilenceDie, 0f, DeathCrySeconds);
    }

    /// <summary>Run over. Without a vehicle the unit just dies where it stands.</summary>
    public virtual void CollisionVehicle(Character? vehicle)
    {
        if (IsMosType(MosType.PARTICLEMAN)) return;

        if (vehicle != null && !vehicle.IsPlayer()) AddPlayOption(PlayOption.NoDropItem);
        dieType = DieType.All;
        if (vehicle == null)
        {
            Damage(null, (int)hpMax, Position);
            return;
        }

        if (!vehicle.isMove || vehicle.GetHeight() > 0f) return;
        if (IsLegionType(vehicle.GetLegionType()) || IsLegionType(LegionType.NPC)) return;

        bool wasAlive = !IsDie();
        Damage(vehicle, (int)hpMax, Position);
        if (!IsDie()) return; // shielded, or holding hit points above the maximum

        if (IsMosType(MosType.ANIMAL) || !IsAerial())
        {
            Fall(Position - vehicle.Position);
            DieSpriteRandom();
        }
        if (!wasAlive) return;

        DieEvent();
        if (vehicle.IsPlayer()) vehicle.AddKill(this);
    }

    /// <summary>Animation event at the end of the fall: decides between wounded and dead.</summary>
    public void DieStateSelect()
    {
        if (dieState == DieState.None)
        {
            var options = GameOption.instance;
            bool isWounded = Rng.Range(0, 100) < (IsPlayer() ? options.rateHalfDiePlayer : options.rateHalfDieAI);
            dieState = isWounded ? DieState.Half : DieState.End;
            if (isWounded)
            {
                GoState(State.DieHalf);
                return;
            }
        }
        GoState(State.DieEnd);
    }

    /// <summary>The time that a wounded unit has left for a medic to reach it.</summary>
    public IEnumerator<Wait> StateDieEnd()
    {
        var options = GameOption.instance;
        if (IsPlayer()) yield return Wait.Seconds(options.delayHalfDiePlayer);
        else if (!IsMosType(MosType.ANIMAL)) yield return Wait.Seconds(options.delayHalfDieEnemy);
        if (IsState(State.DieEnd)) yield return Wait.Frame;

        dieState = DieState.End;
        GoState(State.DieEnd);
    }

    /// <summary>Takes the body off the field. Soldiers and units that respawn are kept, hidden.</summary>
    public void DieEnd()
    {
        if (IsObjectType(ObjectType.Player))
        {
            SetTrigger(Poses.Normal);
            SetActive(false);
        }
        else if (IsOption(Option.ReSpawn))
        {
            if (animator != null) animator.Rebind();
            SetActive(false);
        }
        else
        {
            Node.Destroy();
        }
    }

    void Fall(Vec3 push)
    {
        if (!IsMosType(MosType.ANIMAL))
        {
            DieAerial(push);
            return;
        }

        DieSound();
        dieState = DieState.End;
        GoState(State.DieEnd);
    }

    Vec3 PushOf(Bullet bullet)
    {
        var body = bullet.Get<Body>();
        if (body != null && body.Velocity.LengthSquared > RestingBulletSpeedSquared) return body.Velocity;
        return Position - bullet.Position;
    }

    bool WasKnifedUnawares(Bullet bullet) =>
        bullet.parentGun != null && bullet.parentGun.IsWeaponType(WeaponType.Knife)
        && !IsTarget() && IsLegionType(LegionType.Enemy) && !IsVehicle() && !IsMosType(MosType.ANIMAL);
}
