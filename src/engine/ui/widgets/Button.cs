namespace Trevost.Engine;

/// <summary>Raises an event when clicked.</summary>
[Shorthand(nameof(onClick))]
public sealed class Button : Control
{
    public Signal onClick = new();

    protected override void OnClicked() => onClick.Raise();
}
