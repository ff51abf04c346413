namespace Trevost.Game;

/// <summary>The notice marks of the lobby. Those up to Hero are kept in the profile, as bit 1 &lt;&lt; value.</summary>
public enum NoticeLobbyType
{
    Recruit,
    Mission,
    ArmyBase,
    Shop,
    Hero,
    RifleSupport,
    Hospital,
}
