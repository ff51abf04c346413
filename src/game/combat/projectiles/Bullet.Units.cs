/*
 * Resolves a hit on a unit through HitAiUnit, HitSoldier or HitVehicle, using the owner, power,
 * options and weapon type that SetData stored. Each filters by target, altitude and contact before
 * it does damage; those on foot may also dodge, slide or be bumped instead. Damage to units on
 * foot runs through Wound, and a fresh kill there or in HitVehicle goes on to CreditKill.
 * HitObject comes last, so an early return means the projectile has not spent its hit on that
 * unit.
 */
namespace Trevost.Game;

using State = ObjectBase.State;

// Hits on soldiers, computer-driven units and vehicles: dodges, armour, damage and credit for the kill.
public sealed partial class Bullet
{
    const int AnimalBumpFactor = 3;
    const float SniperBubbleSeconds = 2f;

    /// <summary>
    /// A projectile aimed at a spot (isTargetPos) ignores units on its way and can hit them only
    /// once isInTargetPos is set.
    /// </summary>
    bool MayHitUnits => IsTargetType(ETargetType.Character) && !IsOption(Option.NoHitSoldier) && (!isTargetPos || isInTargetPos);

    static bool IsPlayerInvincible => GameOption.instance.IsPlayOption(GameOption.PlayOption.PlayerInvincible);

    bool IsAtAltitudeOf(Character unit) => fieldTypeTarget switch
    {
        FieldType.Air => unit.IsFieldType(FieldType.Air),
        FieldType.Land => !unit.IsFieldType(FieldType.Air),
        _ => true,
    };

    /// <summary>
    /// IsCheckCollision comes last, so a unit that is too high, at the wrong altitude or sliding
    /// never reaches it.
    /// </summary>
    bool Touches(Character unit) =>
        IsAtAltitudeOf(unit) && unit.GetHeight() <= hitHeight && !unit.IsState(State.Sliding) && IsCheckCollision(unit.Node);

    /// <summary>The roll that dodges are tested against; negative when the shot passes clean over a crawling unit.</summary>
    static int RollDodge(Character unit) => Rng.Range(0, Percent) - (unit.IsState(State.Crawl) ? KTDefine.dodgeCrawlSliding : 0);

    void HitAiUnit(Node struck, Vec3 hitPos, bool isNpc)
    {
        var unit = struck.Get<Enemy>();
        if (unit == null || !MayHitUnits || !Touches(unit)) return;

        // Bumps are settled before the roll, so a vehicle cannot be dodged.
        if (weaponType == WeaponType.BumpVehicle)
        {
            Bump(unit, hitPos, isNpc && unit.IsMosType(MosType.ANIMAL) ? AnimalBumpFactor : 1);
            return;
        }

        var roll = RollDodge(unit);
        if (roll < 0) return;

        // The roll that has just passed the crawl test is used again here: with a SlideChance of
        // 30, a 12 slides and a 30 is hit. Knives skip this.
        if (weaponType != WeaponType.Knife && unit.IsTarget() && unit.CanSlide() && roll < unit.SlideChance)
        {
            // The difference points from the projectile to the unit, so the slide leads away from
            // the shot.
            unit.RunSliding(unit.Position.XY - Position.XY);
            return;
        }

        if (CanHurt(unit))
        {
            Wound(unit, parentPower, hitPos);
            // An NPC without the Attack option takes the damage but does not go looking for the
            // shooter.
            var fightsBack = !isNpc || unit.IsOption(ObjectBase.Option.Attack);
            if (fightsBack && !unit.IsDie() && !unit.IsTarget()) unit.Investigate(owner != null ? owner.Position : Position);
        }

        // Reached even when CanHurt refuses the damage, so the hit still counts.
        HitObject(hitPos);
    }

    void HitSoldier(Node struck, Vec3 hitPos)
    {
        if (IsPlayerInvincible || !MayHitUnits || !Manager.IsState(GameState.Play)) return;

        var soldier = struck.Get<Player>();
        // TrySelfDestruct must stay behind Touches, because it kills the bomber as a side effect
        // and so may run only on real contact.
        if (soldier == null || !Touches(soldier) || TrySelfDestruct()) return;
        if (weaponType == WeaponType.SR && TrySquadDive(soldier)) return;

        if (weaponType == WeaponType.BumpVehicle)
        {
            Bump(soldier, hitPos, 1);
            return;
        }

        var roll = RollDodge(soldier);
        // The crawl deduction adds to the evade chance: with a deduction of 20 and a chance of 25,
        // a raw roll of 44 becomes 24 and misses, while 45 becomes 25 and hits.
        if (roll < 0 || roll < EvadeChance(soldier)) return;

        if (owner != null && owner.IsMosType(MosType.SNIPER))
            soldier.OnUnitMessage(UnitMessageType.HitSniper, 0, SniperBubbleSeconds);
        // Leaves before HitObject, so a mine stepped over is not treated as having hit.
        if (IsOption(Option.DamageInChild) && TryStepOverMine(soldier)) return;
        if (CanHurt(soldier)) WoundSoldier(soldier, hitPos);
        HitObject(hitPos);
    }

    /// <summary>
    /// Adds up fractions and turns them into roll units, dropping the remainder: with Percent at
    /// 100, buffs of 0.1 and 0.15 give 25. The academy skill counts only against shots without the
    /// Explosion option.
    /// </summary>
    int EvadeChance(Player soldier)
    {
        var special = IsOption(Option.Explosion)
            ? soldier.GetBuff(BuffType.EXPLOSIONDAMAGE_EVADE)
            : soldier.GetBuff(BuffType.BULLETDAMAGE_EVADE)
                + GameOption.instance.GetAcademySkillValue(AcademySkillName.BulletDodge);
        return (int)((soldier.GetBuff(BuffType.ALLDAMAGE_EVADE) + special) * Percent);
    }

    /// <summary>A squad that the player is not steering dives away from a sniper's shot by itself.</summary>
    bool TrySquadDive(Player soldier)
    {
        var squad = soldier.GetSquad();
        if (squad == null || soldier.IsCurrentSquad() || !squad.IsSlidingReadyWait()) return false;
        if (soldier.IsState(State.Sliding, State.Crawl) || !soldier.IsEStateType(EStateType.Crawl)) return false;

        // Asked last, since this call starts the dive; its result decides whether the shot is
        // dropped.
        return squad.RunSlidingExpend(Position);
    }

    /// <summary>
    /// True makes HitSoldier drop the hit. A mine still in Hide is moved to Normal on the way.
    /// </summary>
    bool TryStepOverMine(Player soldier)
    {
        var treadsLightly = soldier.IsESkillOption(ESkillOptionC.MinePassOver | ESkillOptionC.LightStep);
        if (weaponType != WeaponType.Mine || !treadsLightly) return false;

        var mine = Get<Mine>();
        if (mine != null && mine.IsState(Mine.State.Hide)) mine.GoState(Mine.State.Normal);
        return true;
    }

    void WoundSoldier(Player soldier, Vec3 hitPos)
    {
        soldier.BreakCover();
        // RockHead turns a deadly explosion into one that leaves a point: 40 hp against a power of
        // 60 passes 39 to Wound.
        var survivesBlast = IsOption(Option.Explosion) && soldier.IsESkillOption(ESkillOptionC.RockHead)
            && soldier.hp <= parentPower;
        Wound(soldier, survivesBlast ? (int)soldier.hp - 1 : parentPower, hitPos);
        if (soldier.IsDie() || !soldier.IsObjectType(ObjectType.Ally)) return;

        var brain = soldier.Get<Enemy>();
        if (brain != null) brain.SetTarget(owner);
    }

    /// <summary>Hurts a unit on foot. A body is only tossed again; the hit that killed it takes the credit.</summary>
    void Wound(Character unit, int power, Vec3 hitPos)
    {
        // Read before Damage, which may kill; it separates the killing hit from later ones on the
        // body, so the kill is counted once.
        var wasAlive = !unit.IsDie();
        if (wasAlive) unit.Damage(owner, power, hitPos);
        if (!unit.IsDie()) return;

        unit.BulletDie(this, owner, wasAlive);
        if (!wasAlive) return;

        Manager.currentStage.DieDetectColleague(unit);
        CreditKill(unit);
    }

    /// <summary>
    /// DieEvent runs even when nobody owns the shot; only the kill count needs an owner.
    /// </summary>
    void CreditKill(Character victim)
    {
        victim.DieEvent();
        if (owner != null) owner.AddKill(victim);
    }

    void HitVehicle(Node struck, Vec3 hitPos, bool isPlayerSide)
    {
        // The struck node may be a part below the vehicle, hence the search through its parents.
        var vehicle = struck.GetInParent<Vehicle>();
        if (vehicle == null)
        {
            HitObject(hitPos);
            return;
        }

        if (vehicle == owner || isPlayerSide && vehicle.IsPlayer() && IsPlayerInvincible) return;
        if (!IsAtAltitudeOf(vehicle) || vehicle.IsDie() || !IsCheckCollision(struck)) return;
        if (isPlayerSide && TrySelfDestruct()) return;

        // Piercing must at least equal the armour: level 2 against 3 does no damage.
        // IsArmorBreaker lifts that rule only for vehicles off the player's side.
        if (CanHurt(vehicle) && (armorLevel >= vehicle.GetArmorLevel() || !isPlayerSide && IsArmorBreaker))
        {
            vehicle.Damage(owner, GetRateDamage(vehicle.GetArmorLevel()), hitPos);
            if (vehicle.IsDie()) CreditKill(vehicle);
        }

        HitObject(hitPos, sndHitArmor);
    }

    /// <summary>A walking bomb that has reached the player's side dies on the spot; its blast does the damage.</summary>
    bool TrySelfDestruct()
    {
        if (owner == null || !owner.IsMosType(MosType.PARTICLEMAN)) return false;

        // The local keeps the bomber at hand even if its death ends this projectile, as SetDestroy
        // clears owner on a pooled one.
        var bomber = owner;
        bomber.GoState(State.Die);
        bomber.DieEnd();
        return true;
    }

    /// <summary>
    /// Without an owner nothing happens. The unit reacts to the vehicle first; only a living JEEP
    /// then pays with damage of its own, multiplied by factor.
    /// </summary>
    void Bump(Character unit, Vec3 hitPos, int factor)
    {
        if (owner == null) return;

        unit.CollisionVehicle(owner);
        if (!owner.IsMosType(MosType.JEEP) || owner.IsDie()) return;

        // A truck that wrecks itself has still been destroyed, and an objective may be waiting for that.
        var rammer = owner;
        rammer.Damage(null, KTDefine.JEEP_BUMPDAMAGE * factor, hitPos);
        if (rammer.IsDie()) rammer.DieEvent();
    }
}
