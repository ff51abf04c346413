/*
 * Ends a run and shows its outcome. Open records the result, then takes the story or the survival
 * branch, both of which pay through Pay, and finally deals the soldiers' cards and removes the
 * equipment of the fallen. Every call to Open pays again, so callers must open it once per run.
 * The isClear set at its start steers the later steps, including whether OnBtnContinue leads to
 * the loot screen.
 */
namespace Trevost.Game;

/// <summary>The result screen. Opening it settles the run: experience, rewards and losses enter the profile here.</summary>
public sealed partial class PanelResult : DebriefingScreen
{
    const string SurvivalArea = "SECTOR52";

    public Label textTitle = null!, textSurvival = null!, textTP = null!;
    public UITextImageAlign textGold = null!, textGem = null!;

    /// <summary>A card for every soldier who can take part, in each row.</summary>
    public UIUnitResult[] unitAlive = [], unitDead = [];

    /// <summary>Seconds between one card and the next.</summary>
    public float unitItemDelay = 1f;

    public void Open(PlayEndType endType)
    {
        isClear = endType == PlayEndType.Success;
        Game.SetMissionResult(isClear);

        panelRevive.SetActive(false);
        btnRevive.SetActive(Game.listStageDie.Count > 0);
        Ui.panelPlay.SetActive(false);
        SetActive(true);
        Sounds.SetPlayMuteSE(false);
        Game.GoState(GameState.Result);
        Options.SetUIModeNormal();

        bool isStory = Options.IsPlayType(PlayType.Story);
        objStory.SetActive(isStory);
        textSurvival.SetActive(!isStory);
        if (isStory) SettleMission(endType);
        else SettleSurvival();
        Game.isUserSave = true;

        // Survivors get cards only after a win. An empty list still has to be dealt, as that
        // clears the cards of an earlier run.
        DealCards(unitAlive, isClear ? Survivors() : [], isAlive: true);
        DealCards(unitDead, Game.listStageDie, isAlive: false);
        foreach (var fallen in Game.listStageDie) Game.RemoveEquipItem(fallen.unitInfo);
        Game.mainStage.SetDisable();
    }

    /// <summary>
    /// Survival pays the found gold and gems unscaled and earns no TP.
    /// </summary>
    void SettleSurvival()
    {
        textTitle.Text = "OPERATION 'SURVIVAL'";
        textSurvival.Text = $"MISSION AREA - {SurvivalArea}\n{DescribeRun(Game.survivalMode!)}";
        Pay(null, Game.stageGetGold, Game.stageGelGem);
        if (isClear) Sounds.MusicPlayDefault(Sounds.bgm_mission_clear, true);
    }

    /// <summary>
    /// Words the outcome by the last level cleared and how the run stopped. Leaving after clearing
    /// level 3 reads "LEVEL 3 CLEAR" and "LEVEL 4 ABORT.", because the level given up is the next
    /// one; breaking off during level 4 names level 4 itself. Clearing the last level leaves only
    /// the clear line.
    /// </summary>
    string DescribeRun(StageSurvival run)
    {
        int level = run.currentLevel;
        bool isWipedOut = Game.listPlayer.Count == Game.listStageDie.Count;
        if (run.clearLevel == 0) return isWipedOut ? $"LEVEL {level} ALL TROOPS DIED." : $"LEVEL {level} ABORT";

        string cleared = $"LEVEL {run.clearLevel} CLEAR";
        if (isWipedOut) return $"{cleared}\nLEVEL {level} ALL TROOPS DIED.";
        if (isClear && level == KTDefine.MAX_SURVIVAL) return cleared;

        return $"{cleared}\nLEVEL {(isClear ? level + 1 : level)} ABORT.";
    }

    /// <summary>Shows the rewards and adds them to the profile. Only a won mission earns TP.</summary>
    void Pay(int? tp, int gold, int gems)
    {
        // A null prints as an empty text, whereas 0 would be shown.
        textTP.Text = $"{tp}";
        textGold.SetText($"{gold}");
        textGem.SetText($"{gems}");
        Game.AddTP(tp ?? 0);
        Game.AddGold(gold);
        Game.AddGem(gems);
    }

    static List<Player> Survivors() =>
        [.. Game.listSquad.Where(squad => squad != null).SelectMany(squad => squad.members).Where(soldier => !soldier.IsDie())];

    void DealCards(UIUnitResult[] cards, List<Player> soldiers, bool isAlive)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            // A delayed Active left from an earlier opening would otherwise bring up a card that
            // should stay hidden.
            cards[i].CancelCalls();
            cards[i].SetActive(false);
            if (i >= soldiers.Count) continue;

            cards[i].SetData(soldiers[i], isAlive, isClear);
            // The first card has no delay and each further one waits a step longer: at 1 second,
            // the third appears after 2.
            cards[i].Active(i * unitItemDelay);
        }
    }

    public void OnBtnContinue()
    {
        // Loot is offered after a won mission, but after survival even when the run was lost.
        bool hasLoot = Game.listAquiredWeapon.Count + Game.listAquiredGunAcc.Count + Game.listAquiredEquip.Count > 0;
        if (hasLoot && (isClear || Options.IsPlayType(PlayType.Survival))) FadeTo(OnBooty);
        else LeaveDebriefing();
    }

    public void OnBooty()
    {
        SetActive(false);
        Ui.panelBooty.Open(isClear);
    }
}
