/*
 * Writes colour and width to the sprite's renderer on enabling and again every frame, so a change
 * to either field shows by the next update, and sets the width to zero on disabling.
 */
namespace Trevost.Game;

/// <summary>Outlines its sprite for as long as it is enabled.</summary>
public sealed class SpriteOutline2 : Component
{
    public Color color = Color.White;

    /// <summary>In reference pixels.</summary>
    public int outlineSize = 1;

    SpriteRenderer? spriteRenderer;

    protected override void OnEnable()
    {
        spriteRenderer = Get<SpriteRenderer>();
        UpdateOutline(true);
    }

    protected override void OnUpdate() => UpdateOutline(true);
    protected override void OnDisable() => UpdateOutline(false);

    public void UpdateOutline(bool outline)
    {
        // Still null if called before the first enabling.
        if (spriteRenderer == null) return;

        spriteRenderer.OutlineColor = color;
        spriteRenderer.OutlineWidth = outline ? outlineSize : 0f;
    }
}
