namespace Trevost.Game;

public sealed partial class UIManager
{
    public void SetControlUISize(float size)
    {
        controlUISize = size;
        panelPlay.SetControlUISize(size);
    }

    public void OnMap(bool isOn) => panelMap.Open(isOn);

    /// <summary>Shows a stance on the crawl button.</summary>
    public void UpdateCrawlUI(int id) => panelPlay.btnCrawl.SetIcon(Art.GetSpriteCrawl(id));

    public void ToggleMission(Toggle toggle) => panelStageObjective.SetActive(toggle.IsOn);

    public void OnToggleSkill() => OnSkill(!IsSkillMode());

    /// <summary>Opens the skill panel, or starts its closing animation.</summary>
    public void OnSkill(bool isOn)
    {
        if (isOn)
        {
            panelSkill.SetActiveObject(true);
            panelSkill.OnSkill();
            return;
        }
        if (!IsSkillMode()) return;

        panelSkill.SetTrigger(PanelSkill.CloseTrigger);
        var soldier = Game.currentPlayer;
        if (soldier != null && soldier.IsEMosType(EMosType.Rifleman | EMosType.Rocketman))
            panelSkill.SetTrigger(PanelSkill.CloseChildTrigger);
        Skills.runType = SkillManager.RunType.None;
    }

    /// <summary>Resets the skill controls for a newly steered soldier.</summary>
    public void InitSkill(Player player)
    {
        panelSkill.SetActiveObject(false);
        panelSkill.CloseUI();
        panelPlay.InitSkill(player);
    }

    public bool IsSkillMode() => panelSkill.ActiveSelf;

    /// <summary>True while the steered soldier is busy with a skill that takes over the aim.</summary>
    public bool IsActiveSkill()
    {
        var soldier = Game.currentPlayer;
        if (soldier == null || soldier.IsSkillMessage()) return false;

        return soldier.mosType is MosType.RIFLEMAN or MosType.ROCKETMAN or MosType.SNIPER && IsSkillMode();
    }
}
