namespace Trevost.Game;

// The barracks gate. While requests are pending, an opening only moves earlier and a closing only later.
public sealed partial class PanelLobby
{
    const float NoOpeningPending = 99999f;

    /// <summary>Its x position is the line that the volunteers cross.</summary>
    public Animator animatorGate = null!;

    float gateOpenDelay, gateCloseDelay;

    public void SetGateOpen(float delay)
    {
        gateOpenDelay = MathF.Min(gateOpenDelay, MathF.Max(delay, 0f));
        StopRoutine(nameof(CrtGateOpen));
        animatorGate.ResetTrigger("opening");
        StartRoutine(CrtGateOpen());
    }

    public void SetGateClose(float delay)
    {
        gateCloseDelay = MathF.Max(gateCloseDelay, MathF.Max(delay, 0f));
        StopRoutine(nameof(CrtGateClose));
        animatorGate.ResetTrigger("closing");
        StartRoutine(CrtGateClose());
    }

    IEnumerator<Wait> CrtGateOpen()
    {
        while (gateOpenDelay > 0f)
        {
            gateOpenDelay -= Time.Delta;
            yield return Wait.Frame;
        }

        animatorGate.SetTrigger("opening");
        gateOpenDelay = NoOpeningPending;
    }

    IEnumerator<Wait> CrtGateClose()
    {
        while (gateCloseDelay > 0f)
        {
            gateCloseDelay -= Time.Delta;
            yield return Wait.Frame;
        }

        animatorGate.SetTrigger("closing");
    }
}
