namespace Trevost.Game;

/// <summary>
/// Two bars on top of each other. What the main one shows beyond the lower one is a gain in cyan or a loss in red.
/// </summary>
public readonly record struct StatBar(Slider Main, Slider Lower)
{
    public void SetRange(float max)
    {
        Main.Min = Lower.Min = 0f;
        Main.Max = Lower.Max = max;
    }

    public void Show(float value)
    {
        Main.Value = 0f;
        Lower.Value = value;
    }

    public void Compare(float now, float next)
    {
        if (Main.Fill != null) Main.Fill.Color = now < next ? Color.Cyan : Color.Red;
        Main.Value = MathF.Max(now, next);
        Lower.Value = MathF.Min(now, next);
    }
}
