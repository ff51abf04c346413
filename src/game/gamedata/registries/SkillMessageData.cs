namespace Trevost.Game;

/// <summary>The bubbles of one radio request: while it runs, when it is granted and when it is refused.</summary>
public sealed class SkillMessageData
{
    public Sprite? spRun;
    public Sprite? spOK;
    public Sprite? spFail;
}
