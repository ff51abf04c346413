using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Trevost.Engine;

/// <summary>
/// The enciphered key-value store. The file is one enciphered text, so any damage to it is noticed;
/// a damaged file makes every operation throw, and is therefore never overwritten.
/// </summary>
public static class Prefs
{
    public const string FileName = "trevost.store";

    static Dictionary<string, string>? entries;

    /// <summary>Empty when the run has no data folder; the store then lives in memory only.</summary>
    public static string FilePath { get; private set; } = "";

    static Dictionary<string, string> Entries => entries ??= Read();

    public static bool Has(string key) => Entries.ContainsKey(Cipher.Current.HashKey(key));
    public static string Get(string key, string fallback = "") =>
        Entries.GetValueOrDefault(Cipher.Current.HashKey(key), fallback);
    public static void Set(string key, string value) => Entries[Cipher.Current.HashKey(key)] = value;

    /// <summary>Like <see cref="Set"/>, this reaches the file only with the next <see cref="Flush"/>.</summary>
    public static void DeleteAll() => Entries.Clear();

    /// <exception cref="IOException">The file could not be replaced; it is as it was.</exception>
    public static void Flush()
    {
        if (FilePath == "") return;

        AtomicFile.Write(FilePath, Encoding.ASCII.GetBytes(Cipher.Current.Encrypt(JsonSerializer.Serialize(Entries))));
    }

    /// <summary>Forgets what is in memory and turns to the store of a folder.</summary>
    public static void Open(string dataFolder)
    {
        FilePath = dataFolder == "" ? "" : Path.GetFullPath(Path.Combine(dataFolder, FileName));
        entries = null;
    }

    static Dictionary<string, string> Read()
    {
        if (!File.Exists(FilePath)) return [];

        try
        {
            string json = Cipher.Current.Decrypt(File.ReadAllText(FilePath));
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (Exception e)
            when (e is CryptographicException or FormatException or JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StoreDamagedException(FilePath, e);
        }
    }
}
