namespace Trevost.Game;

/// <summary>What the pads are aiming.</summary>
public enum UIMode
{
    Normal,
    Sniper,
    SupportAtillery,
    SkillMissile,
    SupportTransport,
}
