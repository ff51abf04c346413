using System.Collections.Concurrent;

namespace Trevost.Engine;

/// <summary>What the rules may ask of the program that hosts them.</summary>
public static class App
{
    static readonly ConcurrentQueue<Action> posted = [];
    static readonly Dictionary<Type, object> services = [];

    static HostOptions options = new();

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>The player's own folder, for saves and the log.</summary>
    public static string DataFolder => options.DataFolder;
    public static bool IsKoreanDevice => options.IsKoreanDevice;
    public static bool IsQuitRequested { get; private set; }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    public static string Setting(string key, string fallback = "") => options.Settings.Get(key, fallback);

    /// <summary>Hands the rules an outside service. It stays across scene loads.</summary>
    public static void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    public static T Service<T>() where T : class =>
        services.GetValueOrDefault(typeof(T)) as T
            ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}");

    /// <summary>Runs an action on the main thread at the start of a later frame. Any thread may call this.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    internal static void RunPosted()
    {
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void Reset(HostOptions hostOptions)
    {
        options = hostOptions;
        IsQuitRequested = false;
        posted.Clear();
        services.Clear();
    }
}
