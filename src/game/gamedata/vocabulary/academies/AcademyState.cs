namespace Trevost.Game;

/// <summary>News of an academy that the player has not seen yet: its level changed, its construction dialogue is due.</summary>
[Flags]
public enum AcademyState
{
    None = 0,
    Changed = 1 << 0,
    ConstructionDialogue = 1 << 1,
}
