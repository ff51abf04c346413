/*
 * Walks the leader, or places new objects, around the "devices" trial to check how the field
 * reacts: ground types, mines, birds, pickups, smoke, sirens, passages and map objects that block
 * the way. Each test begins on a fresh field started by the constructor. Positions given to Spawn
 * are offsets from the leader, whereas GoTo takes the name of a part or a position on the field.
 * Blocking is judged through Navigation.IsWalkable, which is what units depend on to find a path.
 */
namespace Trevost.Game.Tests.Stages;

public sealed class DeviceTests : StageTest
{
    public DeviceTests() => Play("devices");

    [Theory]
    [InlineData("shallows", FieldType.WaterShallow, 0)]
    [InlineData("deep", FieldType.WaterDeep, 0)]
    [InlineData("swamp", FieldType.Swamp, 0)]
    [InlineData("hill", FieldType.Land, 2)]
    public void ASoldierFeelsTheGroundUntilHeLeavesIt(string place, FieldType ground, int floor)
    {
        GoTo(place);
        Assert.Equal((ground, floor), (Game.Leader.GetFieldType(), Game.Leader.GetFloor()));
        // The origin must be plain land at floor 0, since it is where each row checks that the
        // earlier ground has worn off.
        GoTo(Vec2.Zero);
        Assert.Equal((FieldType.Land, 0), (Game.Leader.GetFieldType(), Game.Leader.GetFloor()));
    }

    [Theory]
    [InlineData("field/bubble")]
    [InlineData("support/healing-field")]
    [InlineData("vehicles/jeep")]
    public void TextsOnTheFieldStaySharp(string template)
    {
        var copy = Assets.Template(template)!.Copy(Game.Leader.Position + Vec2.Right, 0, Stage.Node);
        // Hidden texts are included and then switched on, so that labels shown only later in play
        // are checked as well.
        var texts = copy.GetAllInChildren<WorldText>(includeHidden: true);
        foreach (var text in texts) text.Node.SetActive(true);
        copy.SetActive(true);
        Game.Step();

        // Needed because Assert.All passes on an empty list, which would hide a template that has
        // lost its texts.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.True(text.PointFilter, text.Node.Name));
    }

    [Fact]
    public void ASoldierWhoWadesFromDeepWaterIntoASwampHasHisArmsBack()
    {
        var (swamp, options) = (Part("swamp").Position, GameOption.instance);
        // Moves the deep water next to the swamp so that the soldier can pass from one straight
        // into the other.
        Part("deep").Position = swamp + Vec2.Right;
        GoTo(swamp + new Vec2(1.5f, 0));
        // Confirms that the water did take the weapon away. Without this the final check could
        // pass with nothing ever hidden.
        Assert.False(Game.Leader.nowWeapon!.ActiveInScene);

        // The crossing is made in two short moves, from 1.5 to 0.5 and then to -0.5, so that he
        // enters the swamp before he has left the water behind.
        GoTo(swamp + new Vec2(0.5f, 0));
        GoTo(swamp + new Vec2(-0.5f, 0));

        Assert.Equal(FieldType.Swamp, Game.Leader.GetFieldType());
        Assert.True(Game.Leader.nowWeapon!.ActiveInScene);
        Assert.False(options.IsPlayOption(GameOption.PlayOption.LockSkill) || options.IsPlayOption(GameOption.PlayOption.LockWeapon));
    }

    [Fact]
    public void MinesGoOffOnlyUnderTheOtherSide()
    {
        Assert.True(Part<Mine>("mine").IsState(Mine.State.Hide) && Part<Mine>("ourMine").IsState(Mine.State.Normal));
        // His own side's mine is crossed first and must still be there after the enemy's has gone
        // off.
        GoTo("ourMine");
        GoTo("mine");
        Eventually(() => !Game.Leader.IsHPFull(), 1);
        Assert.True(Part("mine") == null && Part("ourMine") != null);

        // Spawn adds the leader's position, so it is subtracted here to put the foe exactly on the
        // mine.
        var foe = Game.Spawn<Enemy>("enemies/rifleman", Part("ourMine").Position - Game.Leader.Position);
        Eventually(foe.IsDie, 1);
    }

    [Fact]
    public void OneScaredBirdTakesTheFlockWithIt()
    {
        Assert.Equal(5, Stage.listNpcLight.Count);
        // The leader stops beside one spot only, yet all five birds must leave.
        GoTo(Part("gulls").Position + Vec2.Right * 0.9f);
        Eventually(() => Stage.listNpcLight.Count == 0);
    }

    [Fact]
    public void ARegeneratorOffersAnotherPickupOnlyOnceItsLastIsTaken()
    {
        var spot = new Node("spot", Stage.Node) { Position = Game.Leader.Position + Vec2.Right }.Add<ItemRegen>();
        spot.srcItems = [Assets.Template("pickups/grenades")!.Require<FieldItem>()];
        FieldItem Offer()
        {
            // One call to Regen need not produce a pickup, so it is repeated up to 40 times with a
            // wait after each, and stops as soon as one lies there.
            for (int level = 0; level < 40 && spot.currentItem == null; level++)
            {
                spot.Regen();
                Game.Wait(4.1f);
            }
            return spot.currentItem!;
        }

        var first = Offer();
        // As many calls as Offer may need, but with the first pickup still lying there. None of
        // them may replace it.
        for (int level = 0; level < 40; level++) spot.Regen();
        Game.Wait(4.1f);
        Assert.Same(first, spot.currentItem);

        GoTo(spot.Position);
        // Steps off the spot after taking the pickup, so that the next one is not collected the
        // moment it appears.
        GoTo(spot.Position + Vec2.Left);
        Assert.True(first == null && Offer() != null);
    }

    [Fact]
    public void PickupsAreTakenAndNeverJoinTheLootPool()
    {
        int grenades = Rules.currentSquad.grenadeCount;
        // Wounds the leader first, as a medkit could not show any effect at full health.
        Game.Leader.SetHP(1);
        GoTo("medkit");
        GoTo("grenades");
        Assert.True(Game.Leader.IsHPFull());
        Assert.Equal(grenades + 3, Rules.currentSquad.grenadeCount);

        // With their own collider off, the papers must still be taken by a soldier who passes 0.3
        // away, so the pickup cannot depend on touching that collider.
        Part("papers").Require<Collider>().Enabled = false;
        GoTo(Part("papers").Position + Vec2.Down * 0.3f);
        Eventually(() => Part("papers") == null, 2);
    }

    [Fact]
    public void SmokeHidesUntilItClears()
    {
        GoTo("smoke");
        Assert.True(Stage.InFog(Game.Leader));
        Game.Wait(3.5f);
        Assert.False(Stage.InFog(Game.Leader));
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void ASirenHearsWithinItsRange(float distance, bool sounds)
    {
        // The two distances lie on either side of the siren's range, and both rows wait equally
        // long, so silence in the second is not just a late start.
        Bang(Part("siren").Position + Vec2.Down * distance);
        Game.Wait(3);
        Assert.Equal(sounds, Part<Siren>("siren").IsOn);
    }

    [Fact]
    public void PassagesMoveOrHideTheirOwnKind()
    {
        GoTo("tunnel");
        Assert.True(IsNear(Game.Leader.Node, "exit"));

        Eventually(() => Part<PlayEvent>("reached").IsRun);
        Game.Wait(0.9f);
        // The refugee is caught on the way, 0.9 after the point was reached, and only then is he
        // expected to vanish.
        Assert.InRange(Part("refugee").Position.X, 2.7f, 3.1f);
        Eventually(() => !Part("refugee").ActiveSelf);
    }

    [Fact]
    public void AScatteredPathPointKeepsOffWallsWhereThePathStands()
    {
        var wall = Game.Spawn<BoxCollider>("props/house", new Vec2(5, 0));
        var point = new WPoint { wEvent = WPoint.Event.PosCircle, scale = 0.1f };
        // A zero offset means the point is used exactly where it stands, as the house leaves no
        // room to scatter. On open ground the offset must differ from zero.
        Assert.Equal(Vec2.Zero, point.GetTypePosition(Game.Leader, wall.Position));
        Assert.NotEqual(Vec2.Zero, point.GetTypePosition(Game.Leader, new Vec2(-5, -1)));
    }

    [Fact]
    public void EveryMapObjectFallsOutOfTheWayWithItsCrew()
    {
        string[] kinds =
        [
            "crate", "drum", "sandbags", "cracked-wall", "steel-gate", "fuel-tank", "mast", "radar", "searchlight", "siren",
            "barracks", "bunker", "cannon", "howitzer", "sam", "watchtower",
        ];
        // Each kind is put on the same place, so the next one also needs the last to have cleared
        // it. The kind is passed as the message to name the culprit in a failure.
        foreach (string kind in kinds)
        {
            var thing = Game.Spawn<MapObject>($"objects/{kind}", new Vec2(7, 0));
            Vec2 place = thing.Position;
            Assert.False(Navigation.IsWalkable(place), kind);
            Kill(thing);
            Game.Wait(0.3f);
            Assert.True(Navigation.IsWalkable(place), kind);
            // No live enemy may be left, so the crew of a manned object must fall with it.
            Assert.False(Stage.IsEnemyLive(), kind);
        }
    }

    [Fact]
    public void AWreckBlocksOnlyAfterTimeToGetClear()
    {
        var truck = Game.Spawn<MapObject>("objects/truck", new Vec2(7, 0));
        Vec2 place = truck.Position;
        Kill(truck);
        Game.Step();
        // One step after the kill the truck is gone but its place is still open. Only later does
        // the wreck close it, which leaves time for units standing there to move.
        Assert.True(truck == null && Navigation.IsWalkable(place));
        Eventually(() => !Navigation.IsWalkable(place));
    }

    [Fact]
    public void HidingTheLastCrewClearsTheField()
    {
        var killAll = Game.Spawn<StageObjective>("objectives/kill-all", Vec2.Zero);
        var bunker = Game.Spawn<MapObject>("objects/bunker", new Vec2(7, 0));
        // Replaces the stage's objectives, so that this one alone is in force when the bunker
        // falls.
        Stage.stageObjectives = [killAll];
        bunker.RemoveOption(ObjectBase.Option.ChildDieAerial);
        Kill(bunker);
        // No wait stands between the kill and this check, so the objective must be clear by the
        // time Kill returns.
        Assert.True(killAll.isClear);
    }
}
