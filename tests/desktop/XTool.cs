using System.Diagnostics;

namespace Trevost.Desktop.Tests;

static class XTool
{
    /// <summary>Runs a chain of xdotool commands, by default on this process's display, and returns what it printed.</summary>
    public static string Run(string commands, string? display = null)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true };
        if (display != null) start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0 ? output.Trim() : throw new IOException($"xdotool {commands} failed.");
    }
}
