/*
 * Has the bakery write the sheets in a process of its own, waits for it to end and passes on its
 * exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Trevost.Lab;

sealed class SheetsVerb : Command
{
    public SheetsVerb() : base("sheets", "Writes contact sheets of every sprite, by family")
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where to put them" };
        Add(folder);
        SetAction(given => Run(given.GetValue(folder)!));
    }

    /// <summary>The bakery draws them; it runs apart, as it alone has the picture libraries.</summary>
    static int Run(DirectoryInfo folder)
    {
        // Found from the baked content's folder, so the bakery must have been built there
        // beforehand.
        var bakery = Path.Combine(ContentPaths.Baked, "..", "bin", "Trevost.Bake", "tool", "Trevost.Bake.dll");
        // ProcessPath is the program running this process, and it must be one that takes a dll as
        // its first argument.
        using var process = Process.Start(Environment.ProcessPath!, [Path.GetFullPath(bakery), "sheets", folder.FullName]);
        process.WaitForExit();
        return process.ExitCode;
    }
}
