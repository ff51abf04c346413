/*
 * Draws one building from its saved record and counts down its construction. SetData binds the
 * record and must come first, since UpdateUI and LevelUP do nothing without it. UpdateUI derives
 * picture, button and countdown from the level and the end time, and plays the effect once if the
 * record is flagged as changed. UpdateTime then calls itself again each second until the time is
 * up.
 */
namespace Trevost.Game;

/// <summary>One building of the army base: its picture for each level, and the countdown while the next is built.</summary>
public sealed class UIAcademy : GameWidget
{
    public enum State { Close, Normal, Upgrade }

    public Button? btn;
    public Image image = null!;
    /// <summary>A picture for each level, from 1.</summary>
    public Sprite[] spLevel = [];
    public Sprite? spConstruction;
    public Label? textConstruction;
    public Animator? pfConstructionEffect;

    [RunTime] public AcademyInfo? academyInfo;
    /// <summary>None for the two tiles that grow by themselves.</summary>
    [RunTime] public AcademyData? academyData;

    Animator? constructionEffect;

    public int Level => academyInfo?.level ?? 0;

    /// <summary>What is left of the running construction; never negative.</summary>
    public TimeSpan TimeLeft => new(Math.Max((academyInfo?.tickUpgradeEndTime ?? 0) - Clock.Now.Ticks, 0));

    public AcademyInfo? GetAcademyInfo() => academyInfo;
    public AcademyData? GetAcademyData() => academyData;
    /// <summary>
    /// Entry i describes level i + 1, so at level 2 index 2 gives level 3. Null at the last level,
    /// and for a tile without academyData.
    /// </summary>
    public AcademyLevelData? GetNextLevelData() => academyData?.listLevelData.ElementAtOrDefault(Level);
    public AcademyLevelData? GetCurrentLevelData() => academyData?.listLevelData.ElementAtOrDefault(Level - 1);

    /// <summary>
    /// The states overlap: a first construction at level 0 is both Close and Upgrade, and Normal is
    /// true in every case.
    /// </summary>
    public bool IsState(State state) => state switch
    {
        State.Close => Level == 0,
        State.Upgrade => academyInfo?.tickUpgradeEndTime > 0,
        _ => true,
    };

    protected override void OnDisable() => constructionEffect.SetActiveIfAny(false);

    public void SetData(AcademyType type, AcademyInfo info)
    {
        academyInfo = info;
        academyData = type < AcademyType.Max ? Tables.GetAcademyData(type) : null;
        UpdateUI();
    }

    /// <summary>Sets when the construction ends; the least date means that none runs.</summary>
    public void SetEndTime(DateTime end)
    {
        academyInfo?.upgradeEndTime = end;
        // IsState and TimeLeft read only the ticks, so both fields must be set together.
        // DateTime.MinValue has 0 ticks, which IsState takes as no construction.
        academyInfo?.tickUpgradeEndTime = end.Ticks;
    }

    /// <summary>The academy has risen a level.</summary>
    public void LevelUP()
    {
        if (academyInfo == null) return;

        UpdateUI();
        Ui.panelArmyBase.UpdateSelectAcademy(this);
    }

    public void UpdateUI()
    {
        if (academyInfo == null) return;
        // With no level left to build, the end time is cleared before isBuilding is read, so the
        // tile does not show a construction.
        if (academyData != null && GetNextLevelData() == null) SetEndTime(DateTime.MinValue);

        bool isBuilding = IsState(State.Upgrade);
        bool isShown = isBuilding || Level > 0;
        // Levels beyond the pictures keep the last one: level 5 with 3 pictures uses index 2.
        if (isShown) image.Sprite = isBuilding ? spConstruction : spLevel[Math.Min(Level, spLevel.Length) - 1];
        image.SetActive(isShown);
        if (btn != null) btn.Interactable = isShown;

        textConstruction.SetActiveIfAny(isBuilding);
        // Drops the pending tick, which would otherwise outlive a construction that has ended.
        CancelCall(UpdateTime);
        if (isBuilding) UpdateTime();
        if (!academyInfo.state.Has(AcademyState.Changed)) return;

        LevelUpEffect();
        academyInfo.state &= ~AcademyState.Changed;
        if (academyData != null) Game.isUserSave = true;
    }

    public void UpdateTime()
    {
        if (textConstruction != null) textConstruction.Text = TimeLeft.AsClock();
        // At zero only the ticking stops; level and end time are not touched here.
        if (TimeLeft > TimeSpan.Zero) RestartCall(UpdateTime, 1f);
    }

    public void LevelUpEffect()
    {
        Log.Info("Level Up Effect : " + Name);
        if (pfConstructionEffect == null) return;

        if (constructionEffect != null) constructionEffect.Rebind();
        else constructionEffect = pfConstructionEffect.Copy(Node);

        constructionEffect.Node.LocalPosition = Vec3.Zero;
        constructionEffect.SetActive(true);
    }
}
