/*
 * Keeps each board as one small file per player and ranks the entries by reading them back.
 * Reporting touches only the current player's file, while showing a board and finding a rank both
 * go through ReadBoard. File work runs inside Attempt, so when nobody is signed in the board reads
 * as empty.
 */
using Trevost.Game;

namespace Trevost.Desktop;

public sealed partial class FolderGameService
{
    /// <summary>Only a player's best score is kept.</summary>
    public void ReportScore(string boardId, long score, Action<bool> onReported)
    {
        var status = Attempt(() =>
        {
            string path = Path.Combine(folder, $"{PlayerId}.{FileSafe(boardId)}.score");
            // A missing file, or one that TryRead rejects, counts as -1, so a first score of 0 is
            // still written.
            long best = File.Exists(path) ? TryRead<BoardEntry>(path)?.Score ?? -1 : -1;
            if (score > best) Write(path, new BoardEntry(playerName, score));
        });
        App.Post(() => onReported(status == CloudStatus.Success));
    }

    public void ShowBoard(string boardId) =>
        Leaderboard.Show(boardId, [.. ReadBoard(boardId).Select(entry => entry with { Name = Shown(entry.Name) })], Shown(playerName));

    /// <summary>The name of a player who chose none is ours, so it is told in the player's language.</summary>
    static string Shown(string name) => Label.Korean && name == DefaultPlayerName ? DefaultPlayerNameKo : name;

    public void LoadRank(string boardId, Action<int, uint> onLoaded)
    {
        var board = ReadBoard(boardId);
        int place = board.FindIndex(entry => entry.Name == playerName);
        // Index 0 is told as rank 1, and a player without an entry gets -1.
        App.Post(() => onLoaded(place < 0 ? -1 : place + 1, (uint)board.Count));
    }

    List<BoardEntry> ReadBoard(string boardId)
    {
        var entries = new List<BoardEntry>();
        Attempt(() =>
        {
            var scores = FilesLike($"*.{FileSafe(boardId)}.score").Select(TryRead<BoardEntry>).OfType<BoardEntry>();
            // Sorting reads all the files before the first entry is added, so a failed read leaves
            // the list empty, not partial.
            entries.AddRange(scores.OrderByDescending(entry => entry.Score));
        });
        return entries;
    }
}
