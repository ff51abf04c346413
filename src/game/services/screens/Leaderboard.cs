/*
 * Builds a leaderboard screen from a template: Show copies it, turns on the title that fits the
 * board id, and adds a line per entry by copying the hidden row.
 */
namespace Trevost.Game;

/// <summary>The screen of one leaderboard.</summary>
public sealed class Leaderboard : Component
{
    const string Template = "screens/services/leaderboard";
    const int LongestName = 24;

    public Node campaignTitle = null!;
    public Node survivalTitle = null!;

    /// <summary>A hidden line with labels for the place, the name and the score.</summary>
    public Node row = null!;
    public Color ownColor = Color.Yellow;

    /// <param name="entries">Best first.</param>
    public static void Show(string boardId, List<BoardEntry> entries, string ownName)
    {
        var board = Assets.Template(Template)!.Require<Leaderboard>().Copy();
        bool isSurvival = boardId == GameServiceManager.instance.survivalRankID;
        (isSurvival ? board.survivalTitle : board.campaignTitle).SetActive(true);
        // Places come from list order alone, index 0 being place 1, and the full name is compared,
        // before AddRow shortens it.
        foreach (var (index, entry) in entries.Index()) board.AddRow(index + 1, entry, entry.Name == ownName);
    }

    public void Close() => Node.Destroy();

    void AddRow(int place, BoardEntry entry, bool isOwn)
    {
        var line = row.Copy(row.Parent);
        line.SetActive(true);

        // Drops '<' before counting, so up to 24 of the remaining characters are kept.
        string name = string.Concat(entry.Name.Where(letter => letter != '<').Take(LongestName));
        string[] texts = [$"{place}", name, $"{entry.Score:N0}"];
        // Pairs labels with texts by position, so the row's labels must stay in the order place,
        // name, score.
        foreach (var (label, text) in line.GetAllInChildren<Label>().Zip(texts))
        {
            label.Text = text;
            if (isOwn) label.Color = ownColor;
        }
    }
}
