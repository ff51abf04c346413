/*
 * A plain record of one spoken line with its face, sound and two message texts; DialogueEvent
 * keeps these in a list.
 */
namespace Trevost.Game;

/// <summary>One line of a dialogue.</summary>
public sealed class DialogueData
{
    public string status = "";
    public string name = "";
    public int squadFace;
    public string imgFace = "";
    public string bgm = "";
    public KTGlobal.DirType dirType;
    public KTGlobal.DialogSoundType soundType;
    public KTGlobal.DialogueType dialogueType;
    public string[] message = ["", ""];
}
