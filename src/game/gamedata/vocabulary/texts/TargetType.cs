namespace Trevost.Game;

/// <summary>Whom a unit message or a medal point is for.</summary>
public enum TargetType
{
    None,
    Unit,
    Squad,
    Team,
}
