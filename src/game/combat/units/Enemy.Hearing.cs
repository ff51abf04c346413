/*
 * Turns noises and fallen comrades into movement. A noise within earshot starts a routine that
 * waits for the hearing delay, and SoundSearchTarget then makes the unit flee, turn or go and
 * look. Artillery leads to flight towards an escape point; other noise goes through HeedNoise,
 * unless a play event takes it over. A body seen leads to a cry and a walk to the spot.
 */
namespace Trevost.Game;

// Reacting to gunfire, shelling and fallen colleagues.
public partial class Enemy
{
    /// <summary>Units run from artillery within this many times its range.</summary>
    const float ShellingFearRate = 1.2f;
    const float BodyBubbleSeconds = 3f;

    public override void SetSoundSearchTargetDelay(Character? source, Gun? gun, Vec3 posSound, float rangeSound)
    {
        // A unit bound to an area ignores noise from outside it.
        if (!IsInKeepArea(posSound)) return;

        var dirSound = posSound - Position;
        if (dirSound.Length <= rangeSound) StartRoutine(SoundSearchTargetDelay(source, gun, posSound, dirSound, dirSound.Length));
    }

    IEnumerator<Wait> SoundSearchTargetDelay(Character? source, Gun? gun, Vec3 posSound, Vec3 dirSound, float disSound)
    {
        yield return Wait.Seconds(HearingDelay(disSound));
        // Things may have changed during the delay, so whether the unit still listens is asked
        // only now.
        if (IsSoundSearchTarget()) SoundSearchTarget(source, gun, posSound, dirSound, disSound);
    }

    public void SoundSearchTarget(Character? eventCharacter, Gun? gun, Vec3 posSound, Vec3 dirSound, float disSound)
    {
        if (gun != null && gun.IsWeaponType(WeaponType.Artillery))
        {
            FleeShelling(gun);
            return;
        }

        // Only the point to search moves to the presumed danger; direction and distance still
        // describe the noise itself, so a unit that merely turns faces the sound.
        if (eventCharacter != null && gun != null && !gun.IsBomb()) posSound = DangerBehindShot(eventCharacter);
        if (!CheckPlayEvent(PlayEvent.RunType.GunSound, null)) HeedNoise(posSound, dirSound, disSound);
        SetSearchDelay(eventCharacter);
    }

    /// <summary>A foe's shot gives the foe away; a comrade's tells where the foe must be.</summary>
    Vec3 DangerBehindShot(Character shooter)
    {
        // For a comrade without a target, the point lies one look vector ahead of him.
        if (!shooter.IsLegionType(legionType)) return shooter.GetCenter();

        var theirTarget = shooter.GetTarget();
        if (theirTarget != null) return theirTarget.Position;
        return shooter.GetCenter() + shooter.GetLookDirection();
    }

    void HeedNoise(Vec3 point, Vec2 direction, float distance)
    {
        // Without a weapon the middle range is 0, so no noise is near enough for just turning, and
        // a mobile unit goes to look.
        var middleRange = nowWeapon != null ? nowWeapon.MiddleRange() : 0;
        var isNearlyThere = isToMove && !IsPlayOption(PlayOption.SpawnFirstMove)
            && (toMoveLast - GetCenter()).LengthSquared < distance;
        if (isNearlyThere && distance > middleRange) return;

        if (!IsMobile || IsState(State.HoldPoisition))
        {
            if (!IsOption(Option.HoldDirection)) TurnAtOnce(direction);
        }
        else if (distance < middleRange && !Manager.Linecast(point, GetCenter(), 0))
        {
            TurnAtOnce(direction);
        }
        else
        {
            Investigate(point);
        }
    }

    void FleeShelling(Gun artillery)
    {
        var impact = artillery.Position.XY;
        // A range of 10 frightens units closer than 12.
        if (Vec2.Distance(impact, Position.XY) >= ShellingFearRate * artillery.AttackRange()) return;

        var shelters = Manager.currentStage.EscapePoint;
        if (shelters != null && NearestShelter(shelters, impact) is { } shelter)
            SetEscape(shelter.GetTypePosition(shelters.Position));
        SetSearchDelay(null);
    }

    /// <summary>The nearest escape point that leads away from the shelling without crossing it.</summary>
    PointInfoLight? NearestShelter(PointGroup shelters, Vec2 impact)
    {
        var away = Position.XY - impact;
        PointInfoLight? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var shelter in shelters.points)
        {
            // Both offsets start at the impact, so their difference is the way from the unit to
            // the shelter.
            var fromImpact = shelters.Position.XY + shelter.pos - impact;
            var distance = Vec2.Distance(fromImpact, away);
            // The shelter must be farther from the impact than the unit and on the same side. For
            // a unit at (3, 0), a shelter at (5, 1) passes with 26 over 9 and a dot product of 15,
            // while (-6, 0) fails with -18, as the way there would cross the shelling.
            var leadsAway = fromImpact.LengthSquared > away.LengthSquared && Vec2.Dot(away, fromImpact) > 0;
            if (!leadsAway || distance >= nearestDistance) continue;

            nearest = shelter;
            nearestDistance = distance;
        }

        return nearest;
    }

    /// <summary>The unit has seen a colleague fall silently. It cries out and goes to look, but sounds no siren.</summary>
    public void DetectColleague(Character dieCharacter)
    {
        var cry = OnUnitMessage(UnitMessageType.DetectDie, 0, BodyBubbleSeconds);
        // Without a cry the unit stays where it is, and a chase under way is not broken off for a
        // body.
        if (cry != null && !IsState(State.Chase)) Investigate(dieCharacter.Position);
    }
}
