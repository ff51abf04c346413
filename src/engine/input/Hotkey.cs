namespace Trevost.Engine;

/// <summary>Presses its node's widget with a key, as long as the widget is shown, enabled and not covered.</summary>
[Requires<UiRect>, Shorthand(nameof(Keys))]
public sealed class Hotkey : Component
{
    [ContentName("key")] public Key[] Keys = [];

    /// <summary>Keeps the widget pressed for as long as the key is; otherwise the click comes at once.</summary>
    public bool Hold;
}
