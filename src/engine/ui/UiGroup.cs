namespace Trevost.Engine;

/// <summary>Fades, disables or lets the pointer through everything under its node.</summary>
[Requires<UiRect>, ContentName("Group"), Shorthand(nameof(Alpha))]
public sealed class UiGroup : Component, ITinted
{
    public float Alpha = 1;
    public bool Interactable = true;
    [ContentName("blocks")] public bool BlocksPointer = true;

    /// <summary>Only the alpha counts; it lets a tween fade a whole panel.</summary>
    public Color Color
    {
        get => Color.White.WithAlpha(Alpha);
        set => Alpha = value.A;
    }
}
