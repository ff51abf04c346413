/*
 * Checks the life of a vehicle around its crew: boarding, the way out, the armour bonus, the lamp,
 * the smoke and the remains, and also the shadow under a climbing unit. The constructor deploys
 * the squad, and xUnit builds a new instance for each case, so no case sees the vehicles of
 * another. Tests either park an empty vehicle and fill it with Load, or let the squad board one.
 * Many then call the game's own methods directly and compare positions, lists and sprites.
 */
using Side = Trevost.Game.KTGlobal.DirType;
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests.Vehicles;

/// <summary>Who rides in a vehicle, where they get out, and what is left when it goes up.</summary>
public sealed class CrewTests : FieldTest
{
    public CrewTests() => Deploy();

    Vehicle Parked(string kind, Vec2 offset) => Game.Spawn<Vehicle>($"vehicles/{kind}", offset);

    /// <summary>
    /// Dummy takes an offset from the leader, so the vehicle's position is turned into one and the
    /// units start where the vehicle stands. Boarding is asserted here, so that a refused unit
    /// fails at once and not in a later check of the crew.
    /// </summary>
    List<Character> Load(Vehicle vehicle, params string[] templates)
    {
        var units = templates.Select(template => Dummy<Character>(template, vehicle.Position - Game.Leader.Position)).ToList();
        foreach (var unit in units) Assert.True(vehicle.AddPassenger(unit));
        return units;
    }

    /// <summary>
    /// The box is only 0.2 wide, so it blocks the one drop point it is centred on and leaves the
    /// other sides free.
    /// </summary>
    void Wall(Vec2 center) =>
        new Node("wall", Game.Stage.Node) { Position = center, Layer = Layers.Id("Wall") }.Add<BoxCollider>().Size = new Vec2(0.2f, 0.2f);

    /// <summary>
    /// Walling one more side per case pins the order of the search: bottom, top, left, right, and
    /// Unknown once none is free.
    /// </summary>
    [Theory]
    [InlineData("", Side.Bottom)]
    [InlineData("B", Side.Top)]
    [InlineData("BT", Side.Left)]
    [InlineData("BTL", Side.Right)]
    [InlineData("BTLR", Side.Unknown)]
    public void TheCrewGetsOutInARowOnTheFirstFreeSide(string walled, Side side)
    {
        var truck = Parked("truck", new Vec2(5, 3));
        var crew = Load(truck, "enemies/rifleman", "enemies/rifleman", "enemies/rifleman");
        var p = truck.Position.XY;
        float d = GameOption.instance.dropDistsance;
        var outwards = new Dictionary<char, Vec2> { ['B'] = Vec2.Down, ['T'] = Vec2.Up, ['L'] = Vec2.Left, ['R'] = Vec2.Right };
        foreach (char wall in walled) Wall(p + outwards[wall] * d);

        Assert.Equal(side, truck.CheckDropEnable());
        truck.DropPassenger();

        // Without a free side the drop changes nothing: all three stay on the list and stay
        // hidden.
        if (side == Side.Unknown)
        {
            Assert.Equal(crew, truck.listPassenger);
            Assert.All(crew, unit => Assert.False(unit.ActiveSelf));
            return;
        }
        // The first letter of the side's name is the key of the direction, so Bottom finds 'B'.
        // The row runs across that direction: along x below or above the truck, along y beside it.
        var outward = outwards[side.ToString()[0]];
        var along = outward.X == 0 ? Vec2.Right : Vec2.Up;
        Assert.Empty(truck.listPassenger);
        for (int i = 0; i < crew.Count; i++)
        {
            // For three passengers the places along the row are -0.15, -0.05 and 0.05, so the row
            // is not centred on the truck.
            var expected = p + outward * d + along * (0.1f * i - 0.15f);
            Assert.True(Vec2.Distance(expected, crew[i].Position.XY) < 0.001f, $"passenger {i} at {crew[i].Position}");
            Assert.Equal(outward, crew[i].lookDir);
            Assert.True(crew[i].ActiveSelf);
        }
    }

    [Fact]
    public void OnlyTheRescuedGetOutBelowAndAFullVehicleTakesNoMore()
    {
        var jeep = Parked("jeep", new Vec2(5, 3));
        jeep.maxPassenger = 3;
        var aboard = Load(jeep, "enemies/rifleman", "allies/civilian", "allies/prisoner");
        Assert.True(jeep.markFull!.ActiveSelf);
        Assert.False(jeep.AddPassenger(Dummy<Character>("allies/civilian", new Vec2(5, 3))));

        jeep.DropNPC();

        // The rifleman keeps his seat while the civilian and the prisoner get out, and with one of
        // three seats taken the full mark goes off. The two stand 0.3 below the jeep and 0.05
        // apart, closer than the 0.1 of DropPassenger.
        Assert.Equal([aboard[0]], jeep.listPassenger);
        Assert.False(jeep.markFull.ActiveSelf);
        var p = jeep.Position.XY;
        Assert.True(Vec2.Distance(p + new Vec2(-0.05f, -0.3f), aboard[1].Position.XY) < 0.001f);
        Assert.True(Vec2.Distance(p + new Vec2(0f, -0.3f), aboard[2].Position.XY) < 0.001f);
    }

    [Theory]
    [InlineData("tank", ESkillOptionC.TankArmor, 500)]
    [InlineData("jeep", ESkillOptionC.TankArmor, 500)]
    [InlineData("utility-helicopter", ESkillOptionC.TankArmor, 0)]
    [InlineData("utility-helicopter", ESkillOptionC.HelicopterArmor, 500)]
    public void ASkilledCrewArmoursTheVehicleOnce(string kind, ESkillOptionC skill, int bonus)
    {
        var vehicle = Parked(kind, new Vec2(5, 3));
        var crew = new[] { "allies/rifleman", "allies/rifleman" }.Select(ally => Dummy<Character>(ally, new Vec2(5, 3))).ToList();
        // Read before anyone boards, because boarding itself adds the bonus. Both soldiers have
        // the skill, yet the sum must grow by 500 and not 1,000. TankArmor also counts for a jeep
        // but gives a helicopter nothing.
        float hp = vehicle.hp;
        foreach (var unit in crew)
        {
            unit.SetESkillOption(skill, 0);
            vehicle.AddPassenger(unit);
        }

        Assert.Equal(hp + bonus, vehicle.hp);
        Assert.Equal(bonus, vehicle.hpMaxOver);
    }

    [Fact]
    public void TheLampTellsWhoseVehicleItIs()
    {
        Sprite Lamp(int index) => ResourceManager.instance.GetSpriteVehicleLamp(index);
        var tank = Game.Board("vehicles/tank");
        // Sprites are compared by reference: lamp 1 while the squad is aboard, lamp 0 once it has
        // got off.
        Assert.Same(Lamp(1), tank.sprLamp!.Sprite);

        Rules.OnVehicleGetOff();
        Assert.Same(Lamp(0), tank.sprLamp.Sprite);

        tank.GoState(State.Die);
        Assert.False(tank.sprLamp.ActiveSelf);
    }

    [Theory]
    [InlineData(3, 1, true)]
    [InlineData(11, 7, false)]
    public void AParkedEnemyDestroyedOutOfSightLeavesNothing(float x, float y, bool isSeen)
    {
        var tank = Dummy<Vehicle>("vehicles/enemy-tank", new Vec2(x, y));
        tank.GoState(State.InActive);
        // Confirms that the offset really puts the tank in or out of view, so a change to the
        // camera cannot quietly turn one case into the other.
        Assert.Equal(isSeen, Rules.gameCamera.IsInCamera(tank.Position, tank.objectSize));
        var remains = Game.Stage.stageContainer.objectContainer;
        int before = remains.Children.Count;

        tank.GoState(State.Die);
        Game.Step();

        // The tank leaves the enemy count in both cases, but only in view does it add two nodes to
        // the object container.
        Assert.Equal(0, Game.Stage.GetEnemyCount());
        Assert.Equal(isSeen ? 2 : 0, remains.Children.Count - before);
    }

    [Fact]
    public void TheSmokeHidesTheTankFromItsHunters()
    {
        var tank = Game.Board("vehicles/tank");
        var hunter = Game.Spawn<Vehicle>("vehicles/enemy-tank", new Vec2(0, 3));
        // The hunter must have its target first, otherwise the check for a lost target would pass
        // without any smoke.
        Game.WaitUntil(() => hunter.GetTarget() == tank, "the hunter to aim at the tank", 10);
        int uses = tank.skillCount;

        Assert.True(tank.RunSkill());

        Assert.Equal(uses - 1, tank.skillCount);
        Assert.Null(hunter.GetTarget());
        var smoke = Assert.Single(Game.Stage.listFog);
        Assert.Equal(LegionType.Player, smoke.legionType);
        Assert.True(Vec2.Distance(tank.GetCenter(), smoke.Position.XY) < 0.001f);
    }

    /// <summary>
    /// The width is 4 - 2 * height and the depth half of that: at 0.5 this gives 3 and 1.5. At 0.05
    /// the shadow still keeps its layer and order, while from 0.5 on it is drawn on WallOver at
    /// 100. The last case has no parent object, so the scale stays at 1 while the drop and the
    /// layer still follow the height.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 2f, 7, "Wall")]
    [InlineData(0.05f, 3.9f, 1.95f, 7, "Wall")]
    [InlineData(0.5f, 3f, 1.5f, 100, "WallOver")]
    [InlineData(1f, 2f, 1f, 100, "WallOver")]
    [InlineData(0.5f, 1f, 1f, 100, "WallOver", false)]
    public void AShadowShrinksAndDropsAsItsUnitClimbs(float height, float width, float depth, int order, string layer, bool scales = true)
    {
        var unit = new Node("flier", Game.Stage.Node).Add<SpriteRenderer>();
        unit.Sprite = ResourceManager.instance.GetSpriteVehicleLamp(2);
        var shadowNode = new Node("shadow", unit.Node) { LocalPosition = new Vec3(0, -0.1f, 0) };
        var shadow = shadowNode.Add<KTShadow>();
        (shadow.basePos, shadow.parentObject, shadow.parentSprite) = (new Vec3(0, -0.1f, 0), scales ? unit.Node : null, unit);
        shadow.spr = shadowNode.Add<SpriteRenderer>();
        // Set beforehand, so that the low cases show the order left alone and the high ones show
        // it replaced.
        shadow.spr.SortingOrder = 7;

        shadow.SetHeight(height);
        Game.Step();

        Assert.Equal(width, shadowNode.LocalScale.X, 0.0001f);
        Assert.Equal(depth, shadowNode.LocalScale.Y, 0.0001f);
        Assert.Equal(-0.1f - height, shadowNode.LocalPosition.Y, 0.0001f);
        Assert.Equal(layer, shadow.spr.SortingLayer);
        Assert.Equal(order, shadow.spr.SortingOrder);
        Assert.Same(unit.Sprite, shadow.spr.Sprite);
    }
}
