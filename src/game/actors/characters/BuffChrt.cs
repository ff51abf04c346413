namespace Trevost.Game;

/// <summary>A timed change to a unit's pace or rate of fire, or damage dealt in ticks.</summary>
public sealed class BuffChrt(BuffChrt.Type statType, float value, float delay, float dotDelayMax)
{
    /// <summary>What the change acts on.</summary>
    public enum Type { CHARSPD, SHOOTSPD, DOTDAMAGE }

    public Type statType = statType;
    public float value = value;
    public float delay = delay;
    public float dotDelay = dotDelayMax;
    public float dotDelayMax = dotDelayMax;
}
