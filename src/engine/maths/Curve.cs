namespace Trevost.Engine;

/// <summary>A value over time: straight lines through keys (x is the time) in rising order, level beyond the ends.</summary>
public readonly struct Curve(params Vec2[] keys)
{
    public ReadOnlySpan<Vec2> Keys => keys;

    public float Evaluate(float time)
    {
        if (Keys.IsEmpty) return 0;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].X) return Maths.Lerp(keys[i - 1].Y, keys[i].Y, Maths.InverseLerp(keys[i - 1].X, keys[i].X, time));
        }
        return keys[^1].Y;
    }
}
