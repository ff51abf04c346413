/*
 * Checks the content and then the stages, prints the problems of both together, and exits with 0
 * only if there are none.
 */
using System.CommandLine;

namespace Trevost.Lab;

sealed class CheckVerb : Command
{
    public CheckVerb() : base("check", "Loads all content and prints each problem with its file and line") =>
        SetAction(_ => Run());

    static int Run()
    {
        using var driver = new Driver();
        var check = ContentCheck.Run();
        var problems = check.Problems.ToList();

        // While missions are still being written, something has to be left for them.
        var campaign = StageCheck.Campaign().ToList();
        // These become problems only once the number of campaign stages with an objective, hidden
        // ones included, equals StageCheck.Missions. Before that they are printed as a note and
        // leave the exit code alone.
        var unused = UnusedKinds.In(campaign);
        if (campaign.Count(stage => stage.GetInChildren<StageObjective>(includeHidden: true) != null) == StageCheck.Missions)
            problems.AddRange(unused.Select(kind => $"content/stages: no stage uses the {kind}; give it a place in one"));
        else if (unused.Count > 0) Console.WriteLine($"No stage uses yet: {string.Join(", ", unused)}");

        problems.AddRange(StageCheck.AllStages().SelectMany(StageCheck.ProblemsOf));
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{check.FileCount} files, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
