namespace Trevost.Game;

// The rotor, climbing and sinking. Height is part of the position: the ground point lies that far below it.
public sealed partial class Helicopter
{
    const float LiftOffRotorSpeed = 0.9f;
    const float UnloadSeconds = 0.5f, LeaveSeconds = 1f;

    /// <summary>Units of height a second, up or down.</summary>
    public float takeOffSpeed = 1f;
    public float height;
    public float targetHeight;
    public float maxHeight = 1f;
    /// <summary>How far the centre that guns aim at is raised at full height.</summary>
    public float correctionHeight = 0.5f;
    public float correctionHeightNow;
    public KTShadow? ktShadow;
    public Animator? aniRotor;
    /// <summary>The blur of the turning rotor.</summary>
    public Node? aniRotorBack;
    /// <summary>0 to 1.</summary>
    public float rotorSpeed;

    float markFullHeight;

    Vec3 GroundPoint => Position + Vec2.Down * height;

    public override float GetHeight() => height;
    public override float GetCorrectHeight() => correctionHeightNow;
    public override float GetMaxHeight() => maxHeight;
    public override float GetTargetHeight() => targetHeight;
    public override void SetTargetHeight(float newHeight) => targetHeight = newHeight;

    public void TakeOff() => GoState(State.TakeOff);

    /// <summary>The computer lifts off as soon as the rotor allows; the player, at a touch of the stick.</summary>
    bool WantsToLiftOff()
    {
        if (rotorSpeed <= LiftOffRotorSpeed || !Controller.IsState(GameState.Play)) return false;

        return !IsCurrentVehicle() || Steering.Stick.LengthSquared > StickRestSquared;
    }

    public void UpdateRotor()
    {
        if (rotorSpeed < 1) SetRotor(MathF.Min(1, rotorSpeed + Time.Delta), isBlurred: true);
    }

    void RunRotorDown()
    {
        if (rotorSpeed > 0) SetRotor(MathF.Max(0, rotorSpeed - Time.Delta), isBlurred: rotorSpeed > Time.Delta);
    }

    void SetRotor(float rate, bool isBlurred)
    {
        rotorSpeed = rate;
        if (aniRotor != null) aniRotor.Speed = rate;
        if (aniRotorBack != null) aniRotorBack.SetActive(isBlurred);
    }

    public void UpdateTakeOff()
    {
        if (height >= targetHeight && !IsState(State.TakeOff)) return;

        if (height < targetHeight) SetHeight(MathF.Min(targetHeight, height + Time.Delta * takeOffSpeed));
        if (height < targetHeight) return;

        GoState(State.Idle);
        SwitchCollider(airCollider, true);
    }

    public void UpdateLanding()
    {
        if (height <= targetHeight && (height > 0 || IsState(State.DropLanding))) return;

        SetHeight(MathF.Max(0, height - Time.Delta * takeOffSpeed));
        EaseLeanOut();
        if (height > 0) return;

        SwitchCollider(airCollider, false);
        if (IsState(State.DropLanding)) RestartCall(DropLanding, UnloadSeconds);
        else GoState(State.LandIdle);
    }

    /// <summary>Unloads the troops, then stays parked or leaves, as the drop point says.</summary>
    public void DropLanding()
    {
        DropPassenger();
        if (dropInfo == null || dropInfo.IsEvent(WPoint.Event.LandIdle)) GoState(State.InActive);
        else RestartCall(TakeOff, LeaveSeconds);
    }

    void SetHeight(float newHeight)
    {
        Node.Translate(Vec2.Up * (newHeight - height));
        height = newHeight;
        if (ktShadow != null) ktShadow.SetHeight(height);
        UpdateCorrectionHeight();
    }

    public void UpdateCorrectionHeight()
    {
        if (maxHeight > 0)
        {
            correctionHeightNow = correctionHeight * height / maxHeight;
            if (center != null) center.LocalPosition = center.LocalPosition with { Y = correctionHeightNow };
        }

        if (markFull != null) markFull.LocalPosition = new Vec3(0, markFullHeight + correctionHeightNow, 0);
    }
}
