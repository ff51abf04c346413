namespace Trevost.Game;

/// <summary>Records how tall a figure stands.</summary>
public sealed class CharacterMask : Component
{
    public float defaultHeight = 0.3f;
}
