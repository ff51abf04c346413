/*
 * Keeps finished bytes in a folder, one file for each key, with their SHA-256 in front. GetOrMake
 * asks Find first, and makes and stores the bytes only when Find returns null, which it does for a
 * missing entry, a short one or one whose checksum differs. WriteAtomically also serves callers
 * that write outside the cache. PruneNowAndThen goes by the time of writing, which a read through
 * Find does not renew.
 */
using System.Security.Cryptography;

namespace Trevost.Bake;

/// <summary>Finished work by content hash. Any number of bakes may share it; a damaged entry is simply made again.</summary>
public sealed class BakeCache(string folder)
{
    const int ChecksumLength = SHA256.HashSizeInBytes;
    static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public static BakeCache ForThisUser()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The pattern needs at least one character, so an empty XDG_CACHE_HOME counts as unset.
        string caches = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is [_, ..] chosen ? chosen
            : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
            : OperatingSystem.IsMacOS() ? Path.Combine(home, "Library", "Caches")
            : Path.Combine(home, ".cache");
        return new BakeCache(Path.Combine(caches, "trevost-bake"));
    }

    /// <summary>The bytes stored under a <see cref="ContentHash"/>, made and stored now if need be.</summary>
    public byte[] GetOrMake(string key, Func<byte[]> make)
    {
        if (Find(key) is { } found) return found;

        byte[] made = make();
        WriteAtomically(PathOf(key), [.. SHA256.HashData(made), .. made]);
        return made;
    }

    public byte[]? Find(string key)
    {
        if (!File.Exists(PathOf(key))) return null;

        byte[] stored = File.ReadAllBytes(PathOf(key));
        if (stored.Length < ChecksumLength) return null;

        byte[] bytes = stored[ChecksumLength..];
        return stored.AsSpan(0, ChecksumLength).SequenceEqual(SHA256.HashData(bytes)) ? bytes : null;
    }

    public static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // Lying in the target's own folder, the temporary file can be moved by a rename, so a
        // reader meets the old file or the new one, not half of one. The GUID keeps simultaneous
        // writers of one path apart.
        string beside = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(beside, bytes);
        File.Move(beside, path, overwrite: true);
    }

    /// <summary>Deletes old entries, looking at most once in their lifetime.</summary>
    public void PruneNowAndThen()
    {
        string marker = Path.Combine(folder, "pruned");
        var limit = DateTime.UtcNow - Lifetime;
        // A missing marker reports the year 1601, so the first call goes on to prune.
        if (File.GetLastWriteTimeUtc(marker) > limit) return;

        // Written before the deletion, so that other bakes return early and the marker itself is
        // too new to be deleted.
        WriteAtomically(marker, []);
        var files = new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories);
        foreach (var file in files.Where(file => file.Exists && file.LastWriteTimeUtc < limit)) file.Delete();
    }

    /// <summary>
    /// The key "ab12" lies at ab/12, so a key needs more than two characters.
    /// </summary>
    string PathOf(string key) => Path.Combine(folder, key[..2], key[2..]);
}
