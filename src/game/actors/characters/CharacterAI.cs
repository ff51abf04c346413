namespace Trevost.Game;

/// <summary>Marks a template as computer-driven.</summary>
public sealed class CharacterAI : Component;
