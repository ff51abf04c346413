/*
 * Holds one picture's name, music and texts, and maps a word to its Type.
 */
namespace Trevost.Game;

/// <summary>One picture of a story with its text.</summary>
public sealed class TextCutData
{
    public enum Type { None, Intro, Ending }

    public Type type;
    public int id;
    public string imgMain = "";
    public string bgm = "";
    public string[] text = ["", ""];

    /// <summary>
    /// The match is exact and case-sensitive: "intro" or null gives None.
    /// </summary>
    public static Type GetType(string? word) => word switch
    {
        "Intro" => Type.Intro,
        "Ending" => Type.Ending,
        _ => Type.None,
    };
}
