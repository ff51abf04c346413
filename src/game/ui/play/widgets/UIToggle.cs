namespace Trevost.Game;

/// <summary>A toggle with a label that follows its state, and values for its screen to read back.</summary>
public sealed class UIToggle : Component
{
    public Label? text;
    public Color colorOn = Color.White, colorOff = Color.White;
    public int intValue;
    public string stringValue = "";
    public float floatValue;

    /// <summary>The toggle on the same node.</summary>
    public Toggle toggle => Require<Toggle>();
    public int IntValue => intValue;
    public string StringValue => stringValue;
    public float FloatValue => floatValue;

    protected override void OnCreate() => SetTextColor();

    public bool IsOn() => toggle.IsOn;

    public void SetOn(bool isOn) => toggle.IsOn = isOn;

    public void SetInteractable(bool isInteractable) => toggle.Interactable = isInteractable;

    public void SetText(string caption)
    {
        if (text != null) text.Text = caption;
    }

    public void OnToggle() => SetTextColor();

    public void SetTextColor()
    {
        if (text != null) text.Color = IsOn() ? colorOn : colorOff;
    }
}
