namespace Trevost.Game;

/// <summary>Tells the intro and the ending: a picture, a music cue and a typed paragraph for each cut.</summary>
public sealed class PanelStory : GameWidget
{
    const string PictureFolder = "sprites/story/";

    public Image imgMain = null!;
    public Label textStory = null!;

    /// <summary>The fade between cuts calls <see cref="UpdateMainImage"/> when dark, then <see cref="EndFade"/>.</summary>
    public Animator animator = null!;
    public Node panelEndingText = null!;
    public SoundSource sndTyping = null!;
    public float charInterval = 0.1f;
    public float onTextPrintDelay = 0.2f;

    TextCutData.Type storyType;
    TextStoryData? storyData;
    int currentScene;
    TextCutData? selectCutData;
    Typewriter? typing;
    bool onTextPrint, isOnFade;

    public bool IsEndStory { get; private set; }

    public void Open(TextCutData.Type type)
    {
        SetActive(true);
        Ui.panelDialogue.SetActive(false);
        panelEndingText.SetActive(false);
        storyType = type;
        storyData = Tables.GetTextStoryData(type);
        IsEndStory = isOnFade = false;
        InitScene(0);
        UpdateMainImage();
    }

    /// <summary>Sets up a cut; past the last one there is nothing to type.</summary>
    public void InitScene(int index)
    {
        currentScene = index;
        selectCutData = storyData?.GetTextCut(index);
        textStory.Text = "";
        typing = selectCutData != null ? new Typewriter(textStory, selectCutData.text[Options.langType], charInterval) : null;
        onTextPrint = false;
        RestartCall(OnTextPrint, onTextPrintDelay);
    }

    public void OnTextPrint()
    {
        onTextPrint = true;
        if (typing is { IsDone: false }) Sounds.PlayAudioSource(sndTyping);
    }

    /// <summary>Applies the current cut's picture and music.</summary>
    public void UpdateMainImage()
    {
        if (selectCutData is not { } cut) return;

        bool hasPicture = !string.IsNullOrEmpty(cut.imgMain);
        imgMain.Sprite = hasPicture ? Assets.Sprite(PictureFolder + cut.imgMain) : null;
        imgMain.Color = hasPicture ? Color.White : Color.Black;

        if (cut.bgm is "Off" or "OFF") Sounds.StopMusic(true);
        else if (!string.IsNullOrEmpty(cut.bgm)) Sounds.MusicPlayDefault(cut.bgm, true);
    }

    protected override void OnUpdate()
    {
        if (typing == null || typing.IsDone || !onTextPrint || isOnFade) return;

        typing.Advance(Time.Delta);
        if (typing.IsDone) sndTyping.Stop();
    }

    /// <summary>A tap: completes the paragraph, or goes on to the next cut, or ends the story.</summary>
    public void Next()
    {
        if (IsEndStory || isOnFade) return;

        if (typing is { IsDone: false })
        {
            typing.Finish();
            sndTyping.Stop();
            return;
        }

        InitScene(currentScene + 1);
        if (selectCutData == null)
        {
            End();
            return;
        }
        animator.SetTrigger("FadeOutIn");
        isOnFade = true;
    }

    public void EndFade() => isOnFade = false;

    public void End()
    {
        if (isOnFade || IsEndStory) return;

        IsEndStory = true;
        typing = null;
        sndTyping.Stop();
        if (storyType == TextCutData.Type.Ending) panelEndingText.SetActive(true);
        else Game.OnLobby();
    }
}
