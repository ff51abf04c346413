/*
 * Decides what a unit can notice and how far it can shoot. CheckTarget rejects unfit targets
 * first, then takes one of three routes: the camera view for certain snipers, weapon range for
 * soldiers on guard, and the near and far cones in Sees for the rest. Sight distances and angles
 * come from characterData and fall to zero without it. Range comes from the weapon in hand or,
 * lacking one, from the selected skill.
 */
namespace Trevost.Game;

public abstract partial class Character
{
    /// <summary>Closer than this, a target is noticed whichever way the unit looks.</summary>
    const float AllRoundSight = 0.2f;

    /// <summary>Beyond this, an enemy sniper loses a crawling target.</summary>
    const float SniperCrawlSight = 2f;

    /// <summary>The highest armour level that this unit can attack.</summary>
    public int attackArmorLevel;
    public ETargetType selectTargetType;

    public int GetAttackArmorLevel() => attackArmorLevel;
    public bool IsSelectTargetType(ETargetType mask) => (selectTargetType & mask) != 0;
    public EStateType GetEStateType() => characterData?.stateType ?? 0;
    public bool IsEStateType(EStateType type) => (GetEStateType() & type) != 0;
    public virtual bool IsTarget() => mosBase != null && mosBase.IsTarget();

    public float SearchAngle() => characterData?.searchAngle ?? 0f;
    public float SearchAngleNear() => characterData?.searchAngleNear ?? 0f;

    /// <summary>How far the unit sees. A walker keeps sight of a target it already holds a little farther.</summary>
    public float SearchDistance(ObjectBase? target = null)
    {
        float distance = characterData?.searchDistance ?? 0f;
        // With a distance of 5 and a rate of 1.2, a walker takes a target inside 5 but keeps it up
        // to 6, so one at the edge is not dropped and retaken in turn.
        return target != null && IsEStateType(EStateType.Walk) ? distance * GameOption.instance.clearDistanceRate : distance;
    }

    public float SearchDistanceNear()
    {
        if (characterData == null) Log.Error($"Character Data NULL : {Name}");
        return characterData?.searchDistanceNear ?? 0f;
    }

    /// <summary>Whether this unit may take a target, or keep the one that is current.</summary>
    public virtual bool CheckTarget(ObjectBase t, bool isCurrent)
    {
        Workload.Add(Work.SightChecks);
        var game = GameManager.instance;
        // Armour equal to attackArmorLevel still passes; only a higher level rules the target out.
        if (t == null || t.IsDie() || !t.ActiveSelf || t.GetArmorLevel() > attackArmorLevel) return false;
        if (!IsInKeepArea(t.Position) || !game.IsInMap(t.Position, t.GetObjectSize())) return false;

        bool isInControlledSquad = game.IsCurrentSquad(GetSquad());
        // A player-side sniper, unless he leads the controlled squad, ignores facing and range: a
        // target inside the base camera rectangle will do if the line to it is clear.
        if (IsLegionType(LegionType.Player) && IsMosType(MosType.SNIPER) && !(isInControlledSquad && IsLeader()))
        {
            return game.gameCamera.IsInBaseCameraRect(t.Position, 0f) && HasClearLine(t, isCurrent);
        }

        var offset = t.GetCenter() - GetCenter();
        // Player soldiers in wait mode or outside the controlled squad take only targets that
        // their weapon already reaches, using the far cone but neither the near band nor the smoke
        // test.
        bool isOnGuard = IsObjectType(ObjectType.Player) && (GameOption.instance.isWaitMode || !isInControlledSquad);
        if (!isOnGuard) return Sees(t, offset, isCurrent);

        return offset.Length < GetResultWeaponRange() && IsInCone(offset, SearchAngle()) && HasClearLine(t, isCurrent);
    }

    /// <summary>Whether <paramref name="t"/> stands in the far cone, in plain view.</summary>
    public bool IsInSearchDistance(Character t)
    {
        Vec2 offset = t.Position - Position;
        return offset.Length < SearchDistance() && IsInCone(offset, SearchAngle()) && HasClearLine(t, isCurrent: false);
    }

    bool Sees(ObjectBase t, Vec2 offset, bool isCurrent)
    {
        float distance = offset.Length;
        bool isFlying = IsFieldType(FieldType.Air);
        // Inside the near band the answer is final: a target outside the near cone is not tried
        // against the far one. HoldDirection skips the band, so even a target closer than
        // AllRoundSight must then lie in the far cone.
        if (!IsOption(Option.HoldDirection) && (distance < AllRoundSight || distance < SearchDistanceNear()))
        {
            bool isNoticed = distance < AllRoundSight || IsInCone(offset, SearchAngleNear());
            return isNoticed && !IsInSmoke(t) && (isFlying || HasClearLine(t, isCurrent));
        }

        if (distance >= SearchDistance(isCurrent ? t : null) || !IsInCone(offset, SearchAngle()) || IsInSmoke(t)) return false;

        bool isEnemySniper = IsMosType(MosType.SNIPER) && IsLegionType(LegionType.Enemy);
        if (isEnemySniper && distance > SniperCrawlSight && t.IsState(State.Crawl)) return false;

        bool isEngaged = isCurrent || IsState(State.Chase, State.ChaseBack, State.Attack, State.Skill);
        // Walls do not count when either side is in the air, or when an engaged unit has
        // HillAttack. The near band waives them only for a flying observer.
        return isFlying || t.IsFieldType(FieldType.Air) || (isEngaged && IsPlayOption(PlayOption.HillAttack))
            || HasClearLine(t, isCurrent);
    }

    /// <summary>
    /// The angle is the full width of the cone: 90 lets through a target 40 degrees off the look
    /// direction and stops one at 50.
    /// </summary>
    bool IsInCone(Vec2 offset, float fullAngle) => Vec2.Angle(offset, GetLookDirection()) < fullAngle / 2f;

    bool HasClearLine(ObjectBase t, bool isCurrent) =>
        !GameManager.instance.LinecastFloor(isCurrent ? mosType : MosType.UNKNOWN, GetFloor(), this, t);

    static bool IsInSmoke(ObjectBase t) => t is Character unit && GameManager.instance.currentStage.InFog(unit);

    public virtual float GetResultWeaponRange()
    {
        var gun = NowWeapon();
        if (gun == null) return SkillRangeOrZero(GetSelectSkillRange());

        float range = gun.AttackRange();
        // A gun range of 5 with weaponRange 1 and buffs of 0.2 gives (5 + 1) * 1.2 = 7.2. The
        // result never drops below the gun's minimum range.
        if (gun.IsPlayerWeapon() && gun.IsUnitWeapon()) range = (range + weaponRange) * (1f + GetRangeBuff());
        return MathF.Max(0f, MathF.Max(range, gun.MinRange()));
    }

    public virtual float GetResultMinRange()
    {
        var gun = NowWeapon();
        return gun != null ? gun.MinRange() : SkillRangeOrZero(GetSelectSkillRangeMin());
    }

    public virtual float GetResultMiddleRange()
    {
        var gun = NowWeapon();
        return gun != null ? gun.MiddleRange() : SkillRangeOrZero(GetSelectSkillRange());
    }

    /// <summary>The share of range that buffs add to small arms.</summary>
    protected float GetRangeBuff()
    {
        var stage = GameManager.instance.currentStage;
        bool isNight = stage != null && stage.IsTimeType(TimeType.Night);
        return GetBuff(BuffType.RANGE) + GetBuff(BuffType.GUN_RANGE) + (isNight ? GetBuff(BuffType.NIGHT_RANGE) : 0f);
    }

    float SkillRangeOrZero(float range) => IsSelectSkill() ? MathF.Max(0f, range) : 0f;

    public override void StopAttack()
    {
        var gun = NowWeapon();
        if (gun == null || !gun.isShoot) return;

        ClearTarget(null);
        gun.SetShoot(false);
    }
}
