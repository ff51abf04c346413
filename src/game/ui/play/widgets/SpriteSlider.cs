namespace Trevost.Game;

/// <summary>A bar on the battlefield. Its fill is a centred sprite one reference pixel wide, stretched by its scale.</summary>
public sealed class SpriteSlider : Component
{
    public delegate void SliderEndCallback();

    const float HalfPixel = 0.005f;

    public float max = 100f, now = 100f;
    public Node fill = null!;

    /// <summary>The fill's authored x scale: the full bar.</summary>
    float? width;
    SliderEndCallback? sliderEndCallback;

    public void SetValue(float now, float max)
    {
        (this.now, this.max) = (now, max);
        Redraw();
    }

    /// <summary>Fills the bar at one unit a second from where it stands, then calls back and hides it.</summary>
    public void RunSlider(SliderEndCallback? callback)
    {
        sliderEndCallback = callback;
        StopRoutine(nameof(CrtFill));
        StartRoutine(CrtFill());
    }

    public void Stop() => SetActive(false);

    IEnumerator<Wait> CrtFill()
    {
        while (now < max)
        {
            SetValue(now + Time.Delta, max);
            yield return Wait.Frame;
        }
        SetValue(max, max);
        sliderEndCallback?.Invoke();
        Stop();
    }

    void Redraw()
    {
        float full = width ??= fill.LocalScale.X;
        float shown = max > 0 ? Maths.Clamp01(now / max) * full : full;
        fill.LocalScale = fill.LocalScale with { X = shown };
        fill.LocalPosition = fill.LocalPosition with { X = (shown - full) * HalfPixel };
    }
}
