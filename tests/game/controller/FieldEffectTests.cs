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

        foreach (var (radius, step) in new[] { (2f, 90f), (3f, 90f), (1f, 30f) })
        {
            ring.OnCircle(radius, step);
            game.Step();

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
        Assert.Null(Sounds.PlayClip3D(clip, here));
        game.Wait(0.2f);

        game.Press(Key.M);
        game.Click("panelMap/toggleSE");
        game.Press(Key.M);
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
}
