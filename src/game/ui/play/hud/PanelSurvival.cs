/*
 * Shows the enemy count, the banner that opens each level and the wave results, which it hands to
 * panelWaveClear. Init must come before WaveOver, which reads the level from the stage stored
 * there; WaveClear is given its level instead.
 */
namespace Trevost.Game;

/// <summary>What survival adds to the HUD: the enemy count and the banner of each level.</summary>
public sealed class PanelSurvival : GameWidget
{
    public Label textStart = null!, textEnemyCount = null!, textCaution = null!;
    public Animator aniStart = null!;
    public PanelWaveClear panelWaveClear = null!;

    StageSurvival stageSurvival = null!;

    public void Init(StageSurvival stage)
    {
        stageSurvival = stage;
        // The banner stays hidden until BeginLevel, which sets its text first.
        aniStart.SetActive(false);
        SetEnemyCount(0);
        SetActive(true);
        textCaution.Text = UiText(UiTexts.SurvivalCaution);
        textCaution.Node.ShowAgain();
    }

    protected override void OnCreate() => panelWaveClear.SetActive(false);

    public void SetEnemyCount(int count) => textEnemyCount.Text = $"Enemies : {count}";

    public void BeginLevel(int level)
    {
        Game.ResetControl();
        textStart.Text = $"LEVEL {level}";
        // Resets the animator, so that the banner starts afresh at each level.
        aniStart.Rebind();
        aniStart.SetActive(true);
    }

    public void WaveClear(int level) => panelWaveClear.WaveClear(level);

    public void WaveOver() => panelWaveClear.WaveOver(stageSurvival.currentLevel);
}
