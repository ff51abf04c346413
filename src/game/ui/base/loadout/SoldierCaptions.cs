/*
 * Turns a soldier's ids into card texts through extension methods; each looks its value up on
 * every call, and SkillText asks HasSkill first so that an unknown skill never reaches the name
 * lookup.
 */
namespace Trevost.Game;

/// <summary>What the loadout's cards say about a soldier.</summary>
public static class SoldierCaptions
{
    public static bool HasSkill(this SquadderInfo soldier) => soldier.skillName != SkillName.Unknown;

    public static string SkillText(this SquadderInfo soldier) =>
        soldier.HasSkill() ? KTGlobal.GetSkillNameString(soldier.skillName) : "";

    public static string NameText(this SquadderInfo soldier) =>
        DataManager.instance.GetCharacterCreateProfile().GetName(soldier.nameIndex);

    public static string SpecialtyText(this SquadderInfo soldier) => ((MosType)soldier.mosID).MemberName();
}
