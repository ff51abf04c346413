/*
 * Visits the lobby and the screens behind it: recruitment, hospital, army base, memorial and a
 * soldier's profile. Each click relies on the screen that the step before left open, so the steps
 * cannot be reordered freely.
 */
namespace Trevost.Lab;

sealed class BaseTour : Tour
{
    public override IEnumerable<string> Walk(Session game)
    {
        game.Wait(4);
        yield return "lobby";

        game.Click("btnRecruit");
        game.Click("candidate-1");
        game.Wait(1);
        yield return "recruitment";

        game.Click("btnHospital");
        game.Click("patient-0");
        yield return "hospital";

        game.Click("btnArmyBase");
        game.Wait(2);
        yield return "army-base";

        game.Click("btnMoneyTypeUpgrade");
        yield return "army-base-construction";

        game.Dismiss().Click("plan/partisans");
        game.Click("btnDonateGold");
        game.Wait(0.4f);
        yield return "army-base-partisans";

        game.Click("panelArmyBase/btnBack");
        // The newest entry in the list of the dead gets its record before the memorial opens, so
        // that the service record has something to show. The list must not be empty.
        Decorate(game.Profile.listSquadderDieInfo[^1]);
        game.Click("btnMemorial");
        game.WaitForFade();
        yield return "memorial";

        game.Click("panelHero/entry");
        game.Click("panelUnitRecord/medal-2/earned");
        yield return "service-record";

        game.Click("panelHero/btnBack");
        game.WaitForFade();
        game.Click("btnLoadout");
        game.WaitForFade();
        // Opened by a call instead of a click, for the first soldier of the profile, while the
        // gear panel is up.
        game.Screens.panelGear.panelUnitProfile.Open(game.Profile.listSquadderInfo[0], PanelUnitProfile.OpenType.Gear);
        yield return "soldier-profile";
    }

    static void Decorate(UnitBase soldier)
    {
        (soldier.killSoldierCount, soldier.killTankCount, soldier.destroyBunkerCount, soldier.medalPoint) = (212, 4, 9, 340);
        (soldier.ribbonScrambleLevel, soldier.ribbonTrevostLevel, soldier.ribbonNightLevel) = (5, 2, 3);
    }
}
