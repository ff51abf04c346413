/*
 * Settles and shows a story mission. SettleMission, called from Open, fills in the texts and
 * objectives and then pays by outcome through Pay; the stars and the difficulty badge follow later
 * through OnStar. Gold and gems found on the field are scaled by difficulty before they are paid.
 */
namespace Trevost.Game;

public sealed partial class PanelResult
{
    /// <summary>Rows of the random-value table that multiply the rewards by difficulty.</summary>
    const int TpRateRow = 14, GoldRateRow = 15, GemRateRow = 16;
    const int TpPerClear = 10, TpPerVehicle = 2, TpPerFallen = -5;
    const float StarDelay = 1f;

    /// <summary>A first clear of one of these is a good moment to ask for a review.</summary>
    static readonly int[] ReviewMissions = [3, 10, 15, 22, 28];

    /// <summary>Everything that only a story mission shows.</summary>
    public Node objStory = null!;
    public Label textMission = null!, textDesc = null!;
    public Image imgResult = null!, imgDifficulty = null!;

    /// <summary>The badges of Hard and Hell.</summary>
    public Sprite[] spDifficulty = [];
    public Animator animatorStar = null!;
    public Node[] imgStar = [];

    /// <summary>Holds the two headings and the objective rows.</summary>
    public Node objContainer = null!;
    public Label textPrimary = null!, textSecondary = null!;
    public UIToggle srcObjective = null!;
    public RatingManager ratingManager = null!;

    readonly List<UIToggle> listObjective = [];

    void SettleMission(PlayEndType endType)
    {
        var stage = Game.mainStage;
        var mission = Tables.GetMissionData(stage.ID)!;
        animatorStar.SetActive(false);
        imgResult.Sprite = Art.spMissionResult[isClear ? 0 : 1];
        RestartCall(OnStar, StarDelay);

        textMission.Text = $"MISSION {mission.ID:00}";
        textTitle.Text = $"OPERATION '{mission.name}'";
        textDesc.Text = (isClear ? mission.debriefing_success : mission.debriefing_fail)[Options.langType];
        ListObjectives(stage);

        // A clear pays TP, loot and the ally's bonus, and a failure pays only the loot. An abort
        // pays nothing, and the null leaves its TP label blank.
        if (isClear) PayForClear(stage.ID);
        else if (endType == PlayEndType.Fail) Pay(null, FoundGold, FoundGems);
        else Pay(null, 0, 0);
        // Comes after the payment, because PayForClear picks the ally's bonus by the friendship
        // held before this deduction.
        Game.AddFriendship(-KTDefine.friendShipEndMission);
    }

    static int FoundGold => ByDifficulty(Game.stageGetGold, GoldRateRow);
    static int FoundGems => ByDifficulty(Game.stageGelGem, GemRateRow);

    /// <summary>
    /// The cast drops the fraction: 15 at a rate of 1.5 gives 22.
    /// </summary>
    static int ByDifficulty(int amount, int row) => (int)(amount * Tables.GetRandomValue(row, (int)Options.difficultyLevel));

    void PayForClear(int missionID)
    {
        // Clearing mission 3 with 12 soldiers and 2 vehicles destroyed and 1 man lost gives 10 + 3
        // + 12 + 4 - 5 = 24, before the difficulty rate.
        int merit = TpPerClear + missionID + Game.killSoldier
            + TpPerVehicle * Game.GetKillVehicle() + TpPerFallen * Game.listStageDie.Count;
        var ally = Tables.GetMacaDataByFriendship(Profile.friendship);
        // The ally's gold and gems are added after scaling, so difficulty does not change them.
        // Without a matching ally they count as 0.
        Pay(ByDifficulty(merit, TpRateRow), FoundGold + (ally?.clearGold ?? 0), FoundGems + (ally?.clearGem ?? 0));

        if (Ui.panelMissionMap.IsNewClearMission && ReviewMissions.Contains(missionID)) ratingManager.RequestReview();
    }

    void ListObjectives(Stage stage)
    {
        srcObjective.SetActive(false);
        // Rows are kept between openings and reused, so those of the last mission are hidden
        // before the needed ones are filled.
        foreach (var row in listObjective) row.SetActive(false);

        // A lookup answers a missing key with an empty sequence, so either group may be absent.
        var shown = stage.stageObjectives.Where(objective => objective != null && objective.isOn && !objective.isCancel)
            .ToLookup(objective => objective.IsOrderType(StageObjective.OrderType.Primary));
        int rows = 0;
        // Each heading and row moves to the end in turn, which leaves the primary heading, its
        // rows, the secondary heading and its rows in that order, even when old rows are reused.
        textPrimary.Node.MoveToLast();
        foreach (var objective in shown[true]) AppendRow(rows++, objective);
        textSecondary.Node.MoveToLast();
        textSecondary.SetActive(shown[false].Any());
        foreach (var objective in shown[false]) AppendRow(rows++, objective);
    }

    void AppendRow(int index, StageObjective objective)
    {
        // Callers count up from 0 without gaps, so the list never needs more than one new row
        // here.
        if (index == listObjective.Count) listObjective.Add(srcObjective.Copy(objContainer));

        var row = listObjective[index];
        row.Node.MoveToLast();
        row.SetText(objective.title);
        row.SetOn(objective.isClear);
        row.SetActive(true);
    }

    public void OnStar()
    {
        imgStar.ShowFirst(Game.currentStarResult);
        // Hard gives 0, the first badge. Lower difficulties give a negative number and show no
        // badge.
        int badge = Options.difficultyLevel - DifficultyLevel.Hard;
        imgDifficulty.SetActive(badge >= 0);
        if (badge >= 0) imgDifficulty.Sprite = spDifficulty[badge];

        animatorStar.SetActive(true);
        animatorStar.SetTrigger("OnStar");
    }
}
