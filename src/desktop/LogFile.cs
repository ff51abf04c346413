namespace Trevost.Desktop;

/// <summary>Writes this run's log to trevost.log, and its errors to the console as well.</summary>
sealed class LogFile : IDisposable
{
    /// <summary>A fault that repeats every frame must not fill the disk.</summary>
    const long LargestFile = 16 << 20;

    readonly Lock gate = new();
    readonly StreamWriter writer;
    string lastError = "";
    long written;

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "trevost.log");
        try
        {
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, 0));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"{path} cannot be written; move it aside, or name another folder with --data-dir.");
        }
        writer.AutoFlush = true;
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
    }

    void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            if (written > LargestFile || (level == LogLevel.Error && line == lastError)) return;

            if (level == LogLevel.Error) Console.Error.WriteLine(lastError = line);
            written += line.Length;
            try
            {
                writer.WriteLine($"{Clock.Now:HH:mm:ss.fff} {level,-7} {line}");
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                written = long.MaxValue;
            }
        }
    }
}
