/*
 * Fills the briefing card from three sources: the mission's table data, the player's record for
 * the stars, and the current difficulty for the background. Open refreshes everything but does not
 * activate the card, which PanelMissionMap does just before calling it. When only the difficulty
 * changes, the map calls ShowStarsOf and UpdateBackground instead, so both read the current option
 * rather than a stored copy.
 */
namespace Trevost.Game;

/// <summary>The briefing of the mission selected on the campaign map.</summary>
public sealed class PanelSelectMission : GameWidget
{
    public Label title = null!, textSummary = null!, textObjective = null!, textRequireMos = null!;
    public Node objDay = null!, objNight = null!, objScout = null!, objArtillery = null!, objVehicle = null!;

    /// <summary>The background and its picture for each difficulty.</summary>
    public Image imgPanel = null!;
    public Sprite spPanelNormal = null!, spPanelHard = null!, spPanelHell = null!;

    /// <summary>The stars, and the pictures of one that is won and one that is not.</summary>
    public Image[] imgStar = [];
    public Sprite spStartShow = null!, spStartHide = null!;

    public void Open(MissionData? mission)
    {
        if (mission == null) return;

        ShowStarsOf(mission.ID);
        UpdateBackground();
        // D2 pads the number to two digits, so mission 7 reads "MISSION 07".
        title.Text = $"MISSION {mission.ID:D2} - {mission.name}";
        textSummary.Text = mission.summary[Options.langType];
        textRequireMos.Text = Ui.panelGear.GetMosRequireString(mission);

        objDay.SetActive(mission.timeType == TimeType.Day);
        objNight.SetActive(mission.timeType == TimeType.Night);
        objScout.SetActive(mission.useScout);
        objArtillery.SetActive(mission.useArtillery);
        objVehicle.SetActive(mission.useVehicle);

        // Mission IDs start at 1 and stages at index 0, so mission 1 uses stage 0.
        var stage = Game.GetStageAt(mission.ID - 1);
        if (stage != null) textObjective.Text = ListObjectives(stage);
    }

    static string ListObjectives(Stage stage)
    {
        string primary = "<color=#00ff00ff>PRIMARY</color>\n" + Lines(stage, StageObjective.OrderType.Primary);
        string secondary = Lines(stage, StageObjective.OrderType.Secondary);
        return secondary == "" ? primary : primary + "<color=#00ffffff>SECONDARY</color>\n" + secondary;
    }

    /// <summary>
    /// Every objective ends in a line break, which puts the SECONDARY heading on its own line; with
    /// no match the result is empty and ListObjectives omits that heading.
    /// </summary>
    static string Lines(Stage stage, StageObjective.OrderType order) => string.Concat(
        from objective in stage.stageObjectives
        where objective != null && objective.isOn && objective.IsOrderType(order)
        select TitleOf(objective) + "\n");

    static string? TitleOf(StageObjective objective) =>
        objective.IsTestObjective ? objective.title : Tables.GetMissionObjectiveData(objective.id)?.title[Options.langType];

    /// <summary>Shows the stars won on a mission at the current difficulty.</summary>
    public void ShowStarsOf(int missionID)
    {
        if (Game.GetMissionUserInfoAtIndex(missionID - 1) is { } record) SetStar(Options.GetSelectDifficultyStar(record));
    }

    public void SetStar(int star)
    {
        for (int i = 0; i < imgStar.Length; i++)
        {
            // With star = 2, images 0 and 1 show as won and the rest as not won.
            imgStar[i].Sprite = i < star ? spStartShow : spStartHide;
            // Must follow the sprite change, since the size is taken from the sprite now assigned.
            imgStar[i].SetNativeSize();
        }
    }

    public void UpdateBackground() => imgPanel.Sprite = Options.difficultyLevel switch
    {
        DifficultyLevel.Hard => spPanelHard,
        DifficultyLevel.Hell => spPanelHell,
        _ => spPanelNormal,
    };
}
