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
        foreach (var problem in check.Problems) Console.WriteLine(problem);
        Console.WriteLine($"{check.FileCount} files, {check.Problems.Count} problems");
        return check.Problems.Count == 0 ? 0 : 1;
    }
}
