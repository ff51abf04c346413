namespace Trevost.Game;

/// <summary>One page of a tutorial: a callout that points at something on the screen.</summary>
public sealed class UITutorialElement : Component
{
    public Label textMessage = null!;
}
