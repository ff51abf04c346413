/*
 * Fills the pane from the tile in selectAcademy: its name and level, the summed effects of the
 * levels built, and either the offer of the next level or the running construction.
 * UpdateSelectAcademyUI is the way in and needs selectAcademy set beforehand. It hands over to
 * ShowOffer, which lists price, effects and requirements, or to ShowConstruction, which starts a
 * countdown. That countdown has no end of its own, so a refresh stops it before it may start
 * another.
 */
namespace Trevost.Game;

// The pane that describes the selected academy and its next level.
public sealed partial class PanelArmyBase
{
    public Label textLevelName = null!, textTitleRight = null!, textDesc = null!;
    /// <summary>The effects of the levels built so far.</summary>
    public Label textSkill = null!;

    /// <summary>The offer of the next level.</summary>
    public Node panelNormal = null!;
    /// <summary>The academy that it needs, the mission that it needs, and its effects.</summary>
    public Label textNormal01 = null!, textNormal02 = null!, textNormal03 = null!;
    public Label textFunding = null!, textMoneyUpgrade = null!;
    public Node btnMoneyTypeUpgrade = null!;
    public Image imgMoneyTypeUpgrade = null!;

    /// <summary>The running construction.</summary>
    public Node panelUpgrade = null!;
    /// <summary>The effects of the level being built, and the caption.</summary>
    public Label textUpgrade01 = null!, textUpgrade02 = null!;
    public Label textTimeRemain = null!, textMoneyTimeReduce = null!;

    /// <summary>The effects in words, one after another.</summary>
    public static string GetSkillValueString(IEnumerable<AcademySkillValue>? effects) =>
        string.Join(". ", (effects ?? []).Where(effect => effect.skillData != null).Select(Describe));

    void UpdateSelectAcademyUI()
    {
        UIAcademy? tile = selectAcademy;
        if (tile == null) return;

        tile.SetActive(true);
        // A tile without building data or a saved record has nothing to describe. Texts, frame and
        // both panels then stay as they were.
        if (tile.academyData is not AcademyData data || tile.academyInfo == null)
        {
            Log.Info($"{Time.Frame} Select Academy {(tile.academyData == null ? "Data" : "Info")} NULL : {tile.Name}");
            return;
        }

        textLevelName.Text = $"<color=#ffffff>LV {tile.Level}</color>  {data.name}";
        textTitleRight.Text = $"{UiText(UiTexts.Soldiers)} : {Profile.listSquadderInfo.Count}/{PanelLobby.Capacity}";
        textDesc.Text = data.desc.Localized();
        // Entry 0 is level 1, so at level 2 this takes entries 0 and 1. SumOfEffects merges them
        // by skill: 5 from one level and 3 from the next become a single 8. At level 0 nothing is
        // taken.
        textSkill.Text = GetSkillValueString(SumOfEffects(data.listLevelData.Take(tile.Level)));
        Frame(tile);

        AcademyLevelData? next = tile.GetNextLevelData();
        bool isBuilding = tile.IsState(UIAcademy.State.Upgrade);
        panelUpgrade.SetActive(isBuilding);
        panelNormal.SetActive(!isBuilding && next != null);
        // The old countdown must stop before the return below and before a new one starts, or it
        // would go on writing the time and price of its own tile into the shared labels.
        StopRoutine(nameof(UpdateUpgradeTime));
        if (next == null) return;

        if (isBuilding) ShowConstruction(tile, next);
        else ShowOffer(next);
    }

    void ShowConstruction(UIAcademy tile, AcademyLevelData level)
    {
        textUpgrade01.ShowText(GetSkillValueString(level.listSkillValue));
        StartRoutine(UpdateUpgradeTime(tile));
    }

    void ShowOffer(AcademyLevelData level)
    {
        btnMoneyTypeUpgrade.SetActive(true);
        imgMoneyTypeUpgrade.Sprite = Art.GetSpriteMoneyType(level.moneyType);
        textMoneyUpgrade.Text = level.cost.ToString();
        textNormal03.ShowText(GetSkillValueString(level.listSkillValue));
        UpdateSelectAcademyRequire(level);
    }

    void UpdateSelectAcademyRequire(AcademyLevelData level)
    {
        string required = UiText(UiTexts.Required), done = UiText(UiTexts.RequirementMet);

        textNormal01.SetActive(level.requireAcademyLevel > 0);
        if (level.requireAcademyLevel > 0)
        {
            string academy = $"{KTGlobal.GetAcademyTypeNameL(level.requireAcademy)} {level.requireAcademyLevel} {required}";
            ShowRequirement(textNormal01, HasAcademyFor(level), $"{academy} - {done}", academy);
        }

        string mission = $"MISSION {level.requireMission:00} CLEAR";
        textNormal02.SetActive(level.requireMission > 0);
        // Uses the same test as OnBtnUpgrade, so the line reads as met just when the button would
        // accept the mission. If mission 12 is needed and the last one cleared is 11, the line
        // stays white.
        ShowRequirement(textNormal02, HasMissionFor(level), $"{mission} - {done}", $"{mission} {required}");
    }

    static void ShowRequirement(Label line, bool isMet, string met, string unmet)
    {
        line.Text = isMet ? met : unmet;
        line.Color = isMet ? Options.colorOrange : Color.White;
    }

    IEnumerator<Wait> UpdateUpgradeTime(UIAcademy tile)
    {
        while (true)
        {
            textTimeRemain.ShowText($"{UiText(UiTexts.TimeLeft)} {tile.TimeLeft.AsClock()}");
            // The price rounds up: 31 minutes are 1860 seconds, and (1860 + 1799) / 1800 gives 2
            // gems. With no time left it is 0.
            textMoneyTimeReduce.Text = GetFinishPrice(tile.TimeLeft).ToString();
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>One entry for each skill, in the order in which the levels first grant them.</summary>
    static IEnumerable<AcademySkillValue> SumOfEffects(IEnumerable<AcademyLevelData> levels) =>
        from level in levels
        from effect in level.listSkillValue ?? []
        group effect.value by effect.skillData into skill
        select new AcademySkillValue { skillData = skill.Key, value = skill.Sum() };

    /// <summary>
    /// Needs skillData, which GetSkillValueString has checked. The sign is printed apart from the
    /// size, so a Rate of -0.25 reads as -25% and a value of 0 gets a plus. Time prints the value
    /// as it stands, without a plus.
    /// </summary>
    static string Describe(AcademySkillValue effect)
    {
        string name = effect.skillData!.desc.Localized();
        char sign = effect.value < 0f ? '-' : '+';
        float size = MathF.Abs(effect.value);
        return effect.skillData.valueType switch
        {
            SkillValueType.Int or SkillValueType.Float or SkillValueType.Add => $"{name} {sign}{size.Text()}",
            SkillValueType.Rate => $"{name} {sign}{(size * 100f).Text()}%",
            SkillValueType.Time => $"{name} {effect.value.Text()}sec",
            _ => name,
        };
    }
}
