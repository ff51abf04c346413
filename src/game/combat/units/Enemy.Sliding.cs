/*
 * Makes a unit dive away from explosives near it. CheckGrenade tries the stage's grenades and then
 * its rockets, and the first that qualifies starts RunSliding, which drops the move order and
 * hands the motion to moveAerial. UpdateSliding waits for that motion to end and returns the unit
 * to Idle. LockSliding bars another dive until ReadySliding lifts it.
 */
namespace Trevost.Game;

// Diving out of the way of grenades, rockets and shots.
public partial class Enemy
{
    const int SlideArc = 0;
    const float GrenadeCheckSeconds = 1f;
    const float SlideLockSeconds = 1f;
    const float GrenadeBubbleDelay = 0.2f;

    /// <summary>In percent.</summary>
    public int SlideChance => (int)(GetBuff(BuffType.NORMAL_EVADE) * 100);

    public bool CanSlide() =>
        !IsPlayOption(PlayOption.LockSliding) && !IsDie() && !IsState(State.Sliding, State.Crawl)
        && !IsOption(Option.HoldPosition) && IsEStateType(EStateType.Crawl) && IsFieldType(FieldType.Land);

    public void CheckGrenade()
    {
        var stage = Manager.currentStage;
        if (stage == null || !ActiveInScene || IsState(State.HoldPoisition) || !CanSlide()) return;

        if (!TrySlideFrom(stage.listGrenade, mustLieStill: true)) TrySlideFrom(stage.listRocket, mustLieStill: false);
    }

    bool TrySlideFrom(List<Bullet> threats, bool mustLieStill)
    {
        // One draw covers the whole list, so more threats do not raise the odds. A NORMAL_EVADE
        // buff of 0.25 gives a chance of 25: a draw of 24 passes and 25 fails.
        if (threats.Count == 0 || Rng.Range(0, 99) >= SlideChance) return false;

        foreach (var threat in threats)
        {
            if (threat == null) continue;

            var away = Position.XY - threat.Position.XY;
            if (away.LengthSquared >= Options.sqrDisGrenadeSliding || mustLieStill && !LiesStill(threat)) continue;

            RunSliding(away);
            if (IsStory) OnUnitMessage(UnitMessageType.DetectGrenade, GrenadeBubbleDelay, ShortBubbleSeconds);
            return true;
        }

        return false;
    }

    static bool LiesStill(Bullet grenade)
    {
        var arc = grenade.Get<MoveAerial>();
        return arc != null && arc.IsResting;
    }

    public void RunSliding(Vec3 dir)
    {
        AddPlayOption(PlayOption.LockSliding);
        RestartCall(ReadySliding, SlideLockSeconds);
        NavAgentOn(false);
        MoveStop();
        GoState(State.Sliding);

        if (moveAerial != null)
        {
            // The facing comes first, because SetAerial takes its direction from lookDir.
            SetLookDir(dir);
            moveAerial.SetData(SlideArc);
            moveAerial.SetAerial(lookDir, Options.slidingDefaultRate);
            if (animator != null && animator.Speed > 0) StopAnimation();
        }

        SetShadowHeight(Options.shadowYWhenCrawl);
        if (nowWeapon != null) nowWeapon.ShootOff();
        SetFieldEffect(false);
    }

    public void ReadySliding() => RemovePlayOption(PlayOption.LockSliding);

    void UpdateSliding()
    {
        if (moveAerial == null || moveAerial.IsOn) return;

        GoState(State.Idle);
        // Entering Sliding hid the sight cone, and entering Idle restores it only for a unit that
        // was dormant, so it is set up again here.
        InitSightMesh();
        UpdateDirection(lookDir);
        if (nowWeapon != null) nowWeapon.UpdateAimTransform(lookDir);
    }
}
