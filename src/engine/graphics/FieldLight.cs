namespace Trevost.Engine;

/// <summary>Tints every lit renderer on the field. With several, the one shown last counts; with none it is daylight.</summary>
[Shorthand(nameof(Color))]
public sealed class FieldLight : Component, ITinted
{
    static readonly List<FieldLight> Shining = [];

    [Authored] public Color Color { get; set; } = Color.White;

    internal static Color Current => Shining.Count > 0 ? Shining[^1].Color.WithAlpha(1) : Color.White;

    protected override void OnEnable() => Shining.Add(this);

    protected override void OnDisable() => Shining.Remove(this);
}
