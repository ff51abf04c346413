namespace Trevost.Game;

/// <summary>What firing and being hit do to a hidden unit.</summary>
static class Concealment
{
    /// <summary>Ends every kind of cloak on the unit; a specialist gives his whole squad away.</summary>
    public static void BreakCover(this Character unit)
    {
        if (unit.IsESkillOption(ESkillOptionC.Ghost) && unit.mosBase is Specialist specialist) specialist.EndGhostAllMember();
        if (unit.IsESkillOption(ESkillOptionC.ComandoGhost)) unit.RemoveESkillOption(ESkillOptionC.ComandoGhost);
        if (unit.IsESkillOption(ESkillOptionC.CamouflageGhost)) unit.RemoveESkillOption(ESkillOptionC.CamouflageGhost);
    }
}
