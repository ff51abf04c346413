namespace Trevost.Game;

/// <summary>A button and its label.</summary>
public sealed class UIButton : Component
{
    public Button button = null!;
    public Label text = null!;

    public void SetText(string caption) => text.Text = caption;
}
