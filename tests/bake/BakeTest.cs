/*
 * Gives each test a temporary folder for its sources, baked output and cache, and deletes it when
 * the test object is disposed.
 */
namespace Trevost.Bake.Tests;

/// <summary>Runs one step of the bakery over a content folder and a cache of the test's own.</summary>
public abstract class BakeTest(IBakeStep step) : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("trevost-bake-").FullName;

    protected string Output => Path.Combine(root, "baked");
    protected string Cache => Path.Combine(root, "cache");

    public void Dispose() => Directory.Delete(root, recursive: true);

    protected void Bake(string file, string text)
    {
        BakeCache.WriteAtomically(Path.Combine(root, file), System.Text.Encoding.UTF8.GetBytes(text));
        Bake();
    }

    /// <summary>
    /// Context and cache object are new for each run, so a second run finds the first one's results
    /// through the files on disk.
    /// </summary>
    protected void Bake() => Bakery.Run(new BakeContext(root, Output, new BakeCache(Cache)), [step]);

    protected void AssertRefused(string file, string text, int line, string reason)
    {
        // Single also fails when one mistake is reported as several problems.
        string problem = Assert.Single(BakeException.Within(Assert.ThrowsAny<Exception>(() => Bake(file, text))));

        Assert.StartsWith($"{file}({line}):", problem);
        Assert.Contains(reason, problem);
    }
}
