/*
 * Adds up the best academy levels, gear, starting health and soldier level for each specialty and
 * checks that the sum stays within the health limit.
 */
namespace Trevost.Game.Tests;

public sealed class EconomyTests
{
    [Fact]
    public void TheBestOfEverythingStillFitsTheHealthBar()
    {
        using var game = new Session();
        var tables = DataManager.instance;
        // Zip pairs by position and stops at the shorter list; a missing data entry gives level 0.
        foreach (var (academy, data) in game.Profile.academyInfo.Zip(tables.academyDatas))
            academy.level = data?.listLevelData.Count ?? 0;
        foreach (var skill in game.Game.gameOption.academySkillValue) skill.value = 0;
        game.Game.UpdateSkillValueAll();
        // Takes the best health piece of each type and adds them, as if one of each were worn.
        int gear = tables.listEquipData.GroupBy(piece => piece.type).Sum(pieces => pieces.Max(piece => piece.hp));

        for (var specialty = MosType.RIFLEMAN; specialty <= MosType.SAPPER; specialty++)
        {
            int toughest = tables.GetCharacterCreateDataByID((int)specialty)!.hp.max;
            var soldier = new SquadderInfo { mosID = (int)specialty, hp = toughest };
            // The largest possible experience value asks for the top level.
            CharacterManager.instance.SetCharacterDefaultLevel(soldier, tables.GetCharacterLevel(int.MaxValue));
            Assert.InRange(soldier.hp + gear, 0, KTDefine.Max_CharacterStat_HP);
        }
    }
}
