namespace Trevost.Lab;

/// <summary>
/// Gives a new profile what a player can have by a mission without replaying any, so that each mission can be tried by
/// itself. It spends less than the missions before have paid, and only on what they have opened.
/// </summary>
static class Outfitter
{
    /// <summary>Below what even the first mission pays.</summary>
    const int GoldPerMission = 3000, TpPerMission = 110;
    const int MissionsPerRank = 4;

    static GameManager Rules => GameManager.instance;
    static DataManager Tables => DataManager.instance;

    public static void Prepare(MissionData mission, int cleared)
    {
        var profile = Rules.userInfo;
        (profile.runCount, profile.gold, profile.tp) = (1, cleared * GoldPerMission, cleared * TpPerMission);
        for (int i = 0; i <= cleared; i++) Rules.AddMissionInfo(i)?.starNormal = (short)(i < cleared ? 1 : 0);
        (profile.firstMissionID, profile.selectMission) = (-1, mission.ID);

        for (int level = 1; level <= 1 + cleared / 4; level++) BuildAcademies(level, cleared);
        Rules.UpdateSkillValueAll();
        CharacterManager.instance.UpdateMosAvailable();

        var squad = mission.squadDefault!.Take(mission.unitCount).Select(Veteran.Enlist).ToList();
        squad.ForEach(soldier => Veteran.Promote(soldier, cleared / MissionsPerRank));
        profile.selectUnit = squad.ConvertAll(soldier => soldier.uniqueID);
        Equip(squad.ConvertAll(soldier => new SoldierKit(soldier, profile)));
    }

    static void BuildAcademies(int level, int cleared)
    {
        foreach (var (academy, data) in Rules.userInfo.academyInfo.Zip(Tables.academyDatas))
        {
            if (academy.level != level - 1 || data?.listLevelData.ElementAtOrDefault(level - 1) is not { } next) continue;

            bool isOpen = next.requireMission <= cleared
                && (next.requireAcademyLevel == 0 || Rules.CheckAcademyLevel(next.requireAcademy, next.requireAcademyLevel));
            if (isOpen && Rules.UseMoney(next.moneyType, next.cost, onMessage: false)) academy.level = level;
        }
    }

    /// <summary>Each soldier spends an equal share: up to half on a gun, the rest on what keeps him alive.</summary>
    static void Equip(List<SoldierKit> kits)
    {
        int share = Rules.userInfo.gold / kits.Count;
        foreach (var kit in kits)
        {
            int purse = share;
            if (Best(Tables.dicWeaponData.Values, kit, share / 2) is { } gun)
            {
                Rules.AddGun(gun);
                kit.Put(ItemType.Gun, 0, gun.ID);
                purse -= gun.price;
            }
            foreach (var pieces in Tables.listEquipData.GroupBy(piece => (int)piece.type)
                .OrderByDescending(pieces => pieces.Max(piece => piece.hp)))
            {
                if (Best(pieces, kit, purse / 2) is not { } piece) continue;

                Rules.AddEquip(piece);
                kit.Put(ItemType.Equip, pieces.Key, piece.ID);
                purse -= piece.price;
            }
        }
        Rules.userInfo.gold = 0;
    }

    static T? Best<T>(IEnumerable<T> gear, SoldierKit kit, int most) where T : GearItemBaseData => gear
        .Where(item => item.grade != GearItemGrade.Base && item.moneyType == MoneyType.Gold)
        .Where(item => item.price <= most && kit.MayUse(item))
        .Where(item => item.requireAcademyLevel == 0 || Rules.CheckAcademyLevel(item.requireAcademy, item.requireAcademyLevel))
        .MaxBy(item => item.price);
}
