namespace Trevost.Desktop.Tests;

/// <summary>A test that needs the virtual screen, which only Linux has.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Needs Xvfb and xdotool.";
    }
}
