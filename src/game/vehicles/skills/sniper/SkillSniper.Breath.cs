namespace Trevost.Game;

// The sway is a walker going round a small closed path: the longer its travel time, the steadier the scope.
public sealed partial class SkillSniper
{
    const float StaminaPerSecond = 10f;
    const float SteadyingPerSecond = 50f;
    const float StillTravelTime = 100f;
    const float GaspTravelTime = 1f;
    const float GaspSeconds = 0.5f;
    const float GaspSpread = 10f;
    const float SettledSqr = 0.001f;

    public SplineWalker bezierWalker = null!;

    /// <summary>Seconds for one round of the path while breathing normally.</summary>
    public float bezierTravelTime = 6f;

    /// <summary>How much wider the path gets when the breath gives out.</summary>
    public Vec3 bezierBreakScale = new(3f, 3f, 1f);
    public Toggle toggleHoldBreath = null!;

    [RunTime] public bool isHoldBreath;

    /// <summary>Whose shared stamina the held breath uses: the squad of the soldier at the scope.</summary>
    Squad Lungs => curPlayer?.GetSquad() ?? Game.currentSquad;

    Vec3 SwayScale
    {
        get => bezierWalker.Path.Node.LocalScale;
        set => bezierWalker.Path.Node.LocalScale = value;
    }

    public void SetHold(bool hold)
    {
        if (Lungs.isLockStamina || hold == isHoldBreath) return;

        isHoldBreath = hold;
        Log.Info("Set Hold Sniper");
        StopRoutine(nameof(RunHoldBreath));
        StopRoutine(nameof(UseStamina));
        if (!hold)
        {
            ResumeSway();
            return;
        }

        // Still settling after a gasp would pull the travel time back down.
        StopRoutine(nameof(HoldBreathLimitOverUpdate));
        SwayScale = Vec3.One;
        StartRoutine(RunHoldBreath());
        StartRoutine(UseStamina());
    }

    void ResumeSway()
    {
        bezierWalker.Enabled = true;
        bezierWalker.TravelTime = bezierTravelTime;
    }

    IEnumerator<Wait> RunHoldBreath()
    {
        while ((bezierWalker.TravelTime += SteadyingPerSecond * Time.Delta) <= StillTravelTime) yield return Wait.Frame;
        bezierWalker.Enabled = false;
    }

    IEnumerator<Wait> UseStamina()
    {
        while (Lungs.UseStamina(StaminaPerSecond * Time.Delta)) yield return Wait.Frame;
        HoldBreathLimitOver();
    }

    /// <summary>The stamina has run out: the scope swings wide, and the breath cannot be held again for a while.</summary>
    public void HoldBreathLimitOver()
    {
        Log.Info("Hold Breath Limit Over");
        Game.gameCamera.CameraShake(1f, 1f);
        StopRoutine(nameof(RunHoldBreath));
        StopRoutine(nameof(HoldBreathLimitOverUpdate));
        StartRoutine(HoldBreathLimitOverUpdate());
        RestartCall(EnalbeToggle, Lungs.lockDelayMax);

        isHoldBreath = false;
        toggleHoldBreath.IsOn = false;
        toggleHoldBreath.Interactable = false;
    }

    public void EnalbeToggle() => toggleHoldBreath.Interactable = true;

    IEnumerator<Wait> HoldBreathLimitOverUpdate()
    {
        bezierWalker.Enabled = true;
        bezierWalker.TravelTime = GaspTravelTime;
        while (!EaseSwayTo(bezierBreakScale, GaspSpread)) yield return Wait.Frame;
        yield return Wait.Seconds(GaspSeconds);

        var isNarrow = false;
        while (!isNarrow || bezierWalker.TravelTime < bezierTravelTime)
        {
            if (!isNarrow && EaseSwayTo(Vec3.One, 1f))
            {
                isNarrow = true;
                Log.Info("camera srq msg end");
            }
            bezierWalker.TravelTime = MathF.Min(bezierWalker.TravelTime + Time.Delta, bezierTravelTime);
            yield return Wait.Frame;
        }
    }

    /// <summary>Moves the path's scale one frame's way, and tells whether it has arrived.</summary>
    bool EaseSwayTo(Vec3 scale, float rate)
    {
        SwayScale = Vec3.Lerp(SwayScale, scale, rate * Time.Delta);
        return (SwayScale - scale).LengthSquared < SettledSqr;
    }
}
