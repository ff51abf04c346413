/*
 * Switches one effect by two paths: Select and UnSelect set it at once, and while the owner is the
 * current character each physics step sets it again, by whether an enemy signalman is in the
 * camera's view.
 */
namespace Trevost.Game;

/// <summary>Shows that a soldier is jamming the radio, while an enemy signalman is on screen.</summary>
public sealed class SkillRadioJamming : SkillBase
{
    public Character? owner;
    public Node effect = null!;

    public Character? GetOwner() => owner;

    public void SetOwner(Character character) => owner = character;

    protected override void OnCreate() => effect.SetActive(false);

    public override void Select() => effect.SetActive(true);

    public override void UnSelect() => effect.SetActive(false);

    protected override void OnPhysicsStep()
    {
        // For any other character the step leaves the effect as it was last set.
        if (owner != null && owner.IsCurrentCharacter()) effect.SetActive(IsSignalmanInView(GameManager.instance));
    }

    static bool IsSignalmanInView(GameManager game)
    {
        if (game.currentStage == null) return false;

        foreach (var enemy in game.currentStage.listEnemy)
            if (enemy.IsMosType(MosType.SIGNALMAN) && game.gameCamera.IsInCamera(enemy.GetCenter(), 0f)) return true;
        return false;
    }
}
