/*
 * Checks what skills and consumable items do to the soldiers, mines and vehicles around them. A
 * test deploys a squad whose soldier has the skill in question, or builds an item out of Effect
 * entries and applies it with Use. Both ways lead to the one SkillManager, which also holds the
 * skills that are running, so its contents can be checked across two deployments.
 */
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests.Vehicles;

public sealed class SkillTests : Drill
{
    static SkillManager Hub => SkillManager.instance;

    static SkillInfo Effect(SkillType type, SkillName name, SkillTargetType target, float value = 0) =>
        new() { data = new SkillDefineData { skillType = type }, skillName = name, targetType = target, value = value };

    /// <summary>
    /// Returns whether the item was spent, which is the answer of UseItem.
    /// </summary>
    static bool Use(params SkillInfo[] effects) =>
        Hub.UseItem(new ConsumableItemData { delay = 5, listSkillInfo = [.. effects] });

    void DeployWith(SkillName skill) => Deploy(record => record.skillName = skill, MosType.RIFLEMAN);

    [Fact]
    public void TrapDetectionUncoversOnlyTheMinesInItsCircle()
    {
        DeployWith(SkillName.TrapDetect);
        // Taken from the skill itself, so the mines stay 0.1 inside and 0.1 outside the circle
        // when the radius is changed.
        var reach = Hub.srcSkillTrapDetect.DisDetect;
        var near = Play.Spawn<Mine>("devices/mine", Vec2.Right * (reach - 0.1f));
        var far = Play.Spawn<Mine>("devices/mine", Vec2.Left * (reach + 0.1f));
        Play.Wait(0.2f);
        Assert.Equal((Mine.State.Normal, Mine.State.Hide), (near.state, far.state));
    }

    [Fact]
    public void AJammerShowsHisMarkWhileASignalmanIsInView()
    {
        DeployWith(SkillName.RadioJamming);
        var mark = Leader.GetInChildren<SkillRadioJamming>()!.effect;
        var signalman = Dummy(new Vec2(8, 0), kind: "signalman");
        Play.Wait(0.1f);
        Assert.False(mark.ActiveInScene);

        signalman.Position = Leader.Position + Vec2.Right;
        Play.Wait(0.1f);
        Assert.True(mark.ActiveInScene);
    }

    [Theory]
    [InlineData(SkillName.RadioJamming)]
    [InlineData(SkillName.Unknown)]
    public void ASignalmanKilledAtTheEndOfHisCallStaysDead(SkillName oursKnows)
    {
        DeployWith(oursKnows);
        var signalman = Dummy(new Vec2(2, 0), kind: "signalman");
        var radio = signalman.GetInChildren<SkillSignalman>()!;
        // Cleared so that the call can start at once. The kill is then timed for the end of the
        // call, after 1.5 seconds with a jammer in the squad and 2.5 without, and one more second
        // gives a late step of the call the chance to wake him.
        radio.runDelay = 0;
        radio.Run();
        Play.Wait(oursKnows == SkillName.RadioJamming ? 1.5f : 2.5f);

        signalman.GoState(State.Die);
        Play.Wait(1);
        Assert.Equal((true, false), (signalman.IsDie(), radio.IsOn()));
    }

    [Fact]
    public void ACloakGoesWithItsSoldiersStage()
    {
        Teach(AcademySkillName.UseClocking);
        Deploy(MosType.SPECIALIST);
        Play.Press(Key.F);
        Assert.Single(Hub.runSkills.Children);

        // The running skills hang on the manager and not on the soldier, so a new stage has to
        // clear them.
        Deploy(MosType.RIFLEMAN);
        Assert.Empty(Hub.runSkills.Children);
    }

    /// <summary>
    /// Minutes appear only when there are some: 75.5 is 1 minute, 15 seconds and 50 hundredths. The
    /// hundredths are cut and not rounded, as 3.998 would otherwise show 100.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "01:15:50")]
    [InlineData(9.25f, "09:25")]
    [InlineData(3.998f, "03:99")]
    public void TheHealingFieldsClockNeverShowsAHundredHundredths(float seconds, string text) =>
        Assert.Equal(text, SkillCure.ClockText(seconds));

    [Fact]
    public void AnItemIsSpentWhenAnyOfItsEffectsApplies()
    {
        Deploy(MosType.RIFLEMAN);
        var idleRepair = Effect(SkillType.Run, SkillName.HP, SkillTargetType.Vehicle, 0.5f);
        var healing = Effect(SkillType.Run, SkillName.HP, SkillTargetType.Unit, 0.5f);
        var onVehicles = Effect(SkillType.OptionC, SkillName.NoReload, SkillTargetType.VehicleEnemy);
        // Repair finds no vehicle and the option no enemy vehicle, so neither spends an item.
        // Healing together with the idle repair does, as one effect that applies is enough.
        Assert.Equal((false, true, false), (Use(idleRepair), Use(healing, idleRepair), Use(onVehicles)));

        var truck = Play.Spawn<Vehicle>("vehicles/enemy-truck", new Vec2(3, 0));
        Assert.True(Use(onVehicles) && truck.IsESkillOption(ESkillOptionC.NoReload));
    }

    [Fact]
    public void ARevivalForOneGoesToTheMostSenior()
    {
        var men = Deploy(MosType.RIFLEMAN, MosType.RIFLEMAN, MosType.RIFLEMAN);
        // The last man gets the highest rank and falls after the other, so neither his place in
        // the list nor the order of the deaths can explain why he is the one revived.
        men[2].unitInfo.rank = 5;
        Fell(men[1]);
        Fell(men[2]);

        Use(Effect(SkillType.Run, SkillName.Revive, SkillTargetType.Unit));
        Play.Wait(1.5f);
        Assert.Equal([false, true, false], men.Select(man => man.IsDie()));
    }
}
