namespace Trevost.Game;

/// <summary>A field on the ground that heals the soldiers standing in it, for as long as its clock runs.</summary>
public sealed class SkillCure : Component
{
    const float FadeSeconds = 1f;

    public WorldText textTime = null!;
    public Animator aniEffect = null!;
    public float radius = 2.5f;

    /// <summary>Seconds from laying the field until it heals.</summary>
    public float beginDelay = 0.5f;

    /// <summary>The item effect that made it.</summary>
    [RunTime] public SkillInfo? info;

    /// <summary>Hit points a second.</summary>
    float recoverValue;
    float delay;
    bool isOn;

    public void Run(SkillInfo effect, float seconds, float value)
    {
        info = effect;
        delay = seconds;
        recoverValue = value;
        isOn = false;
        textTime.SetActive(false);
        RestartCall(OnSkill, beginDelay);
    }

    public void OnSkill()
    {
        isOn = true;
        textTime.Text = ClockText(delay);
        textTime.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (!isOn) return;

        delay -= Time.Delta;
        if (delay < 0f)
        {
            isOn = false;
            delay = 0f;
            aniEffect.SetTrigger("end");
            Node.Destroy(FadeSeconds);
        }

        textTime.Text = ClockText(delay);
        foreach (var soldier in GameManager.instance.listPlayer)
            if (soldier.InDistanceYRate(Node, radius)) soldier.AddHP(recoverValue * Time.Delta);
    }

    protected override void OnDestroy() => SkillManager.instance.RemoveSkillCure(this);

    /// <summary>Seconds and hundredths, with the minutes in front when there are any.</summary>
    public static string ClockText(float time)
    {
        var seconds = (int)time;
        var hundredths = MathF.Min((time - seconds) * 100f, 99f);
        return seconds >= 60 ? $"{seconds / 60:00}:{seconds % 60:00}:{hundredths:00}" : $"{seconds:00}:{hundredths:00}";
    }
}
