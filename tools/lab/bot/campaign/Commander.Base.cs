namespace Trevost.Lab;

// The chores of the base: gifts, academies and recruits.
public sealed partial class Commander
{
    /// <summary>After so many groups of volunteers without the right man, anybody will do.</summary>
    const int ChoosyGroups = 4;
    const int MostGroups = 40;

    /// <summary>Gold that is kept back to replace the fallen.</summary>
    const int Reserve = 1500;

    public void CollectGifts()
    {
        foreach (var gift in new[] { Screens.panelLobby.btnGift, Screens.panelLobby.btnDailyGift })
        {
            if (gift.ActiveInScene) Click(gift);
        }
    }

    /// <summary>Starts every building that is open and affordable, and takes a break until they stand.</summary>
    public void Build()
    {
        while (NextBuilding() is var (tile, level))
        {
            Click("btnArmyBase");
            Click(tile.Node);
            Click("btnMoneyTypeUpgrade");
            Click("panelArmyBase/btnBack");
            game.LeaveAlone(TimeSpan.FromMinutes(level.buildMinute));
            GoToLobby();
        }
    }

    (UIAcademy, AcademyLevelData)? NextBuilding()
    {
        foreach (var (tile, academy, data) in Screens.panelArmyBase.arrAcademy.Zip(Profile.academyInfo, Tables.academyDatas))
        {
            if (academy.level == 0 || data?.listLevelData.ElementAtOrDefault(academy.level) is not { } next) continue;

            bool isOpen = next.requireMission <= Rules.GetLastClearMissionID()
                && Has(next.requireAcademy, next.requireAcademyLevel);
            if (isOpen && next.cost <= Spendable(next.moneyType)) return (tile, next);
        }
        return null;
    }

    /// <summary>Hires until the roster holds the squad that a mission suggests, or at least the one that it demands.</summary>
    public void Recruit(MissionData mission)
    {
        for (int group = 0; group < MostGroups && PanelLobby.FreePlaces > 0; group++)
        {
            bool isChoosy = group < ChoosyGroups;
            if (!Enum.GetValues<MosType>().Any(specialty => IsWanted(specialty, mission, isChoosy))) return;

            game.WaitUntil(() => Profile.countVolunteer > 0, "a volunteer");
            Click("btnRecruit");
            var candidates = Screens.panelRecruit.listUnitRecruit.Where(card => card.ActiveSelf);
            foreach (var card in candidates.OrderByDescending(card => card.info.hp))
            {
                bool canHire = card.price <= Profile.gold && PanelLobby.FreePlaces > 0;
                if (!canHire || !IsWanted((MosType)card.info.mosID, mission, isChoosy)) continue;

                Click(card.Node);
                Click("btnEnlist");
            }
            Click("panelRecruit/close");
        }
    }

    bool IsWanted(MosType specialty, MissionData mission, bool isChoosy)
    {
        // The soldiers that a mission demands are a gift the first time.
        int[] demanded = mission.unitMosCount ?? [];
        bool isGiftDue = Profile.firstMissionID == mission.ID;
        int need = demanded.ElementAtOrDefault((int)specialty - 1);
        int have = Profile.listSquadderInfo.Count(soldier => soldier.mosID == (int)specialty) + (isGiftDue ? need : 0);
        return have < need || (isChoosy
            ? have < mission.squadDefault!.Count(wanted => wanted == specialty)
            : Profile.listSquadderInfo.Count + (isGiftDue ? demanded.Sum() : 0) < mission.unitCount);
    }

    bool Has(AcademyType academy, int level) => level == 0 || Rules.CheckAcademyLevel(academy, level);

    int Spendable(MoneyType money) => money switch
    {
        MoneyType.Gold => Profile.gold - Reserve,
        MoneyType.Gem => Profile.gem,
        MoneyType.TP => Profile.tp,
        _ => 0,
    };
}
