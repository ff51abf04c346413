/*
 * Guards the shipped tables against edits that the game's rules could not cope with. Some tests
 * only compare table entries with each other or with constants and lookups. Others play the
 * campaign or the building of the base through Game, because what is reachable depends on the
 * order in which missions open academies. A failure here usually calls for a change to a table,
 * unless a rule itself has changed.
 */
namespace Trevost.Game.Tests;

/// <summary>What the rules take for granted about the tables that ship.</summary>
public sealed class TableContentTests : BareGame
{
    static List<GearItemBaseData> AllGear => [.. Tables.dicWeaponData.Values, .. Tables.listEquipData, .. Tables.listGunAccData];

    static List<GearItemBaseData> Loot => AllGear.FindAll(gear => gear.grade != GearItemGrade.Base);

    static List<AcademyData> Academies => [.. Tables.academyDatas.Select(academy => academy!)];

    [Fact]
    public void GearIdsAreDistinctAndRiseWithGrade()
    {
        Assert.Distinct(AllGear.Select(gear => gear.ID));
        foreach (var kind in AllGear.GroupBy(gear => gear.GetType()))
        {
            var grades = kind.OrderBy(gear => gear.ID).Select(gear => gear.grade).ToList();
            // The list is in id order, so it equals its sorted self only if no higher id has a
            // lower grade.
            Assert.Equal(grades.Order(), grades);
            // Weapons, equipment and gun accessories must each use exactly three grades besides
            // Base.
            Assert.Equal(3, grades.Distinct().Count(grade => grade != GearItemGrade.Base));
        }
    }

    [Fact]
    public void EverythingThatDropsCanAlsoBeBought() => Assert.All(Loot, gear =>
    {
        Assert.InRange(gear.ID, KTDefine.NORMAL_WEAPON_BEGIN_ID, short.MaxValue);
        Assert.True(gear.moneyType != MoneyType.None && gear.price > 0);
        // Level 0 means no requirement. Otherwise the academy must be able to reach the level
        // asked for, or the item could never be bought.
        if (gear.requireAcademyLevel > 0)
            Assert.True(gear.requireAcademyLevel <= Tables.GetAcademyData(gear.requireAcademy)!.listLevelData.Count);
    });

    [Fact]
    public void EverySkillIsDefinedWithTheTypeThatMakesItWork()
    {
        // GetValues sorts by value, so this leaves out the lowest one.
        foreach (var skill in Enum.GetValues<SkillName>().Skip(1))
        {
            var type = Tables.GetSkillDefineData(skill)!.skillType;
            // Each of these checks works both ways: a skill of the type must have a mapping, and a
            // skill of another type must have none.
            Assert.Equal(type == SkillType.Buff, KTGlobal.GetSkillNameToBuffType(skill) != BuffType.MAX);
            Assert.Equal(type == SkillType.OptionC, KTGlobal.GetSkillNameToESkillOptionC(skill) != ESkillOptionC.None);
            Assert.Equal(type == SkillType.OptionG, KTGlobal.GetSkillNameToESkillOptionG(skill) != ESkillOptionG.None);
        }
    }

    [Fact]
    public void RecruitsCanUseTheirIssueAndTheirOwnSkill() => Assert.All(Tables.dicCharacterCreate.Values, specialty =>
    {
        var gun = Tables.GetWeaponDataByID(specialty.defaultGunID)!;
        Assert.True(gun.equipEnableType.Has(KTGlobal.GetMosToEMos((MosType)specialty.ID)));
        Assert.True(specialty.weaponEnableType.Has(KTGlobal.GetWeaponToEWeapon(gun.type)));
        // The five starting pieces must fill slots 0 to 4 in this order, one each.
        Assert.Equal([0, 1, 2, 3, 4], specialty.defaultEquip!.Select(id => Tables.GetEquipDataByID(id)!.GetChildType()));

        // A soldier's own skill has the value 0, so a buff or a stat would do nothing.
        Assert.All(Tables.GetSkillRandomData(specialty.ID)!.listSkillRate, skill =>
            Assert.True(Tables.GetSkillDefineData(skill.skillName)!.skillType is not (SkillType.Buff or SkillType.Stat)));
    });

    [Fact]
    public void EverySpecialtyCanBeRecruitedBeforeAMissionRequiresIt()
    {
        for (int id = 1; id <= KTDefine.MAX_MISSION; id++)
        {
            int[] required = Tables.GetMissionData(id)!.unitMosCount ?? [];
            // The same index names a specialty and the academy that trains it. Index 0 is left
            // out.
            for (int academy = 1; academy < required.Length; academy++)
                Assert.True(required[academy] == 0 || Profile.academyInfo[academy].level > 0, $"Mission {id} comes too early.");

            // The star comes after the check, so an academy opened by a mission counts only from
            // the next one on. Mission ids start at 1 and AddMissionInfo counts from 0.
            Game.AddMissionInfo(id - 1)!.starNormal = 1;
            Game.CheckNewAcademy();
        }
    }

    [Fact]
    public void TheWholeBaseCanBeBuiltAndThenGrantsEverySkill()
    {
        for (int i = 0; i < KTDefine.MAX_MISSION; i++) Game.AddMissionInfo(i)!.starNormal = 1;
        // Opens the academies that the missions unlock. The loop below then raises any that can
        // still grow, until none can.
        Game.CheckNewAcademy();

        while (Academies.Find(CanUpgrade) is { } academy) Game.AcademyLevelUp(academy, Game.GetAcademyInfo(academy.type)!);

        // Academies that wait for each other would end the loop early and show here as a level
        // below the top.
        Assert.All(Academies, academy => Assert.Equal(academy.listLevelData.Count, Game.GetAcademyInfo(academy.type)!.level));
        Assert.All(Academies, academy => Assert.NotNull(Tables.GetDialogueEvent(academy.msgConstructionID)));
        Assert.All(Options.academySkillValue, skill => Assert.True(skill.value > 0));
        Assert.Equal((2, 3), (Game.GetAcademyInfo(AcademyType.Maca)!.level, Game.GetAcademyInfo(AcademyType.Ground)!.level));
    }

    [Fact]
    public void SurvivalSendsOnlyKnownUnitsUpToItsLastLevel()
    {
        Assert.Equal(KTDefine.MAX_SURVIVAL, Tables.listSurvivalData.Count);
        Assert.All(Tables.listSurvivalData.SelectMany(level => level.listUnits), unit =>
            Assert.NotNull(Tables.GetCharacterDataByID(unit.id)));
        Assert.All(Tables.listSurvivalData, level => Assert.NotNull(Assets.Sound(level.bgm)));
    }

    [Fact]
    public void BothLanguagesOfAScreenTextHaveTheSameSlots() => Assert.All(Tables.dicTextUI.Values, text =>
    {
        Assert.Matches("[가-힣]", text[1]);
        // Equal counts of opening braces mean that both languages take the same number of values.
        Assert.Equal(text[0].Count('{'), text[1].Count('{'));
    });

    /// <summary>
    /// The current level is also the index of the next level's data. At the top it lies one past
    /// the end, so ElementAtOrDefault gives null and the academy can't be raised.
    /// </summary>
    static bool CanUpgrade(AcademyData academy) =>
        academy.listLevelData.ElementAtOrDefault(Game.GetAcademyInfo(academy.type)!.level) is { } next
       
        && (next.requireAcademyLevel == 0 || Game.CheckAcademyLevel(next.requireAcademy, next.requireAcademyLevel));
}
