/*
 * Puts a bunker near the leader and checks that the gunner inside, who is the bunker's child,
 * loses hidden targets, dies with his side, heeds alarms and shows on the map. The constructor
 * spawns the bunker and keeps its gunner in crew, which the tests then use. Most tests place the
 * leader or another unit around him, advance the game, and read his target, look direction or
 * state.
 */
namespace Trevost.Game.Tests;

/// <summary>The gunner of a bunker hears and obeys what the rest of his side does.</summary>
public sealed class SiteCrewTests : Outpost
{
    readonly Enemy crew;

    public SiteCrewTests()
    {
        var bunker = Play.Spawn<MapObject>("objects/bunker", new Vec2(4, 2));
        crew = Assert.IsType<Enemy>(Assert.Single(bunker.child));
        // The gunner is held in the stage's list of child enemies, which the tests below rely on
        // to reach him.
        Assert.Contains(crew, Play.Stage.listChildEnemy);
    }

    [Theory]
    [InlineData("cloak")]
    [InlineData("smoke")]
    public void TheCrewLosesASoldierWhoHidesAtOnce(string hiding)
    {
        Leader.Position = crew.Position + Vec2.Down * 1.5f;
        // Between bursts, so that he would not look again on his own for a while.
        Play.WaitUntil(() => crew.GetAttackCount(0) > 0 && crew.attackDelay > 0.5f, "a burst");
        Assert.Same(Leader, crew.target);

        if (hiding == "cloak") Leader.SetESkillOption(ESkillOptionC.Ghost, 0);
        else LaySmoke(Leader.Position);
        Play.Step();
        Assert.Null(crew.target);

        // Losing the target for one step is not enough. The wait catches a gunner who finds the
        // hidden soldier again a little later.
        Play.Wait(3);
        Assert.Null(crew.target);
    }

    [Fact]
    public void AScriptedEndOfTheFightingTakesTheCrewToo()
    {
        Play.Game.DieAllEnemies();
        Play.Step();

        Assert.All(Play.Stage.listChildEnemy, unit => Assert.True(unit.IsDie()));
        // Assert.All passes on an empty list, so the gunner's own death is checked apart from it.
        Assert.True(crew.IsDie() && Play.Game.CheckKillAllEnemies());
    }

    [Theory]
    [InlineData("siren")]
    [InlineData("knifed colleague")]
    [InlineData("charge order")]
    public void TheCrewHeedsAlarmsAndOrders(string alarm)
    {
        // Off to his side, out of his sight, but near enough for him to be on screen.
        Leader.Position = crew.Position + new Vec2(3, 0);
        crew.delayRandomDirMax = 0;
        // He starts out looking down, 90 degrees away from the leader and 45 from where the body
        // will lie. A gunner who ignores the alarm therefore fails the limit of 25 degrees at the
        // end.
        crew.SetLookDir(Vec2.Down);
        Play.Wait(1.5f);
        Assert.Null(crew.target);

        Vec2 toward;
        if (alarm == "siren")
        {
            // Spawn is given an offset from the leader, so the leader's position is taken off to
            // put the siren half a unit to the gunner's left.
            var siren = Play.Spawn<Siren>("objects/siren", crew.Position + Vec2.Left * 0.5f - Leader.Position.XY);
            siren.Run();
            // He must turn to the leader on his right. Looking at the siren itself would be 180
            // degrees off.
            toward = Leader.Position.XY - crew.Position.XY;
        }
        else if (alarm == "charge order")
        {
            var order = Play.Spawn<PlayEvent>("do/charge", Vec2.Zero);
            order.targetType = PlayEvent.TargetType.Enemy;
            order.Run();
            toward = Leader.Position.XY - crew.Position.XY;
        }
        else
        {
            var colleague = Play.Spawn<Enemy>("enemies/rifleman", crew.Position + new Vec2(-0.9f, -0.9f) - Leader.Position.XY);
            // Without these options the colleague doesn't join in before he is made to die.
            colleague.RemoveOption(ObjectBase.Option.Attack | ObjectBase.Option.SearchSound);
            colleague.SetDieType(DieType.Knife);
            colleague.GoState(ObjectBase.State.Die);
            // Checks the setup first: if the gunner couldn't see the body, a failure to turn would
            // prove nothing.
            Assert.True(crew.IsSearchTarget() && crew.IsInSearchDistance(colleague), "he sees his colleague");
            Play.Stage.DieDetectColleague(colleague);
            toward = colleague.Position.XY - crew.Position.XY;
        }
        Play.Wait(1.5f);

        // A colleague's body is looked for somewhere near it, not on the very spot.
        Assert.True(Vec2.Angle(crew.lookDir, toward) < 25, $"he looks along {crew.lookDir}");
    }

    [Fact]
    public void TheMapScanShowsTheCrew()
    {
        Play.Stage.OnMapScan();

        var marks = Play.Screens.panelMap.Node.GetAllInChildren<UIMapMark>();
        Assert.Contains(marks, mark => mark.ActiveSelf && mark.textName.Text == crew.GetName());
    }

    void LaySmoke(Vec2 point)
    {
        // The fog belongs to the player's side and hangs under the stage's node. It gets one step
        // before the stage is asked to check the leader against its fogs, so that the caller finds
        // him already hidden.
        var smoke = new Node("smoke", Play.Stage.Node) { Position = point }.Add<FieldFog>();
        smoke.SetLegionType(LegionType.Player);
        Play.Step();
        Play.Stage.CheckInFogs(Leader);
    }
}
