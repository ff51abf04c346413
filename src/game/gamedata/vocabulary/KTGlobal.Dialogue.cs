/*
 * Turns the words of the dialogue tables into enumeration values. Most readers pass the word to
 * Member with the first and last member they accept, and replace a null result with their own
 * fallback. GetDirType and GetDialogueType list their words by hand, as those differ from the
 * member names. Only GetUnitMessageType logs a word it does not know.
 */
namespace Trevost.Game;

public static partial class KTGlobal
{
    /// <summary>Where the speaker of a dialogue line stands.</summary>
    public enum DirType { Left, Right, Top, Bottom, Unknown }

    /// <summary>When in a mission a dialogue runs.</summary>
    public enum DialogueRunType { Before, Start, End, Event, Unknown }

    /// <summary>What stands behind a dialogue.</summary>
    public enum DialogueBGType { Game, Black, Animation, Unknown }

    /// <summary>How a dialogue line is presented.</summary>
    public enum DialogueType { Normal, Message, Mission, Notice, Unknown }

    /// <summary>The sound that goes with a dialogue line.</summary>
    public enum DialogSoundType { Radio, Talk, Typing, Unknown }

    /// <summary>
    /// Only "L" and "R" have a word here; Top and Bottom cannot come out of this reader.
    /// </summary>
    public static DirType GetDirType(string? str) => str switch
    {
        "L" => DirType.Left,
        "R" => DirType.Right,
        _ => DirType.Unknown,
    };

    public static DialogueRunType GetDialogueRunType(string? str) =>
        Member(str, DialogueRunType.Before, DialogueRunType.Event) ?? DialogueRunType.Unknown;

    public static DialogueBGType GetDialogueBGType(string? str) =>
        Member(str, DialogueBGType.Game, DialogueBGType.Animation) ?? DialogueBGType.Unknown;

    /// <summary>
    /// An empty, null or unlisted word is a Normal line, not Unknown. The words are upper case, so
    /// "Message" gives Normal too.
    /// </summary>
    public static DialogueType GetDialogueType(string? str) => str switch
    {
        "MESSAGE" => DialogueType.Message,
        "MISSION" => DialogueType.Mission,
        "NOTICE" => DialogueType.Notice,
        _ => DialogueType.Normal,
    };

    public static DialogSoundType GetDialogSoundType(string? str) =>
        Member(str, DialogSoundType.Radio, DialogSoundType.Typing) ?? DialogSoundType.Unknown;

    public static TargetType GetTargetType(string? str) => Member(str, TargetType.Unit, TargetType.Team) ?? TargetType.None;

    /// <summary>
    /// Miss logs an error with the word before it gives Unknown.
    /// </summary>
    public static UnitMessageType GetUnitMessageType(string? name) =>
        Member(name, UnitMessageType.Die, UnitMessageType.DetectDie)
        ?? Miss("Unknown Unit Message Type : ", name, UnitMessageType.Unknown);
}
