/*
 * Splits a signal into low, band and high parts, one sample a call; Tune must come before the
 * first Feed, and the two states carry over between calls.
 */
namespace Trevost.Bake.Sound;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
struct Filter
{
    float gain;
    float damping;
    float bandState;
    float lowState;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Tune(float hertz, float resonance)
    {
        // At 32000 samples a second the bounds are 6.4 and 15360 Hz; the upper one keeps the
        // tangent short of its pole at half the rate.
        gain = MathF.Tan(MathF.PI * Math.Clamp(hertz / Wave.Rate, 0.0002f, 0.48f));
        damping = 1 / resonance;
    }

    public Filter Feed(float input)
    {
        High = (input - (damping + gain) * bandState - lowState) / (1 + gain * (damping + gain));
        float band = gain * High + bandState;
        Low = gain * band + lowState;
        bandState = gain * High + band;
        lowState = gain * band + Low;
        Band = band * damping;
        return this;
    }
}
