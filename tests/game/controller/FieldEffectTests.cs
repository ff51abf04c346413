/*
 * Tests the feedback a player gets: outlines, sounds, view scale, the overlay above the squad,
 * light and camera shake. Most tests deploy a squad, cause one event and read the result from the
 * object that shows it. Steps and waits stand between the two because effects take a frame or
 * longer to appear. Two tests change a shared data row, and do so before they deploy.
 */
namespace Trevost.Game.Tests;

/// <summary>What the controller's helpers show and play on the field.</summary>
public sealed class FieldEffectTests : OnTheRange
{
    static SoundManager Sounds => SoundManager.instance;

    [Fact]
    public void ASectorWithNoFillTracesItsOutlineAtEveryRadius()
    {
        var node = new Node("ring");
        var (line, ring) = (node.Add<LineRenderer>(), node.Add<CircularSectorMeshRenderer>());
        ring.lineBorder = line;

        // One ring is redrawn each time: first only the radius changes, then radius and step
        // together, so an outline kept from the previous call would be caught.
        foreach (var (radius, step) in new[] { (2f, 90f), (3f, 90f), (1f, 30f) })
        {
            ring.OnCircle(radius, step);
            game.Step();

            // A step of 90 gives 360 / 90 + 2 = 6 points, and a step of 30 gives 14.
            Assert.Equal(360 / step + 2, line.Points.Count);
            Assert.All(line.Points, point => Assert.Equal(radius, point.Length, 0.001f));
        }
    }

    [Fact]
    public void AFieldSoundNeedsToBeNearSwitchedOnAndNotJustPlayed()
    {
        DeployRiflemen(1);
        var (clip, here) = (Assets.Sound("blasts/small"), game.Leader.Position);

        Assert.Null(Sounds.PlayClip3D(clip, here + Vec2.Right * 30));
        game.Wait(0.2f);
        Assert.NotNull(Sounds.PlayClip3D(clip, here));
        // The same clip was played a moment ago, so it is refused. The 0.2 second wait that
        // follows is long enough for it to be accepted again.
        Assert.Null(Sounds.PlayClip3D(clip, here));
        game.Wait(0.2f);

        game.Press(Key.M);
        game.Click("panelMap/toggleSE");
        game.Press(Key.M);
        // Switching effects off does not refuse the sound: a source is still returned, but muted.
        Assert.True(Sounds.PlayClip3D(clip, here)!.Mute);
    }

    [Fact]
    public void TheViewWidensInATankAndComesBackOnFoot()
    {
        DeployRiflemen(1);
        game.Board("vehicles/tank");
        game.Wait(3);
        Assert.Equal(Game.gameOption.tankZoomScale, Game.GetViewScale(), 0.01f);

        game.Press(Key.E);
        game.Wait(6);

        Assert.Equal(1, Game.GetViewScale(), 0.01f);
    }

    [Fact]
    public void ACrownFadesOverTheSquadAndOverItsVehicle()
    {
        DeployRiflemen(3);
        var overlay = game.Stage.wallOver!;
        game.HoldFor(Key.W, 1);
        game.Wait(0.5f);
        Assert.Equal(3, overlay.HoleCount);
        // On foot each member has a hole of his own, found by his member index. Aboard, a single
        // hole at index 0 follows the vehicle.
        Assert.All(Squad.members, member => AssertNear(member.Position, overlay.Hole(member.memberIndex), 0.02f));

        var tank = game.Board("vehicles/tank");
        game.Wait(0.5f);

        Assert.Equal(1, overlay.HoleCount);
        AssertNear(tank.Position, overlay.Hole(0), 0.02f);
    }

    [Fact]
    public void TheNightIsAsDarkAsTheUnitUnderControlSeesIt()
    {
        var (options, light) = (Game.gameOption, Game.gameOption.lightDirection);
        DataManager.instance.GetMissionData(1)!.timeType = TimeType.Night;
        Deploy(MosType.RIFLEMAN, MosType.SAPPER);
        var sapper = Squad.members.Single(member => member.IsMosType(MosType.SAPPER));
        // Skills are cleared from everyone first, so that only the sapper has CatsEye and the
        // light can differ between the two men.
        foreach (var member in Squad.members) member.ResetSkillOption();
        sapper.SetESkillOption(ESkillOptionC.CatsEye, 0);

        game.Steer(MosType.SAPPER);
        Assert.Equal(options.colorLightCatsEye, light.Color);
        game.Steer(MosType.RIFLEMAN);
        Assert.Equal(options.colorLightNightNormal, light.Color);
        game.Board("vehicles/tank");
        Assert.Equal(options.colorLightNV, light.Color);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(6, false)]
    public void OnlyANearBlastShakesTheView(float distance, bool shakes)
    {
        DeployRiflemen(1);
        game.Spawn<Animator>("effects/blast-medium", Vec2.Left * distance);
        game.Step(2);

        Assert.Equal(shakes, Game.gameCamera.shaker!.IsShaking);
    }

    [Fact]
    public void AFollowerCallsOutAnEnemyWhoComesIntoView()
    {
        DataManager.instance.GetTextUnitMessageData(UnitMessageType.DetectEnemy)!.rate = 100;
        DeployRiflemen(2);
        game.Spawn<Enemy>("enemies/rifleman", Vec2.Right * 2);
        game.Wait(0.3f);

        // Assert.Single demands exactly one speaker and returns him, so this also rules out that
        // the whole squad calls at once.
        Assert.NotEqual(game.Leader, Assert.Single(Squad.members, member => member.IsUnitMessage()));
    }
}
