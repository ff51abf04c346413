namespace Trevost.Game;

/// <summary>
/// An enemy's radio call for reinforcements, counted down over his head. Killing him or jamming the radio stops it.
/// </summary>
public sealed class SkillSignalman : SkillBase
{
    const float DiallingSeconds = 2f;
    const float BubbleSeconds = 10f;

    public Character parent = null!;

    /// <summary>The reinforcements; if unset, those that the stage keeps for signalmen.</summary>
    public SpawnObject? spawnInfo;
    public SkillMessage? skillMessage;
    public int maxRunCount = 1;

    /// <summary>The number that the countdown starts at.</summary>
    public int runDelay = 5;
    public SoundClip? clipRadioStart;

    int runCount;
    int delay;
    bool isOn;

    /// <summary>Bubbles are pooled, so ours may have closed and gone to another unit.</summary>
    SkillMessage? Bubble => skillMessage != null && skillMessage.parent == parent ? skillMessage : null;

    protected override void OnStart()
    {
        if (!isOn) skillMessage.SetActiveIfAny(false);
    }

    public override bool IsReady() => !isOn && runCount < maxRunCount;

    public override bool IsOn() => isOn;

    public override void Run()
    {
        if (isOn) return;

        parent.GoState(ObjectBase.State.Skill);
        isOn = true;
        parent.CloseUnitMessage();
        skillMessage = parent.OnUnitMessage(UnitMessageType.Signalman, 0f, BubbleSeconds);
        if (skillMessage == null) Log.Error($"Signalman SkillMessage NULL : {Name}");

        if (GameOption.instance.IsESkillOption(ESkillOptionG.RadioJamming))
        {
            Say("???");
            RestartCall(FailedCall, DiallingSeconds);
        }
        else
        {
            delay = runDelay;
            RestartCall(CountDown, DiallingSeconds);
        }
        SoundManager.instance.PlayClip3D(clipRadioStart, Position);
    }

    public void CountDown()
    {
        if (parent.IsDie())
        {
            HangUp();
            return;
        }

        Say($"{delay}");
        delay--;
        RestartCall(delay < 0 ? ResultRun : CountDown, 1f);
    }

    public void ResultRun()
    {
        if (!parent.IsDie())
        {
            SendReinforcements();
            runCount++;
        }
        HangUp();
    }

    public void FailedCall() => HangUp();

    void SendReinforcements()
    {
        if (spawnInfo == null) spawnInfo = GameManager.instance.currentStage.spawnSignalman;
        if (spawnInfo == null) return;

        spawnInfo.parent = parent;
        spawnInfo.Run();
    }

    void HangUp()
    {
        isOn = false;
        if (Bubble != null) Bubble.Close();
        if (!parent.IsDie()) parent.GoState(ObjectBase.State.Idle);
    }

    void Say(string text)
    {
        if (Bubble != null) Bubble.SetText(text);
    }
}
