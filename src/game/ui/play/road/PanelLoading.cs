namespace Trevost.Game;

/// <summary>The full-screen pictures around a mission: the typed titles before it, and its start and clear animations.</summary>
public sealed class PanelLoading : GameWidget
{
    public enum Type { MissionLoading, MissionStart, MissionClear, Animation }

    /// <summary>The fade is part of the time that a picture is on show.</summary>
    const float FadeSeconds = 1f;

    /// <summary>The three title lines; the third is the operation's Korean name.</summary>
    public Node objMission = null!, objName = null!, objNameLocal = null!;
    public Label textMission = null!, textName = null!, textNameLocal = null!;
    public Button btnSkip = null!;
    public Animator? animatorBtnSkip;
    public SoundSource sndTyping = null!;

    /// <summary>The pictures, indexed by a mission's loading id or a stage's animation index.</summary>
    public Node?[] loadings = [];
    public float typingDelay = 0.15f;
    public float loadingDelay = 10f;

    Type type;
    int selectStageID;
    Node? nowLoading;
    string targetMission = "", targetName = "", targetNameLocal = "";

    /// <summary>The title line being typed, and how many of its characters are shown.</summary>
    int stateIndex, charIndex;

    Stage SelectedStage => Game.GetStageAt(selectStageID - 1)!;

    protected override void OnCreate() => loadings.SetAllActive(false);

    public bool IsTypeOn(Type asked) => ActiveInScene && type == asked;

    public void OpenMissionLoading(int stageID)
    {
        selectStageID = stageID;
        var mission = Tables.GetMissionData(stageID);
        if (!ShowPicture(Type.MissionLoading, mission?.loadingID ?? -1) || mission == null) return;

        bool isSurvival = Options.IsPlayType(PlayType.Survival);
        targetMission = isSurvival ? $"SURVIVAL ZONE LV {Ui.panelLobbySurvival.SelectLevel}" : $"MISSION {stageID:D2}";
        targetName = isSurvival ? "TEST THE LIMITS" : $"OPERATION '{mission.name}'";
        targetNameLocal = $"'{mission.nameLocal}'";

        textMission.Text = textName.Text = textNameLocal.Text = "";
        objMission.SetActive(true);
        objName.SetActive(true);
        objNameLocal.SetActive(!isSurvival);
        OfferSkip();
        DelayEnd(loadingDelay - FadeSeconds);
        (stateIndex, charIndex) = (0, 0);
        Sounds.PlayAudioSource(sndTyping);
        StopRoutines();
        StartRoutine(TextTyping());
    }

    public void OnStartAnimation() => OpenMissionStart(selectStageID, Type.MissionStart);

    public void OnClearAnimation() => OpenMissionStart(Game.GetSelectStageID(), Type.MissionClear);

    /// <summary>Shows a stage's start or clear animation, with its dialogue if it has one.</summary>
    public void OpenMissionStart(int stageID, Type typeAnimation)
    {
        selectStageID = stageID;
        var stage = SelectedStage;
        bool isClear = typeAnimation == Type.MissionClear;
        if (isClear) Ui.canvasPlay.SetActive(false);
        if (!ShowPicture(typeAnimation, isClear ? stage.clearAnimationIndex : stage.startAnimationIndex)) return;

        OfferSkip();
        int dialogue = isClear ? stage.clearAnimationDialugeID : stage.startAnimationDialogID;
        if (dialogue > 0)
        {
            CancelCall(End);
            Ui.panelDialogue.Open(dialogue, false, EndStartAnimationDialogue);
        }
        else
        {
            DelayEnd(loadingDelay - FadeSeconds);
        }
    }

    /// <summary>Shows a picture for a scene event, until <see cref="CloseAnimation"/>.</summary>
    public void OnAnimation(int animationIndex) => ShowPicture(Type.Animation, animationIndex);

    public void CloseAnimation()
    {
        Ui.canvasLoading.SetActive(false);
        HidePicture();
    }

    /// <summary>Shows a bare picture. Where there is none the step is over at once, and the answer is false.</summary>
    bool ShowPicture(Type purpose, int index)
    {
        type = purpose;
        Ui.canvasLoading.SetActive(true);
        SetActive(true);
        HidePicture();
        objMission.SetActive(false);
        objName.SetActive(false);
        objNameLocal.SetActive(false);
        btnSkip.SetActive(false);

        nowLoading = loadings.ElementAtOrDefault(index);
        if (nowLoading != null) nowLoading.SetActive(true);
        else End();
        return nowLoading != null;
    }

    void HidePicture()
    {
        nowLoading.SetActiveIfAny(false);
        nowLoading = null;
    }

    void OfferSkip()
    {
        btnSkip.SetActive(true);
        if (animatorBtnSkip != null) animatorBtnSkip.Rebind();
    }

    /// <summary>Types the titles a character a step, each line from empty to whole. The sound goes with the first two lines.</summary>
    public IEnumerator<Wait> TextTyping()
    {
        int lines = Options.selectLanguage == Language.Korean && Options.IsPlayType(PlayType.Story) ? 3 : 2;
        while (stateIndex < lines)
        {
            var (line, text) = TitleLine(stateIndex);
            line.Text = text[..charIndex];
            if (charIndex++ == text.Length)
            {
                (stateIndex, charIndex) = (stateIndex + 1, 0);
                if (stateIndex >= 2) sndTyping.Stop();
            }
            yield return Wait.Seconds(typingDelay);
        }
        sndTyping.Stop();
    }

    (Label, string) TitleLine(int index) => index switch
    {
        0 => (textMission, targetMission),
        1 => (textName, targetName),
        _ => (textNameLocal, targetNameLocal),
    };

    public void Skip()
    {
        if (nowLoading == null) return;

        End();
        sndTyping.Stop();
    }

    public void DelayEnd(float delay) => RestartCall(End, delay);

    /// <summary>Fades to whatever follows the current picture.</summary>
    public void End()
    {
        CancelCall(End);
        switch (type)
        {
            case Type.MissionLoading:
                if (SelectedStage.beforeDialogID > 0) FadeTo(OnBeforeDialog);
                else FadeToMissionStart();
                Sounds.StopMusic(true);
                break;
            case Type.MissionStart: FadeTo(OnGamePlay); break;
            case Type.MissionClear: FadeTo(OnMissionClear); break;
        }
    }

    void FadeToMissionStart() => FadeTo(SelectedStage.startAnimationIndex >= 0 ? OnStartAnimation : OnGamePlay);

    public void OnBeforeDialog()
    {
        CloseAnimation();
        Ui.panelDialogue.Open(SelectedStage.beforeDialogID, false, DialogueEventCallback);
    }

    public void DialogueEventCallback()
    {
        if (type == Type.MissionLoading) FadeToMissionStart();
        else if (type == Type.MissionStart) FadeTo(OnGamePlay);
    }

    /// <summary>The dialogue panel itself arms the end, through <see cref="DelayEnd"/>.</summary>
    public void EndStartAnimationDialogue() => Log.Info("End Start Animation Dialogue");

    public void OnGamePlay()
    {
        HidePicture();
        Game.GoState(GameState.Play);
    }

    public void OnMissionClear()
    {
        HidePicture();
        Ui.canvasPlay.SetActive(true);
        Game.GoState(GameState.Clear);
    }
}
