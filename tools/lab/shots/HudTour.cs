/*
 * Pictures the mission display in one running mission: the plain display, the tips, the skill of
 * four specialties, the squad formation, a tank and the test tools. Walk prepares the profile,
 * starts the mission and then chains six iterators over the same session. They share the squad,
 * the pointer and the held keys, so each part puts back what would disturb the next. The test
 * tools come last because they leave test mode on.
 */
namespace Trevost.Lab;

/// <summary>The displays and controls of a mission, for each specialty and in a tank.</summary>
public sealed class HudTour : Tour
{
    const float SettleSeconds = 1.5f;

    /// <summary>
    /// Not an iterator itself: the setup runs as soon as Walk is called, and only the chained parts
    /// wait to be enumerated.
    /// </summary>
    public override IEnumerable<string> Walk(Session game)
    {
        // Supports and item slots are filled before StartMission, so that the mission begins with
        // them.
        game.Profile.support =
            [(short)RiflemanSupport.AirScout, (short)RiflemanSupport.Atrillery, (short)RiflemanSupport.DeployNormalTank];
        game.Profile.listCosumableItemSlot = [.. DataManager.instance.listConsumableItemData.Take(4).Select(item => item.ID)];
        // Range takes a start and a count, so this gives PlayerTypeMax soldiers of consecutive
        // types, beginning with RIFLEMAN.
        game.StartMission(1, [.. Enumerable.Range((int)MosType.RIFLEMAN, (int)MosType.PlayerTypeMax).Cast<MosType>()]);
        game.Wait(SettleSeconds);
        game.Dismiss().Screens.panelTutorial.SetAllActive(false);
        (game.Game.currentSquad.grenadeCount, game.Game.currentSquad.missileCount) = (4, 2);
        // The counts were written straight into the squad, so the display is told to refresh.
        game.Screens.UpdateSquadBullet(0);
        game.PointAt(game.Leader.Position + new Vec2(1.4f, 0.5f));
        return Display(game).Concat(Tips(game)).Concat(Skills(game)).Concat(Formation(game))
            .Concat(Tank(game)).Concat(TestTools(game));
    }

    static IEnumerable<string> Display(Session game)
    {
        // The button stays down across the yield, so the picture is taken while firing; it is
        // released only when the walk resumes.
        game.Hold(Key.MouseLeft);
        game.Wait(0.5f);
        yield return "hud";
        game.Release(Key.MouseLeft);

        game.Press(Key.R);
        game.Wait(0.2f);
        yield return "hud-reload";

        game.Press(Key.Digit2);
        game.Screens.panelPlay.TimeCountDownOn(95);
        game.Wait(0.3f);
        yield return "hud-item";
        game.Screens.panelPlay.TimeCountDownOff();

        game.Wait(4);
        // The same key opens and closes each screen, hence the second press after the picture.
        foreach (var (key, screen) in new[] { (Key.M, "tactical-map"), (Key.P, "pause") })
        {
            game.Press(key);
            yield return screen;
            game.Press(key);
        }
    }

    static IEnumerable<string> Tips(Session game)
    {
        // Tips are shown three at a time so they fit on a picture: seven would make pages 1 to 3,
        // the last with a single tip.
        foreach (var (page, tips) in game.Screens.panelTutorial.Chunk(3).Index())
        {
            tips.SetAllActive(true);
            game.Wait(0.5f);
            yield return $"hud-tips-{page + 1}";
            tips.SetAllActive(false);
        }
    }

    static IEnumerable<string> Skills(Session game)
    {
        foreach (var specialty in new[] { MosType.RIFLEMAN, MosType.ROCKETMAN, MosType.SNIPER, MosType.SPECIALIST })
        {
            game.Steer(specialty);
            game.Press(Key.F);
            if (specialty == MosType.RIFLEMAN) game.Press(Key.Digit7);
            // Aimed anew on each round, because Steer changes who is led and the point is measured
            // from the leader.
            game.PointAt(game.Leader.Position + new Vec2(1.4f, 0.5f));
            game.Wait(SettleSeconds);
            yield return $"hud-{specialty.MemberName().ToLowerInvariant()}";
            // The second F puts the skill away before the next specialty is steered.
            game.Press(Key.F);
            game.Wait(SettleSeconds);
        }
    }

    static IEnumerable<string> Formation(Session game)
    {
        game.HoldRow(game.Game.currentSquad.members[^1]);
        game.HoldRow(game.Game.currentSquad.members[^2]);
        game.Click("btnDivide");
        game.Click("btnSquad-0");
        game.Click("grenadeShare/more");
        yield return "hud-formation";
        game.Click("btnFormation");
    }

    static IEnumerable<string> Tank(Session game)
    {
        game.Board("vehicles/tank");
        // Boarding has to come first, as currentVehicle is read without a null check.
        game.PointAt(game.Game.currentVehicle!.Position + new Vec2(2, 0.6f));
        game.Hold(Key.MouseLeft);
        game.Wait(SettleSeconds);
        yield return "hud-tank";
        game.Release(Key.MouseLeft);
    }

    static IEnumerable<string> TestTools(Session game)
    {
        game.Game.gameOption.AddDebugOption(GameOption.DebugOption.TestModeOn);
        game.Screens.panelSetting.InitTestMode();
        game.Step();
        game.Click("toggleTests");
        game.Click("btnFrameDetail");
        game.Wait(0.5f);
        yield return "hud-test-tools";
    }
}
