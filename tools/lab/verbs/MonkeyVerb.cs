/*
 * Has Monkey press at random for the given minutes of game time, prints its errors and where it
 * got stuck, and exits with 0 only if there was neither.
 */
using System.CommandLine;
using System.Text.Json;

namespace Trevost.Lab;

sealed class MonkeyVerb : Command
{
    readonly Option<int> seed = Flag.WithDefault("--seed", 1, "Even: a new profile; odd: mid-campaign");
    readonly Option<float> minutes = Flag.WithDefault("--minutes", 5f, "Minutes of game time");
    readonly Option<string?> picture =
        new("--picture") { Description = "Where to save the screen if it gets stuck", HelpName = "FILE" };

    public MonkeyVerb() : base("monkey", "Presses random keys and widgets, and changes the focus; the last line is JSON")
    {
        foreach (var option in new Option[] { seed, minutes, picture }) Add(option);
        SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes), given.GetValue(picture)));
    }

    static int Run(int seed, float minutes, string? picture)
    {
        var monkey = Monkey.Run(seed, minutes, picture);
        foreach (string error in monkey.Errors.Distinct()) Console.WriteLine(error);
        if (monkey.StuckAt != null) Console.WriteLine($"Stuck in {monkey.StuckAt}");

        // Repeated errors count here, though each is printed just once above, so the JSON may give
        // a higher number than there are lines.
        var (errors, stuck) = (monkey.Errors.Count, monkey.StuckAt == null ? 0 : 1);
        // The names of the locals become the JSON's keys, so renaming one changes the output.
        Console.WriteLine(JsonSerializer.Serialize(new { seed, minutes, widgets = monkey.Clicked.Count, errors, stuck }));
        return errors + stuck == 0 ? 0 : 1;
    }
}
