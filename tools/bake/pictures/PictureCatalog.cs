/*
 * Gathers sprite jobs from model files and SVG drawings, keeps those whose names the caller wants,
 * and refuses a name that is used twice.
 */
namespace Trevost.Bake;

/// <summary>Finds every sprite that the content declares.</summary>
public static class PictureCatalog
{
    public const string ModelFolder = "content/models";
    public const string DrawingFolder = "content/art";

    public static List<PictureJob> Read(BakeContext context, Func<string, bool> wanted)
    {
        string version = context.CodeVersion("tools/bake/pictures");
        var files = ModelFile.LoadAll(context.Files(ModelFolder, "*.model").ToDictionary(file => file, context.ReadText));
        var orders = files.SelectMany(Interpreter.Orders).Where(order => wanted(order.Name)).ToList();
        var drawings = context.Files(DrawingFolder, "*.svg").SelectMany(file => Drawing.Jobs(file, context.ReadText(file)));
        List<PictureJob> jobs =
            [.. BakeContext.InParallel("models", orders, order => order.ToJob()), .. drawings.Where(job => wanted(job.Name))];

        var named = new Dictionary<string, PictureJob>();
        // TryAdd keeps the first holder of a name, so the body runs only for a later one and can
        // report both places.
        foreach (var job in jobs.Where(job => !named.TryAdd(job.Name, job)))
        {
            var first = named[job.Name];
            throw new BakeException(job.File, job.Line, $"the sprite '{job.Name}' already exists, at {first.File}:{first.Line}");
        }
        // The code version goes into each key, so a new version misses the cache even where the
        // content is unchanged.
        return [.. jobs.Select(job => job with { Key = new ContentHash().Add(version).Add(job.Key).Finish() })];
    }
}
