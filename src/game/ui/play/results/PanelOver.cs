namespace Trevost.Game;

/// <summary>A small overlay with the kill count.</summary>
public sealed class PanelOver : Component
{
    public Label textKill = null!;

    public void SetKill(int kill) => textKill.Text = $"Kill : {kill}";
}
