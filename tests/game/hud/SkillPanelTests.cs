/*
 * Drives the skill panel by keys and pointer: the rifleman's three support slots, the sniper's and
 * rocketman's own modes, and the specialist's knife. Tests of the slots go through OpenSupports,
 * which has to fill the profile before it deploys and opens the panel. FireAt then aims relative
 * to the leader and clicks. Results are read from the UI mode, the profile's slots and the widgets
 * that a skill hides and gives back.
 */
namespace Trevost.Game.Tests;

public sealed class SkillPanelTests : OnTheRange
{
    const short Empty = PanelSkill.EmptySlot;
    const short Artillery = (short)RiflemanSupport.Atrillery, Scout = (short)RiflemanSupport.AirScout;

    UIMode Mode => Game.gameOption.GetUIMode();

    void OpenSupports(params short[] slots)
    {
        game.Profile.support = slots;
        DeployRiflemen(1);
        game.Press(Key.F);
    }

    void FireAt(Vec2 offset)
    {
        game.PointAt(game.Leader.Position + offset);
        // Two steps pass before the click so that the aim has taken up the new pointer position.
        game.Step(2);
        game.Press(Key.MouseLeft);
    }

    [Fact]
    public void SupportsAreSpentOneByOneAndARetryGivesThemBack()
    {
        OpenSupports(Artillery, Empty, Scout);
        // Buttons keep the index of their slot, so the empty middle slot leaves a gap and the
        // scout stays on the third button.
        Assert.Equal([true, false, true], Screens.panelSkill.btnRiflemanSkill.Select(button => button.ActiveSelf));

        game.Press(Key.Digit6);
        FireAt(new Vec2(3, 1));
        game.WaitUntil(() => game.Profile.support[0] == Empty, "the artillery to be spent");
        // Digit6 called slot 0, and Digit8 calls slot 2. The empty slot between them does not
        // shift the keys.
        game.Press(Key.Digit8);
        game.WaitUntil(() => !Screens.IsSkillMode(), "the panel to close");

        Assert.True(Game.gameOption.isMapScan);
        Assert.False(game.IsShown("btnSkill"));
        Assert.True(Game.touchPadGrenade.Enabled);
        // The restart has to refill both spent slots and leave the middle one empty.
        Game.GoState(GameState.ReStart);
        Assert.Equal([Artillery, Empty, Scout], game.Profile.support);
    }

    [Fact]
    public void ALockedSupportAnswersNeitherItsKeyNorAClick()
    {
        Screens.panelSkill.lockRiflemanSkill[0].SetActive(true);
        OpenSupports(Artillery, Empty, Empty);
        game.Wait(0.3f);

        game.Press(Key.Digit6);
        Assert.Equal(UIMode.Normal, Mode);
        game.ClickAt(Ui.ScreenCentreOf(Screens.panelSkill.btnRiflemanSkill[0].Node));
        Assert.Equal(UIMode.Normal, Mode);
    }

    [Fact]
    public void AScriptedStrikeAfterACancelledAimSpendsNoSlot()
    {
        OpenSupports(Artillery, Empty, Empty);
        game.Press(Key.Digit6);
        Assert.Equal(UIMode.SupportAtillery, Mode);
        game.Press(Key.Digit6);
        Assert.Equal(UIMode.Normal, Mode);
        game.Press(Key.F);
        game.Wait(0.5f);

        // Slot 0 was picked and cancelled just before. A strike started by script must not charge
        // that earlier choice, so the slot is checked after firing.
        Screens.panelSkill.OnSupportAtilleryEvent(0, false, Vec3.Zero);
        game.Wait(0.5f);
        FireAt(new Vec2(3, 1));
        game.Wait(1);

        // The shot was aimed 3 to the right of the leader, so the guns' position must lie more
        // than 2 to his right.
        Assert.True(SkillManager.instance.gunSkillArtillery.Position.X > game.Leader.Position.X + 2);
        Assert.Equal(Artillery, game.Profile.support[0]);
        Assert.Equal(UIMode.Normal, Mode);
    }

    [Fact]
    public void ASecondStrikeRestsTheSupportsFromItsOwnTime()
    {
        DeployRiflemen(1);
        var panel = Screens.panelSkill;
        var target = game.Leader.Position + new Vec2(4, 0);
        panel.RunEventArtillery(target);
        game.Wait(3);
        panel.RunEventArtillery(target);

        // This is 6 seconds after the first strike but 3 after the second, and the supports still
        // rest. At 5.5 seconds after the second they are ready, so the later strike sets the time.
        game.Wait(3);
        Assert.False(panel.IsEnableSkill);
        game.Wait(2.5f);
        Assert.True(panel.IsEnableSkill);
    }

    [Theory]
    [InlineData(MosType.SNIPER, UIMode.Sniper)]
    [InlineData(MosType.ROCKETMAN, UIMode.SkillMissile)]
    public void TheSkillKeyEntersAndLeavesASpecialtysMode(MosType specialty, UIMode mode)
    {
        Veteran.Become(KTDefine.MAX_MISSION);
        Deploy(specialty);

        game.Press(Key.F);
        Assert.Equal(mode, Mode);
        Assert.False(Game.touchPadGrenade.Enabled);
        game.Press(Key.F);
        game.Wait(0.5f);

        Assert.Equal(UIMode.Normal, Mode);
        Assert.True(Game.touchPadGrenade.Enabled && game.IsShown("btnCrawl"));
        Assert.True(Game.touchScreen.IsOption(SwipeControl.Option.WorldTouch));
    }

    [Fact]
    public void ASnipersClickFiresAndEndsHisHeldBreath()
    {
        Deploy(MosType.SNIPER);
        // The weapon is kept in a variable so that both counts come from the same rifle.
        var rifle = game.Leader.NowWeapon()!;
        int rounds = rifle.GetBulletCount();
        game.Press(Key.F);
        game.Press(Key.Space);
        Assert.True(Screens.panelSkill.toggleHeartHold.IsOn);

        FireAt(new Vec2(2, 0));
        game.Wait(0.3f);

        Assert.Equal(rounds - 1, rifle.GetBulletCount());
        Assert.False(Screens.panelSkill.toggleHeartHold.IsOn);
    }

    [Fact]
    public void ASpecialistThrowsAKnifeAndStillHasHisPanel()
    {
        Veteran.Become(KTDefine.MAX_MISSION);
        Deploy(MosType.SPECIALIST);
        int knives = ((Specialist)game.Leader.mosBase!).countKnife;

        game.HoldFor(Key.V, 0.3f);

        Assert.Equal(knives - 1, ((Specialist)game.Leader.mosBase!).countKnife);
        Assert.True(game.IsShown("panelSpecialist"));
    }
}
