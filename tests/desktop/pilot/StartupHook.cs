using System.Runtime.Loader;
using Trevost.Desktop.Tests;

/// <summary>The runtime calls this before the program's Main when DOTNET_STARTUP_HOOKS names this assembly.</summary>
static class StartupHook
{
    public static void Initialize()
    {
        string folder = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, name) =>
            Path.Combine(folder, $"{name.Name}.dll") is var file && File.Exists(file) ? context.LoadFromAssemblyPath(file) : null;
        new Thread(Pilot.Run) { IsBackground = true }.Start();
    }
}
