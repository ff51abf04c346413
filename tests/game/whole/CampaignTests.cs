/*
 * Lets the bot play the whole campaign through Sweep, once in earnest and once idle, and judges
 * each mission by the attempts it printed. AttemptsOf turns a process's output into Attempt
 * records for both tests. Failures are collected and reported together, so one bad mission does
 * not hide the rest.
 */
using System.Text.Json;

namespace Trevost.Game.Tests;

/// <summary>Every mission played by the bot, as <c>./dev autoplay --all</c> does, each in a process of its own.</summary>
public sealed class CampaignTests
{
    const int MostAttempts = 5;

    static readonly int[] Missions = [.. Enumerable.Range(1, KTDefine.MAX_MISSION)];

    [Fact]
    public void EveryMissionIsWonWithinFiveAttemptsWithoutAnError()
    {
        var problems = new List<string>();
        foreach (var outcome in Sweep.Play(Missions, "--seed", "1", "--attempts", $"{MostAttempts}"))
        {
            var attempts = AttemptsOf(outcome);
            // The count is tested before the last attempt is read, because indexing an empty list
            // would throw.
            if (!outcome.IsSuccess || attempts.Count is 0 or > MostAttempts || !attempts[^1].IsWon())
                problems.Add($"mission {outcome.Mission} is lost: {outcome.Output}{outcome.Complaints}");
            // Errors count even in a mission that was won, so one mission can add two entries.
            if (attempts.Any(attempt => attempt.Errors > 0))
                problems.Add($"mission {outcome.Mission} logs errors: {outcome.Complaints}");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void NoMissionIsWonByASquadThatTouchesNothing()
    {
        var won = new List<string>();
        foreach (var outcome in Sweep.Play(Missions, "--seed", "1", "--idle"))
        {
            var attempts = AttemptsOf(outcome);
            if (!outcome.IsSuccess || attempts.Count != 1 || attempts[0].IsWon() || attempts[0].Errors > 0)
                won.Add($"mission {outcome.Mission}: {outcome.Output}{outcome.Complaints}");
        }
        Assert.True(won.Count == 0, string.Join('\n', won));
    }

    /// <summary>
    /// Only lines that begin with a brace are parsed, which leaves room for plain text in the
    /// output.
    /// </summary>
    static List<Attempt> AttemptsOf(Sweep.Outcome outcome) =>
        [.. outcome.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line.StartsWith('{'))
            .Select(line => JsonSerializer.Deserialize<Attempt>(line, JsonSerializerOptions.Web)!)];
}
