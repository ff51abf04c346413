/*
 * Plays whole stretches of the game through Attempt, Commander, Campaign and Survival, and checks
 * what the player has won, earned and kept. Each test opens its own Session and disposes of it at
 * the end; most also require its error list to be empty. PlayStyle decides whether the bot plays
 * or stands idle, and which seed it uses.
 */
namespace Trevost.Game.Tests;

/// <summary>The game played with keys and mouse alone, as <c>./dev autoplay</c> does.</summary>
public sealed class PlaythroughTests
{
    static readonly PlayStyle Keen = new(), Idle = new(IsIdle: true);

    [Fact]
    public void ANewPlayerWinsTheFirstMissionAndFindsItWonAfterARestart()
    {
        // Both sessions use this folder, so the second sees only what the first one saved. The
        // first is disposed of before the second opens, as a real restart would do.
        var folder = Directory.CreateTempSubdirectory("trevost-");
        (int, int, int, int) earned;
        using (var first = new Session(dataFolder: folder.FullName))
        {
            int purse = first.Profile.gold;
            Assert.True(Attempt.FromTitle(first, 1, Keen).IsWon());
            Assert.True(first.Profile.gold > purse);
            Assert.Empty(first.Errors);
            earned = Progress(first.Profile);
        }

        using (var second = new Session(dataFolder: folder.FullName))
        {
            var commander = new Commander(second);
            commander.GoToLobby();
            Assert.Equal(earned, Progress(second.Profile));
            commander.Choose(2);
            Assert.Equal(2, second.Screens.panelGear.missionData?.ID);
            Assert.Empty(second.Errors);
        }
        folder.Delete(recursive: true);

        // Mission stars, gold, tp and the squad's total experience form one tuple, so the two
        // sessions compare in a single assertion.
        static (int, int, int, int) Progress(UserInfo profile) =>
            (profile.listMission[0].starNormal, profile.gold, profile.tp, profile.listSquadderInfo.Sum(soldier => soldier.exp));
    }

    [Fact]
    public void DoingNothingWinsNothing()
    {
        using var game = new Session();
        Assert.False(Attempt.FromTitle(game, 1, Idle).IsWon());
        Assert.Equal(0, game.Game.GetLastClearMissionID());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheSeedDecidesEverything()
    {
        var first = Attempt.Of(1, new PlayStyle(Seed: 7));
        // A different seed must change the hash, while the same seed must give an equal attempt;
        // otherwise a constant result would pass.
        Assert.NotEqual(first.Hash, Attempt.Of(1, new PlayStyle(Seed: 8)).Hash);
        Assert.Equal(first, Attempt.Of(1, new PlayStyle(Seed: 7)));
    }

    [Fact]
    public void APlayerWithNoSoldiersAndNoMoneyCanFightOnTheNextDay()
    {
        using var game = new Session();
        var commander = new Commander(game);
        commander.GoToLobby();
        commander.CollectGifts();
        commander.Choose(1);
        commander.Deploy();
        commander.HearBriefing();
        game.Wait(5);
        // Loops over a copy, because a soldier's death may change listPlayer during the loop.
        foreach (var soldier in game.Game.listPlayer.ToList())
        {
            soldier.Damage(soldier, int.MaxValue, soldier.Position);
        }
        game.WaitUntil(() => game.Game.HasMissionEnded, "the defeat");
        commander.Return();
        (game.Profile.gold, game.Profile.gem, game.Profile.tp) = (0, 0, 0);
        // Confirms the starting point: the squad is gone and the money has just been set to zero,
        // so only the day's wait can help.
        Assert.Empty(game.Profile.listSquadderInfo);

        game.LeaveAlone(TimeSpan.FromDays(1));
        Assert.Contains(new Campaign(game, Keen).Play(mostAttempts: 2), attempt => attempt.IsWon());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ANewPlayerSurvivesTenLevelsAndKeepsWhatHeBoughtBetweenThem()
    {
        using var game = new Session();
        var waves = new Survival(game, Keen).PlayTo(10, mostRuns: 3).ToList();

        // Lost runs are filtered out; the levels won must be 1 to 10 in order, with none missing
        // or repeated.
        Assert.Equal(Enumerable.Range(1, 10), waves.Where(wave => wave.IsWon()).Select(wave => wave.Level));
        Assert.True(game.Game.IsState(GameState.Lobby));
        Assert.Equal(11, game.Profile.nextSurvivalLevel);
        Assert.True(game.Profile.levelSurvivalDamage > 0 && game.Profile.levelSurvivalHP > 0);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheLastSurvivalLevelCanBeClearedWithTheUpgradesOfALongRun()
    {
        using var game = Session.MidCampaign(KTDefine.MAX_MISSION);
        var profile = game.Profile;
        (profile.nextSurvivalLevel, profile.levelSurvivalDamage, profile.levelSurvivalHP) = (KTDefine.MAX_SURVIVAL, 80, 80);
        // PlayTo may report lost runs before the win, so only the final wave is judged.
        var last = new Survival(game, Keen).PlayTo(KTDefine.MAX_SURVIVAL, mostRuns: 3).Last();

        Assert.Equal((KTDefine.MAX_SURVIVAL, true), (last.Level, last.IsWon()));
        Assert.Empty(game.Errors);
    }
}
