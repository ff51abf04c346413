namespace Trevost.Game;

public abstract partial class Vehicle
{
    public override void SetSoundSearchTargetDelay(Character? source, Gun? gun, Vec3 posSound, float rangeSound)
    {
        float distance = Vec3.Distance(posSound, Position);
        if (distance <= rangeSound) StartRoutine(SoundSearchTargetDelay(posSound, distance));
    }

    public IEnumerator<Wait> SoundSearchTargetDelay(Vec3 posSound, float distance)
    {
        yield return Wait.Seconds(HearingDelay(distance));
        if (IsSoundSearchTarget()) SoundSearchTarget(posSound, distance);
    }

    /// <summary>Reacts to a noise: by a scripted event if it has one, else by starting up or going to look.</summary>
    public void SoundSearchTarget(Vec3 posSound, float distance)
    {
        if (!CheckPlayEvent(PlayEvent.RunType.GunSound, null)) Investigate(posSound, distance);
        SetSearchDelay(null);
    }

    /// <summary>A unit that has failed to see this vehicle may still hear its engine.</summary>
    public void TargetingByIdleSound(Character listener)
    {
        if (!ActiveSelf || IsParked || IsDie() || IsLegionType(listener.GetLegionType())) return;

        float range = mosType switch
        {
            MosType.TANK => Options.disSoundTank,
            MosType.JEEP => Options.disSoundJeep,
            MosType.HELICOPTER => Options.disSoundHellicopter,
            _ => 0f,
        };
        if (range > 0f) listener.SetSoundSearchTargetDelay(this, null, Position, range);
    }

    void Investigate(Vec3 posSound, float distance)
    {
        if (IsMosType(MosType.HELICOPTER) && IsState(State.InActive))
        {
            GoState(State.LandIdle);
            return;
        }

        // Nearly at its goal, it finishes the move before it turns to a noise out of gun range.
        bool isFarOff = distance > (nowWeapon != null ? nowWeapon.MiddleRange() : 0f);
        if (IsToMove() && isFarOff && (GetMovePos() - GetCenter()).LengthSquared < distance) return;

        SetToMove(Controller.GetTargetPosition(posSound, objectSize, Options.targetMoveAreaSize), State.Chase);
    }
}
