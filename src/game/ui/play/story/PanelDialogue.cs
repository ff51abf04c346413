namespace Trevost.Game;

/// <summary>Plays a conversation as a column of speech bubbles, usually over a frozen game.</summary>
public sealed class PanelDialogue : GameWidget
{
    public delegate void EventCallbackDialogue();

    /// <summary>How many of the newest bubbles are dimmed, and how many move up, when a new one comes.</summary>
    const int DimmedBubbles = 2, MovedBubbles = 4;

    /// <summary>How long a start or clear animation goes on after its dialogue.</summary>
    const float AnimationAfterDialogue = 5f;

    /// <summary>How long it takes a player who hurries through the lines to notice that they have run out.</summary>
    const float ReactionSeconds = 0.7f;

    public Image imgBG = null!;

    /// <summary>The shade over the game during a dialogue.</summary>
    public Color colorBGShow = new(0f, 0f, 0f, 0.5f);
    public Image? imgScreen;
    public UIDialogueItem srcDialogueItemL = null!, srcDialogueItemR = null!;
    public float colorPrevRate = 0.6f;
    public SoundSource sndTalk = null!, sndRadioStart = null!, sndRadioEnd = null!;

    /// <summary>The speakers' names and posts, which the dialogue table gives only in English.</summary>
    public Dictionary<string, string> castInKorean = [];

    /// <summary>The bubbles of the open event, oldest first.</summary>
    readonly List<UIDialogueItem> listDialogue = [];
    readonly Queue<int> listID = [];
    DialogueEvent? curEvent;
    int currentIndex;
    EventCallbackDialogue? eventCallBackDialogue;
    double lastAdvanceTime = double.NegativeInfinity;

    public bool WasJustAdvanced => Time.UnscaledNow - lastAdvanceTime < ReactionSeconds;

    /// <summary>A speaker's name or post in the player's language.</summary>
    public string Translate(string words) =>
        Options.SelectLanguage == Language.Korean ? castInKorean.GetValueOrDefault(words, words) : words;

    public void Open(int id, bool isClear = false, EventCallbackDialogue? callback = null)
    {
        if (Begin(id)) SetCallBack(callback);
    }

    public void SetCallBack(EventCallbackDialogue? callback) => eventCallBackDialogue = callback;

    /// <summary>Shows an event's first line; false when there is no such event.</summary>
    bool Begin(int id)
    {
        Clear();
        if (id <= 0) return false;

        if (Game.IsState(GameState.Play)) Game.ResetControl();
        curEvent = Tables.GetDialogueEvent(id);
        if (curEvent == null) return false;

        bool isOverAnimation = curEvent.bgType == KTGlobal.DialogueBGType.Animation;
        Options.TimeScale(isOverAnimation ? 1f : 0f);
        Ui.canvasStory.SetActive(true);
        Ui.panelStory.SetActive(false);
        SetActive(true);

        imgBG.Enabled = !isOverAnimation || curEvent.animationIndex < 0;
        imgBG.Color = curEvent.bgType == KTGlobal.DialogueBGType.Black ? Color.Black : colorBGShow;
        srcDialogueItemL.SetActive(false);
        srcDialogueItemR.SetActive(false);
        Sounds.PauseSE();
        CreateDialogue(curEvent);
        return true;
    }

    public void Clear()
    {
        foreach (var bubble in listDialogue) bubble.Node.Destroy();
        listDialogue.Clear();
        curEvent = null;
        currentIndex = 0;
    }

    void CreateDialogue(DialogueEvent dialogue)
    {
        foreach (var older in listDialogue.TakeLast(DimmedBubbles)) older.SetColorRate(colorPrevRate);

        bool isLeft = dialogue.listDialogue[currentIndex].dirType == KTGlobal.DirType.Left;
        var bubble = (isLeft ? srcDialogueItemL : srcDialogueItemR).CopyBeside();
        listDialogue.Add(bubble);
        bubble.InitDialog(dialogue, currentIndex, false);
    }

    /// <summary>Completes the line being typed, or moves on to the next.</summary>
    public void Next()
    {
        if (curEvent == null || !ActiveSelf) return;

        lastAdvanceTime = Time.UnscaledNow;
        var bubble = listDialogue[^1];
        if (!bubble.IsEndText())
        {
            bubble.TextAll(true);
            return;
        }

        bubble.End();
        if (++currentIndex >= curEvent.listDialogue.Count)
        {
            NextList();
            return;
        }
        foreach (var older in listDialogue.TakeLast(MovedBubbles)) older.SetTrigger("Normal");
        CreateDialogue(curEvent);
    }

    /// <summary>Ends the event, leaving on the music that its remaining lines would have left on.</summary>
    public void Skip()
    {
        var lastCue = curEvent?.listDialogue.Skip(currentIndex + 1).LastOrDefault(line => !string.IsNullOrEmpty(line.bgm));
        if (lastCue != null) Sounds.MusicPlayDefault(lastCue.bgm, true);
        NextList();
    }

    public void ClearList() => listID.Clear();

    public void AddList(int id) => listID.Enqueue(id);

    public void RunList()
    {
        if (listID.TryDequeue(out int id)) Open(id);
    }

    /// <summary>Opens the next queued event, which inherits the close callback, or closes.</summary>
    public void NextList()
    {
        while (listID.TryDequeue(out int id))
        {
            if (Begin(id)) return;
        }
        Close();
    }

    public void Close()
    {
        SetActive(false);
        Ui.canvasStory.SetActive(false);
        imgScreen.SetActiveIfAny(false);
        Options.TimeScale(1f);
        sndTalk.Stop();
        sndRadioStart.Stop();
        sndRadioEnd.Stop();
        Game.ResetControl();
        Sounds.PlaySE();

        if (curEvent?.runType == KTGlobal.DialogueRunType.End) Game.OnLobby();
        var loading = Ui.panelLoading;
        if (loading.IsTypeOn(PanelLoading.Type.MissionStart) || loading.IsTypeOn(PanelLoading.Type.MissionClear))
            loading.DelayEnd(AnimationAfterDialogue);

        // The callback may open another dialogue with a callback of its own, so it is taken first and run last.
        var callback = eventCallBackDialogue;
        eventCallBackDialogue = null;
        callback?.Invoke();
    }

    public void SoundRadioStart() => Sounds.PlayAudioSource(sndRadioStart);

    public void SoundRadioEnd() => Sounds.PlayAudioSource(sndRadioEnd);

    public void PlayTalkSound() => Sounds.PlayAudioSource(sndTalk);

    public void StopTalkSound() => sndTalk.Stop();

    /// <summary>The time scale is set on opening and closing; nothing in between changes it.</summary>
    public void TimeScale()
    {
    }
}
