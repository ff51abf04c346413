namespace Trevost.Game;

/// <summary>A screen after a run that may be the last one, and so knows the road home.</summary>
public abstract class DebriefingScreen : GameWidget
{
    /// <summary>The run was won.</summary>
    protected bool isClear;

    /// <summary>Goes on to the stage's end dialogue, else to the ending story, else to the lobby.</summary>
    protected void LeaveDebriefing()
    {
        var stage = Game.currentStage;
        if (isClear && stage.endDialugeID > 0) FadeTo(OnDialogue);
        else if (isClear && stage.endingType == TextCutData.Type.Ending) FadeTo(OnEnding);
        else Game.OnLobby();
    }

    public void OnDialogue()
    {
        SetActive(false);
        Ui.canvasPlay.SetActive(false);
        Ui.panelDialogue.Open(Game.currentStage.endDialugeID, false, null);
    }

    public void OnEnding()
    {
        SetActive(false);
        Ui.OnEndingResult();
    }
}
