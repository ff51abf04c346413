namespace Trevost.Engine;

/// <summary>Replaces a file so that a crash at any moment leaves either the old or the new contents, whole.</summary>
public static class AtomicFile
{
    /// <exception cref="IOException">For whatever reason the file could not be replaced; it is as it was.</exception>
    public static void Write(string path, ReadOnlySpan<byte> contents)
    {
        string beside = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(beside, FileMode.Create, FileAccess.Write))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(beside, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Discard(beside);
            throw new IOException($"Cannot write {path}: {e.Message}", e);
        }
    }

    /// <summary>A leftover does no harm, so failing to remove it must not hide the failure that left it.</summary>
    static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot remove {path}: {e.Message}");
        }
    }
}
