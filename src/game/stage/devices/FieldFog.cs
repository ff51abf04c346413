namespace Trevost.Game;

/// <summary>A smoke screen. It hides the units of its own side for as long as its node exists.</summary>
public sealed class FieldFog : Component
{
    /// <summary>The radius.</summary>
    public float distance = 1.5f;
    /// <summary>Seconds for which the smoke counts as fresh.</summary>
    public float delayMax = 10f;
    public LegionType legionType;
    public SoundClip? sndPlay;

    [RunTime] public bool isOn;

    public bool IsOn => isOn;
    public LegionType LegionType => legionType;

    public void SetLegionType(LegionType type) => legionType = type;
    public bool IsLegionType(LegionType type) => legionType == type;
    public bool InFog(ObjectBase obj) => Vec2.Distance(Position, obj.GetCenter()) < distance;

    protected override void OnStart()
    {
        isOn = true;
        GameManager.instance.currentStage.AddFieldFog(this, legionType);
        RestartCall(SetEnd, delayMax);
        SoundManager.instance.PlayClip3D(sndPlay, Position);
    }

    protected override void OnDestroy()
    {
        GameManager game = GameManager.instance;
        if (game != null && game.currentStage != null) game.currentStage.RemoveFieldFog(this);
    }

    void SetEnd() => isOn = false;
}
