namespace Trevost.Game;

/// <summary>A bubble over a unit: either something that he says, or the radio exchange of a support call.</summary>
public sealed class SkillMessage : Component
{
    const float SpeakingSeconds = 1f;
    const float AwaitingAnswerSeconds = 2f;
    const float MinTextWidth = 0.2f;
    const float TextPadding = 0.1f;

    public SpriteRenderer sprBase = null!;
    public WorldText? textMessage;

    [RunTime] public Character? parent;

    /// <summary>The <see cref="RiflemanSupport"/> that is being asked for.</summary>
    [RunTime] public int skillType;

    SkillMessageData Pictures => ResourceManager.instance.GetSkillMsgData(skillType);

    public bool IsOn() => ActiveSelf;

    /// <summary>Keeps the bubble readable when its unit is mirrored.</summary>
    protected override void OnLateUpdate()
    {
        var holder = Node.Parent;
        if (holder != null) Node.LocalScale = Node.LocalScale with { X = MathF.CopySign(Node.LocalScale.X, holder.WorldScale.X) };
    }

    /// <summary>Asks for support. When the answer has come, the skill panel carries it out.</summary>
    public void OnSkillMessage(int supportType, Player parentPlayer)
    {
        SetActive(true);
        HangOn(parentPlayer);
        parentPlayer.SetSkillMessage(this);
        skillType = supportType;
        sprBase.Sprite = Pictures.spRun;
        SoundManager.instance.PlayRadioStart();
        RestartCall(RequestWait, SpeakingSeconds);
    }

    public void RequestWait()
    {
        sprBase.Enabled = false;
        SoundManager.instance.PlayRadioEnd();
        RestartCall(RequestResult, AwaitingAnswerSeconds);
    }

    public void RequestResult()
    {
        sprBase.Enabled = true;
        sprBase.Sprite = Pictures.spOK;
        SoundManager.instance.PlayRadioStart();
        RestartCall(RequestRun, SpeakingSeconds);
    }

    public void RequestRun()
    {
        SoundManager.instance.PlayRadioEnd();
        SetActive(false);
        UIManager.instance.panelSkill.RunRiflemanSkill(skillType);
        Node.Destroy();
    }

    /// <summary>
    /// Says something after <paramref name="runDelay"/> seconds. A life time of 0 leaves it up until it is closed.
    /// </summary>
    public void OnSkillMessageSimple(Character speaker, string? msg, float runDelay, float lifeTime)
    {
        if (string.IsNullOrEmpty(msg)) return;

        HangOn(speaker);
        SetActive(runDelay <= 0f);
        if (runDelay > 0f) RestartCall(SetDelayActive, runDelay);
        if (lifeTime > 0f) RestartCall(Close, runDelay + lifeTime);
        SetText(msg);
    }

    void HangOn(Character unit)
    {
        parent = unit;
        Node.SetParent(unit.Node);
    }

    public void SetText(string msg)
    {
        if (textMessage == null) return;

        textMessage.Text = msg;
        sprBase.Size = sprBase.Size with { X = MathF.Max(textMessage.Size.X, MinTextWidth) + TextPadding };
    }

    public void SetDelayActive()
    {
        if (parent == null) Close();
        else SetActive(true);
    }

    /// <summary>Returns the bubble to its pool.</summary>
    public void Close()
    {
        if (parent != null) parent.ClearUnitMessage();
        ObjectManager.instance.CloseUnitMessage(this);
        parent = null;
        CancelCalls();
    }

    /// <summary>Destroys the bubble; a support call that is still waiting for its answer is dropped.</summary>
    public void Clear()
    {
        SetActive(false);
        CancelCalls();
        Node.Destroy();
    }
}
