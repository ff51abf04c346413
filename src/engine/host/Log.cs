namespace Trevost.Engine;

/// <summary>The log. The host decides where its lines go; tests and tools fail on an error.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string line) => Written?.Invoke(LogLevel.Info, line);
    public static void Warning(string line) => Written?.Invoke(LogLevel.Warning, line);
    public static void Error(string line) => Written?.Invoke(LogLevel.Error, line);

    public static void Exception(Exception exception, Component? source = null) =>
        Error(source is null ? exception.ToString() : $"{source.Node.Path} ({source.GetType().Name}): {exception}");
}
