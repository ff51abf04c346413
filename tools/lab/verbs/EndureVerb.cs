/*
 * Runs the damage tests and then the kill tests on saves, prints the faults of both, and exits
 * with 0 only if there are none.
 */
using System.CommandLine;
using System.Text.Json;

namespace Trevost.Lab;

sealed class EndureVerb : Command
{
    readonly Option<int> kills = Flag.WithDefault("--kills", 200, "Times to kill a game that is saving");
    readonly Option<int> mutations = Flag.WithDefault("--mutations", 10_000, "Damaged copies of each file");
    readonly Option<string?> victim = new("--victim") { Hidden = true };

    public EndureVerb() : base("endure", "Tries to lose a save; the last line is JSON")
    {
        foreach (var option in new Option[] { kills, mutations, victim }) Add(option);
        SetAction(given => Run(given.GetValue(kills), given.GetValue(mutations), given.GetValue(victim)));
    }

    static int Run(int kills, int mutations, string? victimFolder)
    {
        // With a folder, this process is the one that saves. If the call returned, the tests below
        // would run here too.
        if (victimFolder != null) PowerCuts.SaveForEver(victimFolder);

        List<string> faults = [.. BitRot.Run(mutations), .. PowerCuts.Run(kills)];
        faults.ForEach(Console.WriteLine);
        // The parameter names become JSON keys, so renaming them changes the output.
        Console.WriteLine(JsonSerializer.Serialize(new { kills, mutations, faults = faults.Count }));
        return faults.Count == 0 ? 0 : 1;
    }
}
