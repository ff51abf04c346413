/*
 * Puts a squad on the drill ground, steers it with keys or clicks, and reads back positions,
 * pictures and states after a set amount of game time. The base class deploys the men, and the
 * test runner builds a new instance for each test case, so no squad, option or frame rate set on
 * the session is carried over by a shared fixture. Tests that vary the frame rate set it after
 * deploying and before the first key. Most checks compare whole files of men, where the array from
 * Deploy runs from the leader to the rear.
 */
using Trevost.Lab;
using static Trevost.Game.MosType;
using State = Trevost.Game.ObjectBase.State;

namespace Trevost.Game.Tests;

public sealed class MarchTests : Drill
{
    /// <summary>
    /// One man of each specialty in marching order, so the rifleman leads and the sapper brings up
    /// the rear.
    /// </summary>
    static readonly MosType[] FullSquad = [RIFLEMAN, ROCKETMAN, SNIPER, MEDIC, SPECIALIST, SAPPER];

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void MembersMarchInAChainAtAnEvenPace(int frameRate)
    {
        // The squad marches for 2.5 seconds before anything is measured, so the forming of the
        // file stays out of the figures.
        var men = Deploy(FullSquad);
        Time.FrameRate = frameRate;
        Play.Hold(Key.W);
        Play.Wait(2.5f);

        // The distance one man covers in a frame, a thirtieth of moveSpeed at 30 frames a second.
        // The loop runs frameRate times, which makes one second of game time at each rate.
        float stride = Squad.moveSpeed / frameRate;
        for (int frame = 0; frame < frameRate; frame++)
        {
            var before = men.Select(man => man.Position.Y).ToArray();
            Play.Step();
            // Each man is compared with his own place a frame earlier. A single frame's halt (0)
            // or a double step to catch up (2 strides) falls outside the ten percent and fails.
            Assert.All(men, (man, i) => Assert.InRange(man.Position.Y - before[i], stride * 0.9f, stride * 1.1f));
            Assert.All(men, man => Assert.Contains("/walk-rear-", Picture(man)));
        }

        Play.Release(Key.W);
        Play.Wait(0.5f);
        Assert.All(men, man => Assert.Contains("/normal-", Picture(man)));
        // Zipping the list with itself shifted by one pairs each man with the one behind, five
        // pairs for six men. The difference is signed, so a man who has overtaken the one ahead
        // fails too.
        Assert.All(men.Zip(men.Skip(1)), pair => Assert.InRange(pair.First.Position.Y - pair.Second.Position.Y, 0.15f, 0.21f));
    }

    /// <summary>A member closes on the man ahead at the squad's full pace, however near he is, and halts inside 0.2 of him.</summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.21f, true)]
    [InlineData(0.15f, false)]
    public void AMemberStepsAtFullPaceUntilHeIsCloseBehind(float gap, bool steps)
    {
        var member = Deploy(RIFLEMAN, MEDIC)[1];
        Play.Hold(Key.W);
        Play.Wait(1);
        member.Position = Leader.Position - new Vec2(gap, 0); // beside the leader's way, so that his step barely changes the gap
        var start = member.Position.XY;
        Play.Step();

        // The member goes a whole stride or none at all. With a tolerance of a twentieth of a
        // stride, slowing down on the approach would fail as surely as a wrong halt.
        float stride = Squad.moveSpeed * Time.Delta;
        Assert.Equal(steps ? stride : 0, Vec2.Distance(member.Position, start), stride * 0.05f);
        Assert.Equal(steps, member.isMove);
    }

    /// <summary>Round a bend the men halt and set off again, too briefly for anyone to be seen stopping.</summary>
    [Fact]
    public void OnABendMembersHaltAndGoWithoutShowingAStop()
    {
        // Two seconds to the right stretch the file along X; the change from D to W then gives
        // every follower a corner to turn.
        var men = Deploy(FullSquad);
        Play.Hold(Key.D);
        Play.Wait(2);
        Play.Release(Key.D);
        Play.Hold(Key.W);
        Play.Wait(0.1f);

        var halted = new HashSet<Player>();
        for (int frame = 0; frame < 60; frame++, Play.Step())
        {
            // A man counts as halted if isMove is false in even one of the 60 frames. The picture
            // is checked in the same frame, so he must still show a walk while he stands.
            foreach (var man in men.Where(man => !man.isMove)) halted.Add(man);
            Assert.All(men, man => Assert.Contains("/walk-", Picture(man)));
        }
        // Set equality works both ways: each follower must have halted at least once, and the
        // leader not at all.
        Assert.Equal(men.Skip(1).ToHashSet(), halted);
    }

    /// <summary>A leader who turns back makes his way through his file, which then falls in behind him.</summary>
    [Fact]
    public void TheFileFallsInBehindALeaderWhoTurnsBack()
    {
        // Three seconds of S leave the followers above the leader, so W sends him straight back
        // through them.
        var men = Deploy(FullSquad);
        Play.HoldFor(Key.S, 3);
        Play.Hold(Key.W);
        Play.Wait(4.5f);

        // A positive difference means the man ahead is now the higher one, so the file has turned
        // round in its old order. W is still held, which is why all must be moving.
        Assert.All(men.Zip(men.Skip(1)), pair => Assert.InRange(pair.First.Position.Y - pair.Second.Position.Y, 0.17f, 0.3f));
        Assert.All(men, man => Assert.True(man.isMove));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void ADiveEndsAtTheThinnestWall(int frameRate)
    {
        // At 30 frames a second a man covers four times as much ground in a frame as at 120, and
        // so could more easily step across a thin wall between two checks.
        var men = Deploy(RIFLEMAN, MEDIC, SAPPER);
        PutSquadAt(new Vec2(-3, 0));
        Time.FrameRate = frameRate;
        Play.Hold(Key.A);
        Play.Wait(0.6f);
        Play.Press(Key.Space);
        Play.Wait(1);

        // Spent stamina proves that the dive took place; without this, a squad that merely walked
        // up to the wall would pass.
        Assert.True(Squad.stamina < Squad.staminaMax);
        Assert.All(men, man => Assert.True(man.Position.X > -4));
    }

    [Fact]
    public void AClickedWalkTakesEveryoneRoundAWall()
    {
        var men = Deploy(FullSquad);
        PutSquadAt(new Vec2(3, 0));
        var goal = new Vec2(4.8f, 0.3f);

        // The goal is turned into a screen point only after PutSquadAt has let the camera settle,
        // since the conversion depends on where the camera is.
        Play.ClickAt(Camera.Main.WorldToScreen(goal), Key.MouseRight);
        // This wait would also end at once if the walk had never begun; the distance check below
        // tells the two apart. The further second lets the followers close up.
        Play.WaitUntil(() => !Leader.isToMove, "the leader to arrive", 10);
        Play.Wait(1);

        Assert.InRange(Vec2.Distance(Leader.Position, goal), 0, 0.12f);
        Assert.All(men, man => Assert.True(man.Position.X > 4 && !man.isMove, $"{man.mosType} is at {man.Position}"));
    }

    /// <summary>A man who arrives is told to stop: lying down he stays down and still; a wader treads water.</summary>
    [Theory]
    [InlineData(true, 0, 0, 1, 0, "crawl-side", 0, "stop")]
    [InlineData(false, 2.75f, -5.5f, 2.2f, -5.5f, "swimshallow-side", 1, "swimshallow")]
    public void AManWhoArrivesKeepsHisPose(bool crawls, float x, float y, float goalX, float goalY, string pose, float speed, string trigger)
    {
        Deploy(RIFLEMAN);
        PutSquadAt(new Vec2(x, y));
        // Space pressed while he stands lays him down; pressed on the run it would start a dive.
        if (crawls) Play.Press(Key.Space);
        var goal = new Vec2(goalX, goalY);

        Play.ClickAt(Camera.Main.WorldToScreen(goal), Key.MouseRight);
        Play.WaitUntil(() => !Leader.isToMove, "the leader to arrive", 5);
        Play.Wait(0.5f);

        Assert.InRange(Vec2.Distance(Leader.Position, goal), 0, 0.12f);
        Assert.Contains($"/{pose}-", Picture(Leader));
        // Zero freezes the crawl picture of a man lying still, while a wader's animation runs on
        // at 1 though he has arrived.
        Assert.Equal(speed, Leader.animator!.Speed);
        Assert.Equal(trigger, Leader.stateTrigger);
    }

    [Fact]
    public void TheStickCancelsAClickedWalk()
    {
        Deploy(RIFLEMAN);
        Play.ClickAt(Camera.Main.WorldToScreen(new Vec2(2, 0)), Key.MouseRight);
        Play.Wait(0.3f);
        Play.HoldFor(Key.W, 0.2f);
        Play.Wait(2);

        // The lower bound shows that the clicked walk had begun, the upper that it was dropped:
        // two more seconds of it would have brought him near 2.
        Assert.InRange(Leader.Position.X, 0.1f, 0.6f);
        Assert.False(Leader.isMove);
    }

    [Fact]
    public void ASquadThatStandsLiesDownAndCrawlsAtHalfPace()
    {
        var men = Deploy(RIFLEMAN, MEDIC);
        Play.Press(Key.Space);
        float start = Leader.Position.X;
        Play.HoldFor(Key.D, 2);
        Play.Wait(0.3f);

        // Two seconds at half pace cover 2 × 0.5 = 1 times moveSpeed, so the distance equals the
        // speed as a number.
        Assert.Equal(Squad.moveSpeed, Leader.Position.X - start, 0.05f);
        Assert.All(men, man => Assert.Contains("/crawl-side-", Picture(man)));
        Assert.All(men, man => Assert.Equal(0, man.animator!.Speed));

        Play.Press(Key.Space);
        Play.Step(2);
        Assert.All(men, man => Assert.Contains("/normal-", Picture(man)));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void ASquadThatRunsDivesClearOfABlastAndGetsUp(int frameRate)
    {
        var men = Deploy(RIFLEMAN, MEDIC);
        Time.FrameRate = frameRate;
        Play.Hold(Key.D);
        Play.Wait(0.5f);
        var start = Leader.Position;
        // Space comes before D is released because only a running squad dives; a standing one lies
        // down.
        Play.Press(Key.Space);
        Play.Release(Key.D);
        Play.Step();

        Assert.All(men, man => Assert.Contains("/crawl-", Picture(man)));
        // The squad pays slidingStamina once, not once for each man.
        Assert.Equal(Squad.staminaMax - Options.slidingStamina, Squad.stamina, 1f);

        Play.WaitUntil(() => Leader.IsState(State.Idle), "the dive to end", 1);
        Play.Step(2);
        // One range serves both frame rates, so the length of the dive must not hang on the size
        // of a step.
        Assert.InRange(Leader.Position.X - start.X, 0.8f, 1.1f);
        Assert.Equal(start.Y, Leader.Position.Y, 0.02f);
        Assert.Contains("/normal-", Picture(Leader));
        Assert.Equal(Options.shadowYWhenIdle, Leader.shadow!.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void WaterSlowsASoldierAndTheDepthsTakeHisGun()
    {
        Deploy(RIFLEMAN);
        PutSquadAt(new Vec2(0, -3));
        Play.Hold(Key.S);
        (FieldType Ground, string Pose, float Pace, bool IsArmed)[] crossing =
        [
            (FieldType.WaterShallow, "swimshallow", 0.6f, true),
            (FieldType.WaterDeep, "swimdeep", 0.3f, false),
            (FieldType.WaterShallow, "swimshallow", 0.6f, true),
            (FieldType.Land, "walk", 1, true),
        ];
        // The entries follow the way south across the pond, and each wait starts where the last
        // one ended. Shallow water therefore stands twice, once for either edge, and the second
        // time the gun must be back in his hands.
        foreach (var (ground, pose, pace, isArmed) in crossing)
        {
            Play.WaitUntil(() => Leader.fieldType == ground, ground.ToString(), 12);
            // The field type changes first; picture, velocity and gun get three frames to follow.
            Play.Step(3);
            Assert.Contains($"/{pose}-front-", Picture(Leader));
            Assert.Equal(Squad.moveSpeed * pace, Leader.rigid2D!.Velocity.Length, 0.01f);
            Assert.Equal(isArmed, Leader.nowWeapon!.ActiveInScene);
            Assert.Equal(ground != FieldType.Land, Leader.aniFieldEffect!.ActiveInScene);
        }
    }

    /// <summary>Stops on the east bank of the pond, each with the ground and floor that a soldier standing there has.</summary>
    [Theory]
    [InlineData(false, "rise Land 2, bank Land 0")]
    [InlineData(false, "rise Land 2, shore WaterShallow 2, pond WaterShallow 2")]
    [InlineData(true, "pond Land 0, bank Land 0")]
    public void TheGroundUnderfootSetsTheFloorAndTheWater(bool walksOnWater, string stops)
    {
        Deploy(RIFLEMAN);
        if (walksOnWater) Leader.SetESkillOption(ESkillOptionC.WalkOnWater, 0);
        var places = new Dictionary<string, Vec2> { ["rise"] = new(4, -5.5f), ["shore"] = new(2.75f, -5.5f), ["pond"] = new(2.2f, -5.5f), ["bank"] = new(5.5f, -5.5f) };

        // Each stop reads place, ground, floor. The order matters: coming from the rise, he keeps
        // floor 2 through the shore to the pond, while the bank puts him on 0.
        foreach (var stop in stops.Split(", ").Select(stop => stop.Split(' ')))
        {
            Leader.Position = places[stop[0]];
            Play.Step(3);
            // The place name stands on both sides only so that a failure shows which stop went
            // wrong.
            Assert.Equal((stop[0], Enum.Parse<FieldType>(stop[1]), int.Parse(stop[2])), (stop[0], Leader.fieldType, Leader.floor));
        }
    }

    [Fact]
    public void EveryGunPointsAtTheCursorAndStaysUpright()
    {
        var men = Deploy(RIFLEMAN, MEDIC);
        // The angles include both sides of straight up (88 and 92), nearly straight down (268) and
        // half turns such as 10 to 190, where a gun has to flip over.
        foreach (int degrees in new[] { 0, 180, 50, 130, 88, 92, 230, 310, 268, 10, 190 })
        {
            var point = Leader.Position.XY + Vec2.FromAngle(degrees) * 1.1f;
            AimAndHold(Key.Shift, point, 0.3f);
            foreach (var man in men)
            {
                var gun = man.nowWeapon!;
                // Measured from each man's own place, since the medic stands apart from the leader
                // and needs another angle to the same cursor.
                var wanted = Play.Game.GetSearchPos() - man.Position.XY;
                Assert.InRange(Vec2.Angle(gun.GetGunPoint() - gun.Position, wanted), 0, 2);
                // The gun's own up direction, taken into the world, must not point below the gun;
                // a mirrored man with an unflipped gun would fail here.
                Assert.True(gun.Node.ToWorld(Vec2.Up).Y >= gun.Position.Y - 0.01f, $"upside down at {degrees} degrees");
                Assert.Equal(wanted.X < 0, man.IsInverse());
            }
        }
    }
}
