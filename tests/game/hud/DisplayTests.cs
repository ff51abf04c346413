/*
 * Drives the play screen with keys, clicks and drags on a deployed squad, then reads back what the
 * HUD shows and what the game has changed. DeployRiflemen comes before any use of the HUD, while
 * the item slots and the language are set ahead of it. Timed waits matter, since a chosen item and
 * the first half of a double click both lapse. The map tests work out on their own where a mark
 * belongs and compare it with the marks on the panel.
 */
namespace Trevost.Game.Tests;

/// <summary>The clocks, the item bar, the vehicle controls and the tactical map.</summary>
public sealed class DisplayTests : OnTheRange
{
    [Fact]
    public void TheCountdownTruncatesItsHundredths()
    {
        DeployRiflemen(1);
        // The text is minutes, seconds and hundredths. 9.999 must show 09:99, since rounding would
        // show ten seconds that are not left.
        foreach (var (seconds, text) in new[] { (65.25f, "01:05:25"), (9.999f, "00:09:99"), (0f, "00:00:00") })
        {
            Screens.panelPlay.TimeCountDownOn(seconds);
            Assert.Equal(text, game.Read("textQuestTime"));
        }
    }

    [Fact]
    public void AnItemIsUsedByASecondPressAndEmptiesItsSlotWhenItRunsOut()
    {
        // An item with a delay is needed, so that its slot can be seen running before it empties.
        // Both slots get the same item.
        var item = DataManager.instance.listConsumableItemData.First(data => data.delay > 0);
        game.Profile.listCosumableItemSlot = [item.ID, item.ID];
        DeployRiflemen(1);
        var slots = Screens.panelPlay.panelPlayItem.items;

        game.Press(Key.Digit1);
        Assert.Contains(item.name[0], game.Read("textInfo"));
        // The first press only chooses the item and shows its name. After 3.5 seconds that choice
        // has lapsed, so the next press of 1 counts as a first one again and starts nothing. Tab
        // then uses the chosen item.
        game.Wait(3.5f);
        game.Press(Key.Digit1);
        Assert.False(slots[0].IsRun);
        game.Press(Key.Tab);
        Assert.True(slots[0].IsRun);

        // While the first slot runs, two presses on the second slot with the same item use
        // nothing. The list of used items holds slot indexes, so it has only 0.
        game.Press(Key.Digit2);
        game.Press(Key.Digit2);
        Assert.Equal([0], game.Profile.listConsumableItemUse);
        game.Wait(item.delay + 0.1f);
        Assert.Null(slots[0].data);
    }

    [Fact]
    public void ARepairKitMendsTheParkedVehicleThatTheLeaderHasWalkedInto()
    {
        const int RepairKit = 6;
        game.Profile.listCosumableItemSlot = [RepairKit];
        DeployRiflemen(1);
        var jeep = game.Spawn<Vehicle>("vehicles/jeep", new Vec2(1.2f, 0));
        jeep.SetHP(jeep.hpMax * 0.3f);
        var slot = Screens.panelPlay.panelPlayItem.items[0];

        // Two presses would use the kit, but the leader is not at the jeep yet. Nothing is mended
        // and the kit is not spent.
        game.Press(Key.Digit1);
        game.Press(Key.Digit1);
        Assert.Equal(0.3f, jeep.GetHPRate(), 0.01f);
        Assert.Empty(game.Profile.listConsumableItemUse);

        game.Hold(Key.D);
        // Walking into the jeep makes it the waiting vehicle, and the kit works on that without
        // anyone boarding.
        game.WaitUntil(() => Game.waitVehicle == jeep, "the offer to board", 5);
        game.Release(Key.D);
        // Lets an earlier choice of the item lapse, so that the next two presses count as first
        // and second.
        game.Wait(3.5f);
        game.Press(Key.Digit1);
        game.Press(Key.Digit1);
        // The kit adds 0.6 of the full hit points to the 0.3 that were left.
        Assert.Equal(0.9f, jeep.GetHPRate(), 0.01f);
        Assert.Equal([0], game.Profile.listConsumableItemUse);
        // The slot may still be running or already be empty; either shows that the kit was used.
        Assert.True(slot.IsRun || slot.data == null);
    }

    [Fact]
    public void BoardingSwapsTheControlsAndLeavingSwapsThemBack()
    {
        DeployRiflemen(2);
        var tank = game.Board("vehicles/tank");
        var row = game.Leader.uiUnit!;
        Assert.False(game.IsShown("btnReload") || game.IsShown("sliderVehicleHPWait"));
        Assert.Equal("icons/tank", row.imgMosType.Sprite!.Name);
        Assert.Equal(tank.hp, Screens.sliderVehicleHPMain.Value);

        var first = tank.NowWeapon();
        // In a vehicle R changes the weapon instead of reloading. The change takes time, so the
        // weapon is compared only once the ready slider has gone.
        game.Press(Key.R);
        game.WaitUntil(() => !Screens.sliderWeaponReady.ActiveSelf, "the weapon to be ready");
        Assert.NotEqual(first, tank.NowWeapon());
        Assert.True(Screens.uiVehicleWeapons[1].toggle.IsOn);
        game.Click("uiVehicleWeapons-0");
        Assert.Equal(first, tank.NowWeapon());

        game.Press(Key.E);
        game.WaitUntil(() => Game.currentVehicle == null, "the squad to get out");
        Assert.True(game.IsShown("btnReload"));
        // The leader's roster row showed the tank's icon while aboard and must return to the
        // soldier's own.
        Assert.Equal("icons/rifleman", row.imgMosType.Sprite!.Name);
    }

    [Theory]
    [InlineData(Language.English, "Cannon", "MG", "FULL")]
    [InlineData(Language.Korean, "주포", "기관총", "만석")]
    public void AVehiclesWeaponsAndSeatsAreToldInThePlayersLanguage(Language language, string cannon, string gun, string full)
    {
        game.Speak(language);
        DeployRiflemen(1);
        var tank = game.Board("vehicles/tank");

        var weapons = Screens.uiVehicleWeapons;
        Assert.Equal((cannon, gun), (weapons[0].textName.Text, weapons[1].textName.Text));
        Assert.Equal(full, tank.markFull!.Get<WorldText>()!.Shown);
    }

    [Fact]
    public void TheMapFreezesPlayAndKeepsTheSquadsMarkOnItsLeaderWhileDragged()
    {
        DeployRiflemen(1);
        // Walking first takes the leader away from the starting point, so a mark that merely
        // stayed in the middle of the view would be noticed.
        game.HoldFor(Key.D, 1);
        game.Press(Key.M);
        var (map, time) = (Screens.panelMap, Game.playTime);
        var before = map.mapCamera.Position;

        // The map follows the hand: dragging left by 40 pixels moves its camera to the right.
        game.Drag(new Vec2(600, 400), new Vec2(560, 380));

        Assert.True(map.mapCamera.Position.X > before.X);
        var view = game.Find("panelMap/view").Rect.WorldRect;
        // Half the view's height shows the camera's half height, so their quotient turns world
        // units into units of the view. The leader's distance from the map camera times this scale
        // gives the mark's place.
        float scale = view.Height / 2 / map.mapCamera.HalfHeight;
        var expected = view.Center + (game.Leader.Position - map.mapCamera.Position).XY * scale;
        AssertNear(expected, Assert.Single(map.Node.GetAllInChildren<UIMapMark>()).Position, 0.005f);
        // The play time was read after the map opened, so it must not have moved during the drag.
        Assert.Equal(time, Game.playTime);

        game.Press(Key.Escape);
        Assert.Equal(1, Time.Scale);
        Assert.Null(Screens.canvasMessage.TopPanel);
    }

    /// <summary>
    /// Where the map's rules put a mark: the view's scale and centre come from the stage's map area, and a mark
    /// stands off the view's middle by its distance from the centre, a hundredth of the scale to the reference pixel.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 2, 1, -3, -2)]
    [InlineData(0, 0, 10, 6, 10.5f, 7.7f, -11, -7.5f)]
    [InlineData(10, 7, 0, 0, 3, 2, -4.5f, -3)]
    [InlineData(12, 8, -5, 3, -5.5f, 3.5f, 4, -2)]
    public void EveryMarkLandsOverItsPointAtEitherScale(float areaWidth, float areaHeight, float leaderX, float leaderY,
        float x1, float y1, float x2, float y2)
    {
        DeployRiflemen(1);
        var stage = game.Stage;
        // A width of 0 keeps the stage's own map area. Otherwise the area is laid around the
        // origin and divided by the tile size, because the stage stores its corners in tiles.
        if (areaWidth > 0)
        {
            var corner = new Vec2(areaWidth, areaHeight) / 2 / stage.tileSize;
            (stage.showMapStart, stage.showMapEnd) = (-corner, corner);
        }
        game.Leader.Position = new Vec2(leaderX, leaderY);
        // Gives the game camera time to follow the moved leader, since the map's centre is worked
        // out from that camera.
        game.Wait(1.5f);
        Vec2[] points = [new(x1, y1), new(x2, y2)];
        // Spawn takes a place relative to the leader, so his position is subtracted to land on the
        // absolute points. Two enemies are few enough for the map to mark them.
        var foes = points.Select(point => game.Spawn<Enemy>("enemies/rifleman", point - game.Leader.Position.XY)).ToList();
        var start = Game.gameCamera.Position.XY;

        game.Press(Key.M);

        var map = Screens.panelMap;
        var area = Rect.FromMinMax(stage.showMapStart * stage.tileSize, stage.showMapEnd * stage.tileSize);
        // The scale is 4 only if the area is at least four view widths wide and 14.4 high. An area
        // of 12 by 8 is too low and gets 2.
        float width = map.mapShowSize / 100, scale = area.Width < width * 4 || area.Height < 14.4f ? 2 : 4;
        // The reach is half of what the view shows at this scale. At scale 2 it is 3.6 upwards,
        // and the sideways term comes down to the map's width in world units.
        float reachX = scale * 0.5f * (6.4f + (640 - map.mapShowSize) / -100), reachY = scale * 0.5f * 3.6f;
        // An area smaller than the view is centred; otherwise the camera's position is clamped so
        // that the view stays inside. With a height of 7 the centre is the area's own. With 8 it
        // may lie between -0.4 and 0.4, so a camera at 3 gives 0.4.
        var centre = new Vec2(
            area.Width < width * 2 ? area.Center.X : MathF.Max(area.XMin + reachX, MathF.Min(start.X, area.XMax - reachX)),
            area.Height < 7.2f ? area.Center.Y : MathF.Max(area.YMin + reachY, MathF.Min(start.Y, area.YMax - reachY)));
        Assert.Equal(scale * Game.gameCamera.orgOrthographicSize, map.mapCamera.HalfHeight, 0.001f);
        AssertNear(centre, map.mapCamera.Position, 0.001f);

        var view = game.Find("panelMap/view").Rect.WorldRect;
        var marks = map.Node.GetAllInChildren<UIMapMark>().Where(mark => mark.img.Sprite!.Name == "map/target").ToList();
        foreach (var point in foes.Select(foe => foe.Position.XY))
        {
            // A mark within 0.3 of the stage's upper limit is drawn 0.3 lower.
            var shown = point.Y > stage.mapLimitSizeEnd.Y - 0.3f ? point - new Vec2(0, 0.3f) : point;
            // One world unit is 100 / scale reference pixels, 50 at scale 2, and the view is 360
            // of them high whatever its real size.
            var expected = view.Center + (shown - centre) * (100 / scale) * (view.Height / 360);
            Assert.Contains(marks, mark => Vec2.Distance(mark.Position, expected) < 0.005f * view.Height);
        }
    }

    [Fact]
    public void OnlyAQuickDoubleClickOnTheMapsRosterOpensTheSoldiersSheet()
    {
        DeployRiflemen(1);
        game.Press(Key.M);
        var (row, sheet) = (game.Leader.uiUnit!.Node, Screens.panelMap.panelUnitProfile);

        game.Click(row);
        // Half a second is too long for a double click. The second click then starts a new pair,
        // which the third completes.
        game.Wait(0.5f);
        game.Click(row);
        Assert.False(sheet.ActiveInScene);
        game.Click(row);

        Assert.True(sheet.ActiveInScene);
    }

    [Theory]
    [InlineData(Language.English, "Rifleman", "PLAYER")]
    [InlineData(Language.Korean, "소총병", "PLAYER")]
    public void AScanNamesTheEnemyInThePlayersLanguage(Language language, string enemy, string squad)
    {
        game.Speak(language);
        DeployRiflemen(1);
        game.Spawn<Enemy>("enemies/rifleman", new Vec2(3, 0));
        // The scan is switched on before the map opens, and marks then carry names. Hidden marks
        // are left out of the comparison below.
        Game.gameOption.isMapScan = true;

        game.Press(Key.M);

        var names = Screens.panelMap.Node.GetAllInChildren<UIMapMark>().Where(mark => mark.ActiveInScene)
            .Select(mark => mark.textName.Text).ToList();
        Assert.Contains(enemy, names);
        Assert.Contains(squad, names);
    }

    /// <summary>
    /// Up to four enemies are all marked; with a fifth, none is.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    public void TheMapGivesAwayTheLastFourEnemies(int enemies, int marked)
    {
        DeployRiflemen(1);
        for (int i = 0; i < enemies; i++) game.Spawn<Enemy>("enemies/rifleman", new Vec2(8, i));

        game.Press(Key.M);

        var marks = Screens.panelMap.Node.GetAllInChildren<UIMapMark>();
        Assert.Equal(marked, marks.Count(mark => mark.img.Sprite!.Name == "map/target"));
    }

    [Fact]
    public void OptionalObjectivesStandUnderTheirOwnHeader()
    {
        DeployRiflemen(1);
        var panel = Screens.panelStageObjective;
        // Clears the panel first, so that only the objectives added here are listed.
        panel.ClearObjective();
        Add("Hold the bridge", StageObjective.OrderType.Primary, 1);
        game.Step();
        Assert.Equal(["OBJECTIVES", "Hold the bridge"], Lines());

        Add("Find the maps", StageObjective.OrderType.Secondary, 3);
        // This primary objective comes after the optional one and must still be listed above it.
        // Only a count above 1 is shown as progress, hence (0/3) on one line and nothing on the
        // others.
        Add("Reach the ford", StageObjective.OrderType.Primary, 1);
        Assert.Equal(["OBJECTIVES", "Hold the bridge", "Reach the ford", "OPTIONAL", "Find the maps (0/3)"], Lines());

        game.Press(Key.O);
        Assert.False(panel.ActiveSelf);
        // The panel must also close with O after being opened from code.
        panel.Open(true);
        game.Press(Key.O);
        Assert.False(panel.ActiveSelf);

        IEnumerable<string> Lines() => panel.Node.GetAllInChildren<Label>().Select(label => label.Text);

        void Add(string title, StageObjective.OrderType order, int count)
        {
            var holder = new Node(title);
            // The objective sits on an inactive node, and its fields are filled in before the
            // panel reads them.
            holder.SetActive(false);
            var objective = holder.Add<StageObjective>();
            (objective.title, objective.orderType, objective.checkCountMax) = (title, order, count);
            panel.CreateObjective(objective);
        }
    }
}
