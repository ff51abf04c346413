namespace Trevost.Game;

/// <summary>One speech bubble. It types on real time, since the game is usually frozen behind it.</summary>
public sealed class UIDialogueItem : GameWidget
{
    const string FaceFolder = "sprites/face/";

    public Animator animator = null!;
    public Image imgFace = null!, imgMessage = null!;
    public Label textName = null!, textStatus = null!, textType = null!, textMessage = null!;
    public Button btnNext = null!;

    /// <summary>Further images that are dimmed with the bubble.</summary>
    public Image[] imgChild = [];
    public float charInterval = 0.1f;

    /// <summary>The pause between the bubble's appearance and its first character.</summary>
    public float onTextPrintDelay = 1f;

    DialogueData dlgData = null!;
    Typewriter? typing;
    bool onTextPrint;
    float onTextPrintDelayCheck;

    static PanelDialogue Panel => Ui.panelDialogue;
    bool IsRadio => dlgData.soundType == KTGlobal.DialogSoundType.Radio;

    /// <summary>The parts that take the bubble's colour; the caption keeps its own.</summary>
    IEnumerable<Graphic> Parts =>
        new Graphic?[] { imgFace, imgMessage, textName, textStatus, textMessage, btnNext.Image }
            .Concat(imgChild).OfType<Graphic>();

    public bool IsEndText() => typing == null || typing.IsDone;

    public void InitDialog(DialogueEvent ev, int index, bool isSkip)
    {
        dlgData = ev.listDialogue[index];
        textStatus.Text = Panel.Translate(dlgData.status);
        (textName.Text, imgFace.Sprite) = Speaker(dlgData);
        imgFace.Enabled = imgFace.Sprite != null;
        textType.Text = Caption(dlgData.dialogueType);
        textType.SetActive(textType.Text != "");

        textMessage.Text = "";
        typing = new Typewriter(textMessage, dlgData.message[Options.langType], charInterval);
        onTextPrint = false;
        End();

        if (isSkip) TextAll(false);
        else if (!string.IsNullOrEmpty(dlgData.bgm)) Sounds.MusicPlayDefault(dlgData.bgm, true);
    }

    /// <summary>A line is spoken by a named character, or by the soldier at some place in the player's squad.</summary>
    static (string Name, Sprite? Face) Speaker(DialogueData line)
    {
        if (line.squadFace < 1) return (Panel.Translate(line.name), Assets.Sprite(FaceFolder + line.imgFace));

        int place = line.squadFace - 1;
        if (Game.currentPlayer != null && Game.currentPlayer.GetSquad()?.members is { Count: > 0 } members)
        {
            var soldier = members[place < members.Count ? place : 0];
            return (soldier.GetName(), Art.GetSpriteMosFaceLarge(soldier.mosType));
        }
        if (Game.GetReadySquadderInfo(place) is not { } chosen) return (Panel.Translate(line.name), null);

        return (Tables.characterCreateProfile.GetName(chosen.nameIndex), Art.GetSpriteMosFaceLarge((MosType)chosen.mosID));
    }

    static string Caption(KTGlobal.DialogueType type) => type switch
    {
        KTGlobal.DialogueType.Mission => "- MISSION UPDATE -",
        KTGlobal.DialogueType.Message => "- MESSAGE -",
        KTGlobal.DialogueType.Notice => "- NOTICE -",
        _ => "",
    };

    protected override void OnGui()
    {
        if (typing == null || typing.IsDone) return;

        if (!onTextPrint)
        {
            onTextPrintDelayCheck -= Time.UnscaledDelta;
            if (onTextPrintDelayCheck >= 0) return;

            OnTextPrint();
        }
        typing.Advance(Time.UnscaledDelta);
        if (typing.IsDone) TextAll(true);
    }

    public void OnTextPrint()
    {
        onTextPrint = true;
        btnNext.SetActive(true);
        Panel.PlayTalkSound();
    }

    /// <summary>Called by the bubble's animation once it has appeared.</summary>
    public void AnimationEnd()
    {
        if (IsEndText()) return;

        onTextPrintDelayCheck = onTextPrintDelay;
        if (IsRadio) Panel.SoundRadioStart();
    }

    /// <summary>Shows the rest of the message at once.</summary>
    public void TextAll(bool isSound)
    {
        typing?.Finish();
        if (isSound && IsRadio) Panel.SoundRadioEnd();
        Panel.StopTalkSound();
    }

    /// <summary>Hides the next arrow.</summary>
    public void End() => btnNext.SetActive(false);

    public void SetTrigger(string trigger) => animator.SetTrigger(trigger);

    public void SetColor(Color color)
    {
        foreach (var part in Parts) part.Color = color;
    }

    public void SetColorRate(float rate)
    {
        foreach (var part in Parts.Append(textType)) part.Color = (part.Color * rate).WithAlpha(1f);
    }
}
