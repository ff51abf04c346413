namespace Trevost.Game;

/// <summary>Whom a skill acts on.</summary>
public enum SkillTargetType
{
    Unit,
    Squad,
    Team,
    Vehicle,
    Friendly,
    Mission,
    Enemy,
    VehicleEnemy,
    Unknown,
}
