namespace Trevost.Desktop;

/// <summary>The player's own folder.</summary>
static class DataFolder
{
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Trevost");

    /// <summary>Creates the folder, proves that a save could be written to it, and gives its full path.</summary>
    public static string Prepare(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CannotStartException($"The data folder '{path}' cannot be written to; name another with --data-dir.");
        }
    }
}
