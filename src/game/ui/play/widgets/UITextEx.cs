namespace Trevost.Game;

/// <summary>Holds the label of an animated text, which may sit deeper in the template.</summary>
public sealed class UITextEx : Component
{
    public Label text = null!;

    /// <summary>Shows a copy of this template with a cost in red, or with a gain (a negative price) in yellow.</summary>
    public void FloatPrice(Vec2 start, int price)
    {
        var copy = this.Copy(Node.Parent);
        copy.Node.Position = start;
        copy.Node.LocalScale = Vec3.One;
        copy.text.Text = price < 0 ? $"+{-price}" : $"-{price}";
        copy.text.Color = price < 0 ? Color.Yellow : Color.Red;
        copy.SetActive(true);
    }
}
