/*
 * Turns the running game's profile into that of a player some missions in, by writing its fields
 * and calling the game's managers. Become sets counters and stars, then academy levels and skills,
 * and only then enlists soldiers, loses some of them, picks a squad and stocks gear. It works on
 * shared singletons, so a game must be running first. Session also uses Enlist by itself to man a
 * squad.
 */
namespace Trevost.Lab;

/// <summary>Makes the running game's profile look lived in, for pictures and tests. Nothing here is paid for.</summary>
public static class Veteran
{
    const int MissionsPerAcademyLevel = 7;

    static GameManager Game => GameManager.instance;
    static DataManager Tables => DataManager.instance;

    public static void Become(int cleared)
    {
        var profile = Game.userInfo;
        (profile.runCount, profile.gold, profile.gem, profile.tp) = (cleared, 48_500, 120, 2_600);
        (profile.killSoldier, profile.killTank, profile.killBunker) = (31 * cleared, cleared / 2, cleared);
        profile.killPoint = 14_250;
        profile.countVolunteer = 20;
        // Stars run 3, 2, 1 in turn for the missions before index cleared, which itself gets 0.
        // Where AddMissionInfo gives null, nothing is set.
        for (int i = 0; i <= cleared; i++) Game.AddMissionInfo(i)?.starNormal = (short)(i < cleared ? 3 - i % 3 : 0);
        (profile.firstMissionID, profile.selectMission) = (-1, Math.Min(cleared + 1, KTDefine.MAX_MISSION));

        foreach (var (academy, data) in profile.academyInfo.Zip(Tables.academyDatas))
        {
            // 14 cleared missions give level 3, if the table has that many; an academy without
            // data gets 0.
            academy.level = Math.Min(1 + cleared / MissionsPerAcademyLevel, data?.listLevelData.Count ?? 0);
        }
        foreach (var skill in Game.gameOption.academySkillValue) skill.value = 0;
        Game.UpdateSkillValueAll();
        CharacterManager.instance.UpdateMosAvailable();

        // Specialties cycle through 1 to 6. With 14 cleared, the ranks asked for start 5, 1, 6, 2
        // and stay below 9.
        for (int i = 0; i < 13; i++) Promote(Enlist((MosType)(1 + i % 6)), (cleared + 5 * i) % (cleared / 2 + 2));
        for (int i = 0; i < 5; i++) Game.SetPlayerHospital(profile.listSquadderInfo[^1], default);
        for (int i = 0; i < 3; i++) Game.SetPlayerDieFinal(profile.listHospitalUnit[0]);
        // Chosen after the losses above, from the roster as they leave it.
        profile.selectUnit = [.. profile.listSquadderInfo.Take(6).Select(soldier => soldier.uniqueID)];

        foreach (var gun in EveryOther(Tables.dicWeaponData.Values)) Game.AddGun(gun);
        foreach (var piece in EveryOther(Tables.listEquipData)) Game.AddEquip(piece);
        foreach (var accessory in EveryOther(Tables.listGunAccData)) Game.AddGunAcc(accessory);
        foreach (var item in Tables.listConsumableItemData.Take(8)) Game.AddConsumableItem(item, false);
    }

    public static SquadderInfo Enlist(MosType specialty)
    {
        var soldier = CharacterManager.instance.CreateUnit(Tables.GetCharacterCreateProfile(), (int)specialty);
        CharacterManager.instance.AddUnit(soldier);
        return soldier;
    }

    /// <summary>Raises a soldier to a rank, unless he joined with a higher one.</summary>
    public static void Promote(SquadderInfo soldier, int rank)
    {
        if (rank <= soldier.rank) return;

        // The gains are counted from the old rank, so this must come before the rank is
        // overwritten.
        ServiceRecord.AddRankGains(soldier, rank - soldier.rank);
        (soldier.rank, soldier.exp) = (rank, Tables.GetCharacterEXP(rank));
    }

    /// <summary>
    /// Positions are counted after base items are dropped, so five others yield the first, third
    /// and fifth.
    /// </summary>
    static IEnumerable<GearItemBaseData> EveryOther(IEnumerable<GearItemBaseData> gear) =>
        gear.Where(item => item.grade != GearItemGrade.Base).Where((_, index) => index % 2 == 0);
}
