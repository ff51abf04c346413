/*
 * Advances a phase each frame and turns it into a point on a figure of eight, written to the
 * node's local position. Routines change the motion by writing what OnUpdate reads: SetHold ramps
 * timeRate down or up, and BreakHold quickens the phase and swells moveFrame before easing it
 * back. Init copies the resting size into moveFrame.
 */
namespace Trevost.Game;

/// <summary>Sways its node along a figure of eight, which can be held still or broken wide like a marksman's breath.</summary>
public sealed class CurveLemniscate : Component
{
    const float FullTurn = 6.28318f;
    const float HoldRampPerSecond = 0.5f;
    const float BreakTimeRate = 5f;
    const float BreakGrowthPerSecond = 5f;
    const float BreakSeconds = 1f;

    /// <summary>The size of the figure at rest.</summary>
    public Vec2 movement;

    /// <summary>How many times that size a break reaches.</summary>
    public float breakRate = 2f;

    /// <summary>The size of the figure now.</summary>
    public Vec2 moveFrame;
    public float timeRate = 1f;
    public float posRate = 1f;

    /// <summary>The phase, in radians.</summary>
    float delay;
    float breakValue;

    public void Init()
    {
        timeRate = posRate = 1f;
        moveFrame = movement;
    }

    protected override void OnUpdate()
    {
        delay += Time.Delta * timeRate * posRate;
        if (delay > FullTurn) delay = 0f;

        var (sin, cos) = MathF.SinCos(delay);
        // At phase 0 the node is at (moveFrame.X, 0); a quarter turn later the cosine is 0 and it
        // crosses the centre.
        LocalPosition = new Vec2(cos * moveFrame.X, -cos * sin * moveFrame.Y) / (sin * sin + 1f);
    }

    public void SetHold(bool isHold)
    {
        StopRamps();
        StartRoutine(isHold ? TimeRateRun() : TimeRateEnd());
    }

    public void BreakHold()
    {
        StopRamps();
        breakValue = 1f;
        StartRoutine(BreakHoldUpdate());
    }

    void StopRamps()
    {
        StopRoutine(nameof(TimeRateRun));
        StopRoutine(nameof(TimeRateEnd));
    }

    /// <summary>
    /// From 1, the rate reaches 0 in about two seconds; the phase then stands still and the node
    /// stays where it is.
    /// </summary>
    IEnumerator<Wait> TimeRateRun()
    {
        while ((timeRate -= HoldRampPerSecond * Time.Delta) >= 0f) yield return Wait.Frame;
        timeRate = 0f;
    }

    IEnumerator<Wait> TimeRateEnd()
    {
        while ((timeRate += HoldRampPerSecond * Time.Delta) <= 1f) yield return Wait.Frame;
        timeRate = 1f;
    }

    /// <summary>
    /// With breakRate 2, the size climbs from 1 to 2 in about 0.2 seconds, waits a second, then
    /// shrinks for another second at normal speed.
    /// </summary>
    IEnumerator<Wait> BreakHoldUpdate()
    {
        timeRate = BreakTimeRate;
        moveFrame = movement * breakRate;
        while ((breakValue += BreakGrowthPerSecond * Time.Delta) <= breakRate)
        {
            moveFrame = movement * breakValue;
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(BreakSeconds);

        timeRate = 1f;
        while ((breakValue -= Time.Delta) >= 1f)
        {
            moveFrame = movement * breakValue;
            yield return Wait.Frame;
        }
        breakValue = 1f;
        moveFrame = movement;
    }
}
