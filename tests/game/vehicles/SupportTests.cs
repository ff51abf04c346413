/*
 * Calls in battlefield support with keys and mouse, or places a vehicle directly, and checks what
 * reaches the field, the support slots and the boarding offer. A typical test runs DeployWith,
 * which fills the slots, deploys and opens the support panel, then CallOnMark, which needs that
 * panel open and sends the first slot's call to Mark. The tests then let game time pass and read
 * the shared Rules, Game.Stage and Game.Profile. A vehicle set down joins listWaitVehicle, is
 * offered through Rules.waitVehicle and, once boarded with E, becomes Rules.currentVehicle.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests.Vehicles;

public sealed class SupportTests : FieldTest
{
    /// <summary>
    /// A slot holds this once its call is used, and DeployWith pads unused slots with it.
    /// </summary>
    const short Spent = -1;

    static readonly Vec2 Mark = new(2, 0.5f);

    /// <summary>
    /// The list is padded and then cut to three slots, so DeployWith(3) gives 3, -1, -1 and
    /// DeployWith(2, 2) gives 2, 2, -1. Pass at least one call, because the padding adds only two.
    /// </summary>
    void DeployWith(params int[] calls)
    {
        // The mission's permissions and the profile's slots are both set before Deploy, so that
        // the battle starts with them.
        var mission = DataManager.instance.GetMissionData(1)!;
        mission.useScout = mission.useArtillery = mission.useVehicle = true;
        Game.Profile.support = [.. calls.Concat([Spent, Spent]).Take(3).Select(call => (short)call)];
        Deploy();
        Game.Press(Key.F);
        Game.Wait(0.5f);
    }

    /// <summary>
    /// Digit6 picks the first slot, the pointer then rests on the mark for 1.5 seconds, and the
    /// click confirms the place.
    /// </summary>
    void CallOnMark()
    {
        Game.Press(Key.Digit6);
        PointFor(Mark, 1.5f);
        Game.Press(Key.MouseLeft);
    }

    [Fact]
    public void TheScoutFliesOverAndRevealsTheMap()
    {
        DeployWith(0);
        // The scout needs no place on the map, so the key alone sends it and no click follows.
        Game.Press(Key.Digit6);
        Game.WaitUntil(() => SkillManager.instance.skillEffectScout.ActiveInScene, "the plane", 10);
        Game.Wait(4);
        Assert.Equal((true, Spent), (Rules.gameOption.isMapScan, Game.Profile.support[0]));
        Assert.False(SkillManager.instance.skillEffectScout.ActiveSelf);
    }

    [Fact]
    public void ArtilleryFallsOnTheMark()
    {
        DeployWith(1);
        var tank = Dummy<Vehicle>("vehicles/enemy-tank", Mark);
        CallOnMark();
        Game.Wait(12);
        Assert.True(tank.hp < tank.hpMax);
        Assert.False(SkillManager.instance.gunSkillArtillery.ActiveSelf);
    }

    [Fact]
    public void AirSupportFightsThenLeavesAndASecondCallMeanwhileKeepsItsSlot()
    {
        DeployWith(2, 2);
        var jeep = Dummy<Vehicle>("vehicles/enemy-jeep", Mark);
        Game.Press(Key.Digit6);
        Game.Wait(12);
        // Asks for the second slot, index 1, while the first aircraft is still fighting. The slots
        // must end as -1, 2, -1: the first call is spent and the second is kept.
        Game.Screens.panelSkill.BtnRiflemanSupport(1);
        Game.Wait(25);
        Assert.True(jeep == null);
        Assert.Equal([Spent, 2, Spent], Game.Profile.support);
        Assert.Empty(Game.Stage.listPlayerVehicle);
    }

    [Theory]
    [InlineData(3, 1002)]
    [InlineData(4, 1003)]
    [InlineData(5, 1004)]
    [InlineData(6, 1005)]
    public void AVehicleIsSetDownOnTheMarkReadyToBoard(int call, int dataID)
    {
        DeployWith(call);
        CallOnMark();
        Game.WaitUntil(() => Game.Stage.listWaitVehicle.Count > 0, "the drop", 30);
        // The extra ten seconds give the carrier time to go, since listPlayerVehicle must be empty
        // below.
        Game.Wait(10);

        var vehicle = Assert.Single(Game.Stage.listWaitVehicle);
        Assert.Equal(dataID, vehicle.dataID);
        Assert.InRange(Vec2.Distance(vehicle.Position, Mark), 0, 0.5f);
        Assert.Empty(Game.Stage.listPlayerVehicle);

        // He starts just clear of the hull and walks right into it, because at this distance it
        // takes contact to bring the offer that E accepts.
        Game.Leader.Position = vehicle.Position + Vec2.Left * 0.6f;
        Game.HoldFor(Key.D, 1);
        Game.Press(Key.E);
        Game.WaitUntil(() => Rules.currentVehicle == vehicle, "the squad to board", 5);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void ATankSetDownAgainstTheLeaderIsOfferedAndBoardedWhereHeStands(int call)
    {
        // With a single call no slot is left after it, and the offer appears without F being
        // pressed. Tests that keep a spare call have to close the panel first.
        DeployWith(call);
        Game.Leader.Position = Mark + Vec2.Left * 0.45f;
        Game.Wait(1);
        CallOnMark();
        Game.WaitUntil(() => Game.Stage.listWaitVehicle.Count > 0, "the drop", 30);
        Game.Wait(1);

        var tank = Assert.Single(Game.Stage.listWaitVehicle);
        Assert.Equal(tank, Rules.waitVehicle);
        Assert.True(Game.Screens.btnVehicle.ActiveSelf);
        // Remembered so that boarding can be shown to take him from where he stands, with no walk
        // to the vehicle.
        var stand = Game.Leader.Position;
        Game.Press(Key.E);
        Game.WaitUntil(() => Rules.currentVehicle == tank, "the squad to board", 3);
        Assert.InRange(Vec2.Distance(stand, Game.Leader.Position), 0, 0.05f);
        Assert.Equal(Game.Leader.GetSquad()!.members.Count, tank.listPassenger.Count);
    }

    [Fact]
    public void ALeaderWhoWalksOffATankOfferedWhereHeStoodIsOfferedItNoMore()
    {
        var tank = CallATankDown(0.45f);
        Assert.Equal(tank, Rules.waitVehicle);
        Assert.True(Game.Screens.btnVehicle.ActiveSelf);

        Game.HoldFor(Key.A, 3);
        Assert.False(Game.Screens.btnVehicle.ActiveSelf);
        Assert.False(Game.Screens.sliderVehicleHPWait.ActiveSelf);
        // F opens the support panel again only if the withdrawn offer no longer stands in its way;
        // the spare call from CallATankDown gives the panel something to show.
        Game.Press(Key.F);
        Assert.True(Game.Screens.IsSkillMode());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AnOfferedTankThatIsDestroyedOrLeavesTheFieldIsOfferedNoMore(bool touched, bool destroyed)
    {
        // At 2 units the tank is out of reach and must be touched to be offered; at 0.45 it is
        // offered where he stands.
        var tank = CallATankDown(touched ? 2 : 0.45f);
        if (touched)
        {
            Assert.Null(Rules.waitVehicle);
            Game.Leader.Position = tank.Position + Vec2.Left;
            Game.Hold(Key.D);
            Game.WaitUntil(() => Rules.waitVehicle == tank, "the offer to board", 3);
            // The key is let go as soon as the offer appears, so he does not keep walking while
            // the tank is removed.
            Game.Release(Key.D);
        }
        Assert.True(Game.Screens.btnVehicle.ActiveSelf);

        // One point above full health kills in a single blow; the other branch removes the tank
        // without any damage.
        if (destroyed) tank.Damage(null, (int)tank.hpMax + 1, tank.Position);
        else tank.SetDestroy(0);
        Game.Wait(0.5f);

        // The variable is not reassigned, so this turns true through the type's own equality,
        // which treats a destroyed object as null. Assert.Null would look at the reference
        // instead.
        Assert.True(tank == null);
        Assert.False(Game.Screens.btnVehicle.ActiveSelf);
        Assert.False(Game.Screens.sliderVehicleHPWait.ActiveSelf);
        Game.Press(Key.F);
        Assert.True(Game.Screens.IsSkillMode());
    }

    [Fact]
    public void AParkedTankThatTheStageHidIsNotOfferedToTheLeaderBesideIt()
    {
        DeployWith(3, 3);
        var tank = Assets.Template("vehicles/tank")!.Copy(Mark).Require<Vehicle>();
        Game.Wait(0.5f);
        Assert.Contains(tank, Game.Stage.listWaitVehicle);
        // Hiding the node leaves the tank in the waiting list, so the offer has to check more than
        // membership of that list.
        tank.Node.SetActive(false);
        Game.Leader.Position = Mark + Vec2.Left * 0.45f;
        Game.Wait(0.5f);

        // Closing the panel is the moment when a tank beside the leader would be offered, so the
        // hidden one is tested right there.
        Game.Press(Key.F);
        Game.WaitUntil(() => !Game.Screens.IsSkillMode(), "the panel to close", 2);
        Assert.Null(Rules.waitVehicle);
        Assert.False(Game.Screens.btnVehicle.ActiveSelf);
        Game.Press(Key.E);
        Game.Wait(1);
        Assert.Null(Rules.currentVehicle);
        Assert.True(Game.Leader.ActiveInScene);
    }

    /// <summary>A tank called down on the mark, with a call to spare, and the support panel closed again.</summary>
    Vehicle CallATankDown(float leaderAway)
    {
        DeployWith(3, 3);
        Game.Leader.Position = Mark + Vec2.Left * leaderAway;
        Game.Wait(1);
        CallOnMark();
        Game.WaitUntil(() => Game.Stage.listWaitVehicle.Count > 0, "the drop", 30);
        Game.Wait(1);
        // The spare call keeps the panel open after the drop, and no offer is made until it
        // closes.
        Game.Press(Key.F);
        Game.WaitUntil(() => !Game.Screens.IsSkillMode(), "the panel to close", 2);
        return Assert.Single(Game.Stage.listWaitVehicle);
    }

    [Theory]
    [InlineData(3, 0.2f)]
    [InlineData(4, 0.2f)]
    [InlineData(3, 0.45f)]
    public void ATankSetDownAgainstTheLeaderUnderTheSupportPanelIsOfferedOnceThePanelCloses(int call, float away)
    {
        DeployWith(call, call);
        Game.Leader.Position = Mark + Vec2.Left * away;
        Game.Wait(1);
        CallOnMark();
        Game.WaitUntil(() => Game.Stage.listWaitVehicle.Count > 0, "the drop", 30);
        Game.Wait(1);

        var tank = Assert.Single(Game.Stage.listWaitVehicle);
        // The tank is down and within reach, yet the open panel holds the offer back.
        Assert.Null(Rules.waitVehicle);
        Game.Press(Key.F);
        Game.WaitUntil(() => !Game.Screens.IsSkillMode(), "the panel to close", 2);
        Assert.Equal(tank, Rules.waitVehicle);
        Assert.True(Game.Screens.btnVehicle.ActiveSelf);
        Game.Press(Key.E);
        Game.WaitUntil(() => Rules.currentVehicle == tank, "the squad to board", 3);
        Assert.Equal(Game.Leader.GetSquad()!.members.Count, tank.listPassenger.Count);
    }

    [Fact]
    public void ATransportThatTheStagePlacesDeliversUnaskedAndLeaves()
    {
        Deploy();
        var transport = Assets.Template("vehicles/transport-helicopter")!.Copy(new Vec2(-6, 0)).Require<TransportHelicopter>();
        var load = transport.targetVehicle = Assets.Template("vehicles/jeep")!.Copy(transport.pivot).Require<Vehicle>();
        // The drop point hangs above the mark by the helicopter's greatest height, so that the
        // load lands on the mark itself.
        transport.pointDrop = new Node("drop") { Position = Mark + Vec2.Up * transport.ownerVehicle.GetMaxHeight() };
        transport.pointEnd = new Node("end") { Position = new Vec2(8, 5) };

        Game.WaitUntil(() => transport == null, "the transport to leave", 45);
        Assert.Equal([load], Game.Stage.listWaitVehicle);
        Assert.Empty(Game.Stage.listPlayerVehicle);
        Assert.InRange(Vec2.Distance(load.Position, Mark), 0, 0.5f);
    }

    [Fact]
    public void EveryBattleItemHasAnEffectAndIsSpent()
    {
        Deploy();
        Dummy<Vehicle>("vehicles/enemy-tank", new Vec2(8, 0));
        // Making the jeep the waiting vehicle and halving its health gives repair items something
        // to mend; the last assertion needs it above half.
        var jeep = Rules.waitVehicle = Game.Spawn<Vehicle>("vehicles/jeep", Mark);
        jeep.hp /= 2;
        // The pattern skips items whose skill list is null or empty, as they have no effect to
        // try.
        foreach (var item in DataManager.instance.listConsumableItemData.Where(item => item.listSkillInfo is { Count: > 0 }))
        {
            Assert.True(SkillManager.instance.UseItem(item), $"item {item.ID}");
            Game.Wait(1);
        }
        Assert.True(jeep.hp > jeep.hpMax / 2);
    }

    [Fact]
    public void AHealingFieldHealsThoseInItAndThenGoes()
    {
        Deploy();
        Game.Leader.hp = 100;
        SkillManager.instance.UseItem(DataManager.instance.listConsumableItemData.Find(item => item.ID == 3));
        Game.Wait(3);
        Assert.True(Game.Leader.hp > 100);
        Game.WaitUntil(() => World.FindAll<SkillCure>().Count == 0, "the field to fade", 60);
    }
}
