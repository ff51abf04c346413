using System.Collections.Concurrent;

namespace Trevost.Bake;

/// <summary>Where a step reads, writes and caches. Source paths are relative to the repository, with forward slashes.</summary>
public sealed class BakeContext(string root, string output, BakeCache cache)
{
    public string Output => output;
    public BakeCache Cache => cache;
    internal ConcurrentBag<string> Written { get; } = [];

    public static BakeContext ForThisRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "tools", "bake", "Bake.targets")))
            folder = folder.Parent;
        string root = folder?.FullName ?? throw new DirectoryNotFoundException("The bakery must run from inside the repository.");
        return new BakeContext(root, Path.Combine(root, "artifacts", "baked"), BakeCache.ForThisUser());
    }

    public string SourcePath(string file) => Path.Combine(root, file);

    public string OutputPath(string file) => Path.Combine(output, file);

    /// <summary>The matching files at any depth under a folder, sorted; none if the folder is missing.</summary>
    public List<string> Files(string folder, string pattern)
    {
        if (!Directory.Exists(SourcePath(folder))) return [];

        return [.. Directory.EnumerateFiles(SourcePath(folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }

    public string ReadText(string file) => File.ReadAllText(SourcePath(file));

    /// <summary>A hash of the code in a folder. Mixed into cache keys, it retires what older code made.</summary>
    public string CodeVersion(string folder)
    {
        var hash = new ContentHash();
        foreach (string file in Files(folder, "*.cs")) hash.Add(ReadText(file));
        return hash.Finish();
    }

    /// <summary>Puts a file in the output folder, leaving it untouched if it is already right. Thread-safe.</summary>
    public void Write(string file, byte[] bytes)
    {
        Written.Add(file);
        var existing = new FileInfo(OutputPath(file));
        if (existing.Exists && existing.Length == bytes.Length && File.ReadAllBytes(existing.FullName).SequenceEqual(bytes))
            return;

        BakeCache.WriteAtomically(existing.FullName, bytes);
    }

    /// <summary>Works through the items on all cores, with a progress line if that takes a while.</summary>
    public static TResult[] InParallel<T, TResult>(string what, IReadOnlyList<T> items, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        int done = 0;
        var interval = TimeSpan.FromSeconds(3);
        using var progress =
            new Timer(_ => Console.WriteLine($"Baking {what}: {done} of {items.Count}"), null, interval, interval);
        var oneByOne = Partitioner.Create(Enumerable.Range(0, items.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            results[index] = work(items[index]);
            Interlocked.Increment(ref done);
        });
        return results;
    }
}
