/*
 * Checks the memorial list, the record of a single soldier and the sheet that leads to it. Fallen
 * soldiers come from Bury and are given their points and ribbons before the memorial is opened,
 * since the screens read them from the profile. The later tests open the sheet directly for living
 * soldiers. Several look for leftovers, such as a story, a number or a bubble that belongs to
 * whoever was viewed before.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class RecordTests() : LobbyTest(Session.InLobby())
{
    PanelUnitRecord Record => Screens.panelHero.panelUnitRecord;
    PanelUnitProfile Sheet => Screens.panelGear.panelUnitProfile;

    [Fact]
    public void TheMemorialBeginsWithTheNewestAndSettlesAStoryOnce()
    {
        for (int i = 0; i < 60; i++) Bury();
        Follow("btnMemorial");
        var entries = Screens.panelHero.GetAllInChildren<UIHeroItem>();
        // The newest death is last in the profile's list and first on the screen.
        Assert.Same(Profile.listSquadderDieInfo[^1], entries[0].infoDie);

        foreach (var entry in entries.Take(4))
        {
            Game.Click(entry.Node);
            string story = Record.textLife.Text;
            Game.Click(entry.Node);
            // The second opening must repeat the story of the first and find the entry no longer
            // marked as new.
            Assert.Equal((story, false), (Record.textLife.Text, entry.infoDie.isNewDie));
            Assert.Empty(Game.TextProblems());
            Game.Click("panelUnitRecord/close");
        }

        Game.Click(entries[0].Node);
        // Zero scrolls to the end of the list. That must close the open record and bring up a card
        // for the last of the 60 entries, index 59.
        Screens.panelHero.scrollList.Require<ScrollView>().NormalizedPosition = Vec2.Zero;
        Game.Step(3);
        Assert.False(Record.ActiveSelf);
        Assert.Contains(Screens.panelHero.GetAllInChildren<UIHeroItem>(), entry => entry.index == 59);
    }

    /// <summary>
    /// At 999 points seven medals show, and at 1000 the eighth. The cordon needs the rescue ribbon
    /// at 5 like the other three, and the hero's medal needs both the cordon and the 1000 points.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, true, false)]
    [InlineData(999, 5, 7, true, false)]
    [InlineData(1000, 4, 8, false, false)]
    [InlineData(1000, 5, 8, true, true)]
    public void DecorationsShowAsEarned(short points, short rescues, int medals, bool hasCordon, bool isHero)
    {
        var fallen = Bury();
        fallen.ribbonScrambleLevel = fallen.ribbonTrevostLevel = fallen.ribbonNightLevel = 5;
        (fallen.medalPoint, fallen.ribbonRescueLevel, fallen.killSoldierCount, fallen.killTankCount) = (points, rescues, 12, 2);
        Follow("btnMemorial");
        Game.Click("panelHero/entry");

        Assert.Equal((medals, hasCordon, isHero),
            (Record.medals.Count(slot => slot.ActiveSelf), Record.objAllRibbon.ActiveSelf, Record.objAllRibbonMedal.ActiveSelf));
        Assert.Equal("Enemy Troops (12), Tank (2)", Record.textKill.Text);
    }

    [Fact]
    public void TheBubbleNamesTheLastDecorationTappedForFiveSeconds()
    {
        var fallen = Bury();
        (fallen.medalPoint, fallen.ribbonNightLevel) = (15, 2);
        Follow("btnMemorial");
        Game.Click("panelHero/entry");
        Game.Click("medal-0/earned");
        Game.Wait(3);
        Game.Click("night-1/earned");
        // Seven seconds after the first tap the bubble is still up, because the second tap, 4
        // seconds ago, started the time anew. At 5.2 seconds after the second it is gone.
        Game.Wait(4);
        Assert.True(Game.IsShown("objMedalInfo"));
        Assert.Equal(DataManager.instance.GetRibbonData(RibbonType.Night, 2)!.name, Game.Read("objMedalInfo"));

        Game.Wait(1.2f);
        Assert.False(Game.IsShown("objMedalInfo"));
    }

    [Fact]
    public void TheRecordTellsTheStoryOfTheSheetAndNoOther()
    {
        Follow("btnLoadout");
        // The medic is viewed in Korean first so that there is a story on the record. In English
        // the sniper's sheet has none, and the record must be emptied too.
        Game.Speak(Language.Korean);
        Sheet.Open(Veteran.Enlist(MosType.MEDIC), PanelUnitProfile.OpenType.Gear);
        Game.Step();
        Game.Click("panelUnitProfile/btnRecord");
        Assert.Equal(Sheet.textProfile.Text, Record.textLife.Text);

        Game.Speak(Language.English);
        var sniper = Veteran.Enlist(MosType.SNIPER);
        Sheet.Open(sniper, PanelUnitProfile.OpenType.Gear);
        Game.Step();
        Game.Click("panelUnitProfile/btnRecord");
        Assert.Equal(("", ""), (Sheet.textProfile.Text, Record.textLife.Text));
    }

    [Fact]
    public void InAMissionTheNumbersDoNotDependOnWhoWasViewedBefore()
    {
        var (plain, equipped) = (Veteran.Enlist(MosType.RIFLEMAN), Veteran.Enlist(MosType.RIFLEMAN));
        Game.StartStage("trials/range").Press(Key.M);
        var first = NumbersOf(plain);

        foreach (var accessory in DataManager.instance.listGunAccData.Where(item => item.skillInfo != null))
        {
            equipped.gunAcc = [(short)accessory.ID];
            // The equipped soldier is viewed purely for its side effects: the plain one must then
            // show the same numbers as at the start, whichever accessory came between.
            NumbersOf(equipped);
            Assert.Equal(first, NumbersOf(plain));
        }

        (string, string) NumbersOf(SquadderInfo soldier)
        {
            Sheet.Open(soldier, PanelUnitProfile.OpenType.Play);
            return (Sheet.textAbility.Text, Sheet.textAttack.Text);
        }
    }

    [Theory]
    [InlineData(0.1f, 0.2f, 0)]
    [InlineData(0.2f, 0.2f, 1)]
    [InlineData(0.3f, 0.2f, 1)]
    public void OfTwoLikeSkillsTheWeakerOrElseTheLaterIsStruckOut(float first, float second, int struck)
    {
        var soldier = Veteran.Enlist(MosType.RIFLEMAN);
        var accessories = DataManager.instance.listGunAccData.Where(item => item.skillInfo != null).Take(2).ToArray();
        // Both skills get the same name below, which makes them count as alike, and their values
        // then decide. With 0.1 and 0.2 the first is struck out, with 0.2 and 0.2 the second.
        var (one, other) = (accessories[0].skillInfo!, accessories[1].skillInfo!);
        (one.value, other.value, other.skillName) = (first, second, one.skillName);
        soldier.gunAcc = [(short)accessories[0].ID, (short)accessories[1].ID];
        Sheet.Open(soldier, PanelUnitProfile.OpenType.Gear);

        // Single fails unless exactly one mark is showing, and returns it for the comparison with
        // the expected one.
        Assert.Same(Sheet.skillOverlap[struck], Assert.Single(Sheet.skillOverlap, mark => mark.ActiveSelf));
    }
}
