/*
 * UpdateActionWaitSquad drives a standing soldier frame by frame: first the check for explosives,
 * then idle glances, then the search for a target and the attack on it. The glances share
 * delayRandomDir, toDir and onRotation, and having a target suspends them. GoState opens the
 * attack and StandDown ends it. Noises come in separately through SetSoundSearchTargetDelay and
 * turn him only after a delay.
 */
namespace Trevost.Game;

// What a soldier does by himself while the player is busy with another squad.
public sealed partial class Player
{
    /// <summary>
    /// For unit vectors this is an angle of about 0.8 degrees, since acos(0.9999) is about 0.014
    /// radians.
    /// </summary>
    const float TurnFinishedDot = 0.9999f;

    static readonly Vec2[] WatchDirections = [Vec2.Left, Vec2.Right, Vec2.Up, Vec2.Down];

    /// <summary>Seconds between looks around; 0 for none.</summary>
    public float delayRandomDirMax = 5f;

    /// <summary>The slowest look around, in radians a second.</summary>
    public float idleRotationSpeed = 1f;

    float delayRandomDir;
    float currentIdleRotationSpeed = 1f;
    Vec2 toDir;
    bool onRotation;

    public void UpdateActionWaitSquad()
    {
        CheckGrenade();
        if (IsState(State.Sliding)) return; // taking a target now would cut the dive short

        UpdateRandomDir();
        UpdateWaitSquadTarget();
    }

    /// <summary>The first man watches for explosives on behalf of the squad: it kicks them away or dives.</summary>
    public void CheckGrenade()
    {
        if (memberIndex != 0 || squad == null) return;

        foreach (var member in squad.members)
        {
            if (member.TryKickGrenade()) return;
        }
        if (!squad.IsSlidingReadyWait()) return;

        // The distance counts from this first man alone, yet one member able to dive is enough to
        // send the squad.
        var threat = FindExplosiveNearby();
        if (threat == null || !squad.members.Exists(static member => member.ActiveSelf && member.CanDive)) return;

        if (IsInControlledSquad) Controller.ClearTarget();
        squad.RunSlidingExpend(threat.Position);
    }

    public bool CanDive => !IsState(State.Sliding) && !IsDie() && IsFieldType(FieldType.Land);

    public void UpdateRandomDir()
    {
        if (IsTarget() || delayRandomDirMax <= 0f || IsOption(Option.HoldDirection)) return;

        delayRandomDir -= Time.Delta;
        if (delayRandomDir < 0f)
        {
            // An attacker keeps his facing, but the countdown starts again all the same. With the
            // defaults of 5 s and 1 radian a second, even a half turn takes about 3.1 s at most
            // and ends before the next is due.
            if (!IsState(State.Attack)) NewRandomDir();
            delayRandomDir = delayRandomDirMax;
            currentIdleRotationSpeed = idleRotationSpeed + Rng.Value;
        }
        if (!onRotation) return;

        SetDefaultDirection(Vec2.RotateTowards(lookDir, toDir, Time.Delta * currentIdleRotationSpeed));
        if (Vec2.Dot(toDir, lookDir) > TurnFinishedDot) StopRotation();
    }

    public void NewRandomDir() => SetToDirection(WatchDirections[Rng.Range(0, WatchDirections.Length)]);
    public void StopRotation() => onRotation = false;

    /// <summary>Settles on a direction until the next look around is due.</summary>
    public void SetRandomDir(Vec3 dir)
    {
        delayRandomDir = delayRandomDirMax;
        toDir = dir.XY.Normalized;
        StopRotation();
    }

    public override void SetToDirection(Vec3 dir)
    {
        // Must be of unit length: UpdateRandomDir ends the turn on a dot product above 0.9999,
        // which a vector 0.5 long cannot reach.
        toDir = dir;
        onRotation = true;
    }

    public void UpdateWaitSquadTarget()
    {
        if (target == null)
        {
            if (IsState(State.Attack)) StandDown(); // his target has been removed from the field
            // A new target is only stored here; the next call checks it, faces it and may open
            // fire.
            target = Controller.SearchTarget(this, EMosType.All);
            if (target != null) StopRotation();
            return;
        }

        if (!CheckTarget(target, true))
        {
            StandDown();
            return;
        }

        var offset = target.GetCenter() - GetCenter();
        SetDefaultDirection(offset);
        // He faces a target beyond range but attacks only within it. GoState runs again each frame
        // in range, and its entry step re-arms the staggered shot.
        if (nowWeapon != null && nowWeapon.ActiveSelf && offset.Length < GetResultWeaponRange()) GoState(State.Attack);
    }

    public override void SetSoundSearchTargetDelay(Character? source, Gun? gun, Vec3 posSound, float rangeSound)
    {
        var offset = posSound - Position;
        if (offset.Length <= rangeSound) StartRoutine(SoundSearchTargetDelay(source, offset, offset.Length));
    }

    /// <summary>Turns towards a noise within gun range, after the time it takes to reach him.</summary>
    public IEnumerator<Wait> SoundSearchTargetDelay(Character? source, Vec3 dir, float distance)
    {
        yield return Wait.Seconds(HearingDelay(distance));

        // Tested after the wait, since he may have died, found a target or dived meanwhile. A
        // noise without a source passes the squad test.
        if (IsDie() || IsTarget() || IsState(State.Sliding) || (source != null && source.GetSquad() == squad)) yield break;
        if ((!Options.isWaitMode && IsCurrentSquad()) || distance >= GetResultWeaponRange()) yield break;

        SetRandomDir(dir);
        SetDefaultDirection(dir);
    }

    void StandDown()
    {
        target = null;
        // Needed for the crawl, whose entry step does not stop the gun.
        CeaseFire();
        GoState(stateTrigger == Poses.Crawl ? State.Crawl : State.Idle);
    }

    bool TryKickGrenade()
    {
        foreach (var skill in listSkill)
        {
            if (skill is KickGrenade kick && kick.CheckGranedeWaiter()) return true;
        }
        return false;
    }

    Bullet? FindExplosiveNearby()
    {
        var stage = Controller.currentStage;
        foreach (var grenade in stage.listGrenade)
        {
            if (IsInDangerFrom(grenade) && IsResting(grenade.Get<MoveAerial>())) return grenade;
        }
        foreach (var rocket in stage.listRocket)
        {
            if (IsInDangerFrom(rocket)) return rocket;
        }
        return null;
    }

    /// <summary>
    /// Both sides are squared, which spares a root: an offset of (3, 4, 0) counts as 25.
    /// </summary>
    bool IsInDangerFrom(Bullet explosive) =>
        explosive != null && (explosive.Position - Position).LengthSquared < Options.sqrDisGrenadeSliding;

    static bool IsResting(MoveAerial? arc) => arc == null || arc.IsResting;
}
