namespace Trevost.Engine;

/// <summary>Where the authored and the baked files are: beside a published program, or in the source tree.</summary>
public static class ContentPaths
{
    static readonly string root = FindRoot();

    public static string Authored { get; set; } = Path.Combine(root, "content");

    public static string Baked { get; set; } =
        Directory.Exists(Path.Combine(root, "baked")) ? Path.Combine(root, "baked") : Path.Combine(root, "artifacts", "baked");

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "scenes"))) return folder.FullName;
        }
        return AppContext.BaseDirectory;
    }
}
