using System.Security.Cryptography;
using System.Text.Json;
using Trevost.Game;

namespace Trevost.Desktop;

/// <summary>
/// The game service, kept in a folder. If that folder is synced between machines, it carries the saved game, and the boards
/// list everyone who shares it. Each player writes only files of his own, and each file is replaced whole.
/// </summary>
public sealed partial class FolderGameService(string folder, string playerName) : IGameService
{
    /// <summary>
    /// The name of a player who chose none. It stays the same in every language, as the saved game and the scores are
    /// filed under it.
    /// </summary>
    public const string DefaultPlayerName = "Commander";
    const string DefaultPlayerNameKo = "지휘관";

    const string SaveExtension = ".save";
    const long LargestFileBytes = 16 << 20;

    static readonly JsonSerializerOptions strict =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    public bool IsSignedIn { get; private set; }
    public string PlayerName => playerName;

    /// <summary>The name with everything taken out that could not be part of a file's.</summary>
    public string PlayerId { get; } = FileSafe(playerName);

    /// <summary>There is no account to check, and the folder is not touched before it is needed.</summary>
    public void SignIn(Action<bool, string> onAnswer) => App.Post(() => onAnswer(IsSignedIn = true, ""));

    public void SignOut() => IsSignedIn = false;

    /// <summary>A sync program may leave a second version under a longer name; the chosen one becomes the copy.</summary>
    public void Open(string name, Func<SavedGame, SavedGame, SavedGame> choose, Action<CloudStatus, SavedGame?> onOpened)
    {
        var game = new SavedGame(name, "", TimeSpan.Zero, default);
        var status = Attempt(() =>
        {
            var copies = FilesLike($"{FileSafe(name)}*{SaveExtension}")
                .Select(path => (Path: path, Copy: WholeCopy(path)))
                .Where(entry => entry.Copy != null)
                .ToList();
            if (copies.Count == 0) return;

            game = copies.Select(entry => entry.Copy!.Game).Aggregate(choose);
            var (chosenPath, chosen) = copies.First(entry => entry.Copy!.Game == game);
            game = game with { Name = name };
            if (chosenPath != PathOf(game)) Write(PathOf(game), chosen);
        });
        App.Post(() => onOpened(status, status == CloudStatus.Success ? game : null));
    }

    public void Read(SavedGame game, Action<CloudStatus, byte[]> onRead)
    {
        byte[] content = [];
        var status = Attempt(() =>
        {
            if (File.Exists(PathOf(game))) content = WholeCopy(PathOf(game))?.Content ?? throw new InvalidDataException();
        });
        App.Post(() => onRead(status, content));
    }

    public void Commit(SavedGame game, byte[] content, Action<CloudStatus> onWritten)
    {
        var copy = new StoredGame(game with { LastModified = Clock.Now }, SHA256.HashData(content), content);
        var status = Attempt(() => Write(PathOf(game), copy));
        App.Post(() => onWritten(status));
    }

    static string FileSafe(string name) => string.Concat(name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '_'));

    string PathOf(SavedGame game) => Path.Combine(folder, FileSafe(game.Name) + SaveExtension);

    IEnumerable<string> FilesLike(string pattern) => Directory.Exists(folder) ? Directory.GetFiles(folder, pattern).Order() : [];

    CloudStatus Attempt(Action work)
    {
        if (!IsSignedIn) return CloudStatus.NotSignedIn;

        try
        {
            work();
            return CloudStatus.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"Game service folder {folder}: {e.Message}");
            return e is InvalidDataException ? CloudStatus.Damaged : CloudStatus.Unreachable;
        }
    }

    static StoredGame? WholeCopy(string path) =>
        TryRead<StoredGame>(path) is { } copy && copy.Digest.SequenceEqual(SHA256.HashData(copy.Content)) ? copy : null;

    /// <summary>Nothing when the file is not one of ours.</summary>
    static T? TryRead<T>(string path) where T : class
    {
        try
        {
            if (new FileInfo(path).Length > LargestFileBytes) return null;

            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), strict);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void Write<T>(string path, T value) => AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value));

    sealed record StoredGame(SavedGame Game, byte[] Digest, byte[] Content);
}
