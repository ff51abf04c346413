namespace Trevost.Game;

/// <summary>What a difficulty does to computer-driven units. Each value is applied as the factor 1 + value.</summary>
public sealed class DifficultyAIValue
{
    public float hp;
    public float speed;
    public float damage;
    public float accuracy;
    public float bulletspeed;
    public float normalevade;
}
