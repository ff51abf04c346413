/*
 * Shows a sprite at its native size and a name, and hides the image without a sprite and the label
 * without a name.
 */
namespace Trevost.Game;

/// <summary>One mark on the tactical map.</summary>
public sealed class UIMapMark : Component
{
    public Image img = null!;
    public Label textName = null!;

    public void SetData(Sprite? sprite, string? name)
    {
        img.SetActive(sprite != null);
        img.Sprite = sprite;
        if (sprite != null) img.SetNativeSize();

        textName.Text = name ?? "";
        textName.SetActive(!string.IsNullOrEmpty(name));
    }
}
