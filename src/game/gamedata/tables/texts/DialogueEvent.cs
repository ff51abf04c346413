/*
 * Groups DialogueData lines under one id, with the settings shared by the whole dialogue.
 */
namespace Trevost.Game;

/// <summary>One scripted dialogue.</summary>
public sealed class DialogueEvent
{
    public int id;
    public KTGlobal.DialogueRunType runType;
    public KTGlobal.DialogueBGType bgType;
    public short animationIndex = -1;
    public List<DialogueData> listDialogue = [];
}
