/*
 * Turns the command line into a play style and a choice of what to play, and exits with 0 on
 * success and 1 on failure. Run takes the first choice that applies: the campaign, then survival,
 * then missions. A single mission is retried here, while several go to Sweep together with the
 * manner options as text. Attempts are printed to standard output; traces, session errors and the
 * list of failed missions go to standard error. Idle play turns the result round for missions and
 * survival, where success then means that the bot did not win.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Trevost.Lab;

sealed class AutoplayVerb : Command
{
    const int MostAttempts = 5;

    readonly Option<int[]> missions =
        new("--mission") { Description = "Play these missions", AllowMultipleArgumentsPerToken = true };
    readonly Option<bool> all = new("--all") { Description = "Play every mission, side by side" };
    readonly Option<int?> survival = new("--survival") { Description = "Play survival up to this level", HelpName = "LEVELS" };
    readonly Option<bool> campaign = new("--campaign") { Description = "Play from a new profile to the ending" };
    readonly Option<int> seed = Flag.WithDefault("--seed", 1, "The first attempt's seed");
    readonly Option<int> attempts =
        Flag.WithDefault("--attempts", MostAttempts, "Give up after so many");
    readonly Option<DifficultyLevel> difficulty = new("--difficulty") { Description = "Normal, Hard or Hell" };
    readonly Option<bool> idle = new("--idle") { Description = "Touch nothing in battle; succeeds if that wins no mission" };
    readonly Option<string?> shots = new("--shots") { Description = "Save a picture every ten seconds", HelpName = "DIR" };
    readonly Option<bool> trace = new("--trace") { Description = "Say every ten seconds what the bot is doing" };

    public AutoplayVerb() : base("autoplay", "Has a bot play through keys and mouse; prints one JSON line an attempt")
    {
        // Manner is used here to register its options and in PlaySideBySide to pass them on, so an
        // option added to it reaches both.
        foreach (var option in new Option[] { missions, all, survival, campaign }.Concat(Manner)) Add(option);
        SetAction(given => Run(given) ? 0 : 1);
    }

    /// <summary>The options that say how to play, rather than what.</summary>
    Option[] Manner => [seed, attempts, difficulty, idle, shots, trace];

    bool Run(ParseResult given)
    {
        var style = new PlayStyle(given.GetValue(seed), given.GetValue(difficulty), given.GetValue(idle))
        {
            Shots = given.GetValue(shots),
            Trace = given.GetValue(trace) ? Console.Error.WriteLine : null,
        };
        // Idle play gets one try whatever --attempts says. The number also limits the campaign's
        // attempts and the survival runs.
        int tries = style.IsIdle ? 1 : given.GetValue(attempts);
        if (given.GetValue(campaign)) return PlayCampaign(style, tries);
        // A level that is absent or out of range falls through to the missions, so --survival 0
        // alone ends in the exception below.
        if (given.GetValue(survival) is >= 1 and <= KTDefine.MAX_SURVIVAL and var levels)
            return PlaySurvival(levels, style, tries);

        // With --all, the numbers given to --mission are ignored.
        int[] chosen = given.GetValue(all) ? [.. Enumerable.Range(1, KTDefine.MAX_MISSION)] : given.GetValue(missions) ?? [];
        // One number out of range refuses the whole list before anything is played.
        if (chosen.Length == 0 || chosen.Any(mission => mission is < 1 or > KTDefine.MAX_MISSION))
        {
            throw new DriverException($"Say what to play: --mission 1 to {KTDefine.MAX_MISSION}, --all,"
                + $" --survival 1 to {KTDefine.MAX_SURVIVAL} or --campaign.");
        }
        return chosen is [var only] ? PlayMission(only, style, tries) : PlaySideBySide(chosen, given);
    }

    /// <summary>
    /// Plays until a win, an error or the last attempt; with seed 1 the attempts use 1, 1001, 2001
    /// and so on. An error fails at once, even if that attempt was won. A win gives true in normal
    /// play and false in idle play, and running out of attempts gives the reverse.
    /// </summary>
    static bool PlayMission(int mission, PlayStyle style, int attempts)
    {
        for (int i = 0; i < attempts; i++)
        {
            // Far apart, so that the retries of one seed are not the first tries of the next.
            var attempt = Attempt.Of(mission, style with { Seed = style.Seed + i * 1000 });
            Console.WriteLine(attempt.ToJson());
            if (attempt.Errors > 0) return false;
            if (attempt.IsWon()) return !style.IsIdle;
        }
        return style.IsIdle;
    }

    bool PlaySideBySide(int[] chosen, ParseResult given)
    {
        // Writes the manner options back as arguments: --seed 7 becomes two strings, and a bare
        // --idle just one. Options that were not given have no result or an implicit one, and both
        // are dropped, so defaults are not passed on.
        var options = Manner.Select(given.GetResult).OfType<OptionResult>().Where(option => !option.Implicit)
            .SelectMany(option => option.Tokens.Select(token => token.Value).Prepend(option.Option.Name));
        var failed = new List<int>();
        foreach (var outcome in Sweep.Play(chosen, [.. options]))
        {
            // Each outcome is written as a block, which keeps the texts of missions played at the
            // same time apart.
            Console.Error.Write(outcome.Complaints);
            Console.Write(outcome.Output);
            if (!outcome.IsSuccess) failed.Add(outcome.Mission);
        }
        if (failed.Count > 0) Console.Error.WriteLine($"Failed: mission {string.Join(", ", failed)}");
        return failed.Count == 0;
    }

    static bool PlayCampaign(PlayStyle style, int attempts)
    {
        using var game = new Session(style.Seed);
        foreach (var attempt in new Campaign(game, style).Play(attempts)) Console.WriteLine(attempt.ToJson());
        // IsSound comes first because it also prints the errors; behind a condition that is false
        // it would be skipped and they would go unseen.
        return IsSound(game) && game.Screens.panelStory.IsEndStory && game.Game.GetLastClearMissionID() == KTDefine.MAX_MISSION;
    }

    static bool PlaySurvival(int levels, PlayStyle style, int runs)
    {
        using var game = new Session(style.Seed);
        bool isWon = false;
        foreach (var wave in new Survival(game, style).PlayTo(levels, runs))
        {
            Console.WriteLine(wave.ToJson());
            // Each wave overwrites this, so the last one decides: it must be won and be the level
            // asked for.
            isWon = wave.IsWon() && wave.Level == levels;
        }
        // True for a win in normal play and for no win in idle play.
        return IsSound(game) && isWon != style.IsIdle;
    }

    static bool IsSound(Session game)
    {
        foreach (string error in game.Errors.Distinct()) Console.Error.WriteLine(error);
        return game.Errors.Count == 0;
    }
}
