namespace Trevost.Game;

/// <summary>The difficulty of a story mission.</summary>
public enum DifficultyLevel
{
    Normal,
    Hard,
    Hell,
}
