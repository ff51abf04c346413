namespace Trevost.Engine;

/// <summary>A value between two ends, shown as a bar. With <c>interactable: false</c> it is a gauge.</summary>
public sealed class Slider : Control
{
    public Signal<float> onChanged = new();

    /// <summary>The bar, whose fill amount follows the value.</summary>
    public Image? Fill;

    /// <summary>Slides across the width of its parent.</summary>
    public UiRect? Handle;

    public bool WholeNumbers;

    float value;

    // A gauge is not a control that is out of use, so it keeps its colours.
    public Slider() => DisabledTint = PressedTint = Color.White;

    [Authored] public float Min { get; set => ChangeEnd(ref field, value); }
    [Authored] public float Max { get; set => ChangeEnd(ref field, value); } = 1;
    [Authored] public float Value { get => value; set => Set(value, notify: true); }

    /// <summary>The value as a share of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float NormalizedValue { get => Maths.InverseLerp(Min, Max, value); set => Value = Maths.Lerp(Min, Max, value); }

    public override bool KeepsDrag => Interactable;

    protected override void OnEnable() => Set(value, notify: false);

    protected override void OnHeld(PointerEvent pointer)
    {
        var track = Handle != null && Handle.Node.Parent != null ? Handle.Node.Parent.GetInParent<UiRect>()! : Rect;
        NormalizedValue = track.LocalRect.ShareOf(track.ScreenToLocal(pointer.Position)).X;
    }

    void ChangeEnd(ref float end, float to)
    {
        end = to;
        Set(value, notify: true);
    }

    void Set(float wanted, bool notify)
    {
        // While content is being read the ends may be still to come.
        if (!IsLive)
        {
            value = wanted;
            return;
        }

        var before = value;
        value = float.IsNaN(wanted) ? Min : Maths.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Max);
        if (Fill != null) Fill.FillAmount = NormalizedValue;
        if (Handle != null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
            Handle.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
        }
        if (notify && value != before) onChanged.Raise(value);
    }
}
