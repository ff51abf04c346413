/*
 * Starts this same assembly again under dotnet with the given arguments, waits for it to end and
 * returns its exit code and both outputs.
 */
using System.Diagnostics;

namespace Trevost.Lab;

/// <summary>Runs a verb of <c>./dev</c> in a process of its own.</summary>
public static class Workshop
{
    public static (int ExitCode, string Output, string Complaints) Run(params string[] arguments)
    {
        using var child = Process.Start(new ProcessStartInfo("dotnet", [typeof(Workshop).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Read alongside the output, since a child that fills an unread pipe would block and never
        // end.
        var complaints = child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, output, complaints.Result);
    }
}
