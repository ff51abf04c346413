using System.Globalization;
using System.Reflection;

namespace Trevost.Engine;

/// <summary>The controls for whatever runs the engine: the window, a tool or a test. One run at a time in a process.</summary>
public static class Host
{
    static MethodInfo[] resets = [];

    /// <summary>Begins a run with an empty world; load a scene and call <see cref="World.Step"/> once a frame.</summary>
    public static void Start(HostOptions options)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        Assembly[] assemblies = [typeof(Host).Assembly, .. options.Assemblies];
        var types = assemblies.Distinct().SelectMany(assembly => assembly.GetTypes()).ToArray();
        resets = [.. types.SelectMany(ResetsOf)];
        ComponentNames.Use(types);

        World.Clear();
        Node.ResetIds();
        Time.Reset();
        Input.Reset();
        Assets.Reset();
        App.Reset(options);
        Rng.Seed(options.Seed);
        Clock.Source = options.Clock;
        Cipher.Use(options.Settings);
        Prefs.Open(options.DataFolder);
    }

    /// <summary>Losing the focus is going to the background.</summary>
    public static void SetFocus(bool focused)
    {
        if (!focused) Input.ReleaseAll();
        World.Broadcast(Callback.OnAppPause, !focused);
    }

    public static void NotifyResize() => World.Broadcast(Callback.OnScreenResize);

    /// <summary>Ends the run, giving the rules their last chance to save.</summary>
    public static void Stop()
    {
        World.Broadcast(Callback.OnAppQuit);
        World.Clear();
    }

    internal static void ResetStatics()
    {
        foreach (var reset in resets) reset.Invoke(null, null);
    }

    static IEnumerable<MethodInfo> ResetsOf(Type type) =>
        type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(method => method.IsDefined(typeof(OnSceneResetAttribute)));
}
