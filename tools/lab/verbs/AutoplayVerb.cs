using System.CommandLine;

namespace Trevost.Lab;

sealed class AutoplayVerb : Command
{
    const int MostAttempts = 5;

    readonly Option<int[]> missions = new("--mission") { Description = "Play these missions", AllowMultipleArgumentsPerToken = true };
    readonly Option<bool> all = new("--all") { Description = "Play every mission" };
    readonly Option<int> seed = new("--seed") { Description = "The first attempt's seed", DefaultValueFactory = _ => 1 };
    readonly Option<int> attempts = new("--attempts") { Description = "Give up after so many", DefaultValueFactory = _ => MostAttempts };
    readonly Option<DifficultyLevel> difficulty = new("--difficulty") { Description = "Normal, Hard or Hell" };
    readonly Option<bool> idle = new("--idle") { Description = "Touch nothing; succeeds if that wins no mission" };
    readonly Option<string?> shots = new("--shots") { Description = "Save a picture every ten seconds", HelpName = "DIR" };
    readonly Option<bool> trace = new("--trace") { Description = "Say every ten seconds what the bot is doing" };

    public AutoplayVerb() : base("autoplay", "Has a bot play through keys and mouse; prints one JSON line an attempt")
    {
        foreach (var option in new Option[] { missions, all, seed, attempts, difficulty, idle, shots, trace }) Add(option);
        SetAction(Run);
    }

    int Run(ParseResult given)
    {
        var style = new PlayStyle(given.GetValue(seed), given.GetValue(difficulty), given.GetValue(idle))
        {
            Shots = given.GetValue(shots),
            Trace = given.GetValue(trace) ? Console.Error.WriteLine : null,
        };
        int[] chosen = given.GetValue(all) ? [.. Enumerable.Range(1, KTDefine.MAX_MISSION)] : given.GetValue(missions) ?? [];
        if (chosen.Length == 0 || chosen.Any(mission => mission is < 1 or > KTDefine.MAX_MISSION))
        {
            throw new DriverException($"Say what to play: --mission 1 to {KTDefine.MAX_MISSION}, or --all.");
        }
        return chosen.Count(mission => !Try(mission, style, style.IsIdle ? 1 : given.GetValue(attempts))) == 0 ? 0 : 1;
    }

    static bool Try(int mission, PlayStyle style, int attempts)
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
}
