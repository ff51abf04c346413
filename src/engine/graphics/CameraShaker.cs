namespace Trevost.Engine;

/// <summary>Shakes the picture of the camera on its node or under it.</summary>
public sealed class CameraShaker : Component
{
    /// <summary>Swings a second.</summary>
    public float Frequency = 17;

    float strength;
    float duration;
    float remaining;
    float phase;

    public bool IsShaking => remaining > 0;

    float Reach => IsShaking ? strength * remaining / duration : 0;

    /// <summary>Starts a shake that dies away from <paramref name="strength"/> world units, unless a harder one is on.</summary>
    public void Shake(float strength, float seconds)
    {
        if (strength < Reach) return;

        this.strength = strength;
        remaining = duration = seconds;
        phase = Rng.Range(0, MathF.Tau);
    }

    public void Stop()
    {
        remaining = 0;
        Offset(Vec2.Zero);
    }

    protected override void OnAnimate()
    {
        // The two axes swing out of step, or the picture would only slide along a line.
        const float VerticalRate = 1.37f;
        if (!IsShaking) return;

        remaining -= Time.Delta;
        phase += Time.Delta * Frequency * MathF.Tau;
        Offset(Time.Delta > 0 ? new Vec2(MathF.Sin(phase), MathF.Cos(phase * VerticalRate)) * Reach : Vec2.Zero);
    }

    protected override void OnDisable() => Stop();

    void Offset(Vec2 offset)
    {
        var camera = GetInChildren<Camera>();
        if (camera != null) camera.Shake = offset;
    }
}
