/*
 * Keeps a story's pictures in order and serves them by index.
 */
namespace Trevost.Game;

/// <summary>A story told in pictures.</summary>
public sealed class TextStoryData
{
    public List<TextCutData> listCut = [];

    /// <summary>
    /// Gives null outside 0 to GetTextCutNum() - 1.
    /// </summary>
    public TextCutData? GetTextCut(int index) => listCut.ElementAtOrDefault(index);

    public int GetTextCutNum() => listCut.Count;
}
