/*
 * Reveals, at each physics step, the stage's mines that lie within disDetect of the owner, whether
 * or not the skill is selected; Select and UnSelect only show and hide the circle.
 */
namespace Trevost.Game;

/// <summary>Uncovers the hidden mines near a soldier. Its circle is only shown while he leads.</summary>
public sealed class SkillTrapDetect : SkillBase
{
    public Character? owner;
    public CircularSectorMeshRenderer circleDetect = null!;
    public float disDetect = 1f;

    public float DisDetect => disDetect;

    public Character? GetOwner() => owner;

    public void SetOwner(Character character) => owner = character;

    protected override void OnCreate()
    {
        circleDetect.SetActive(false);
        // The circle takes its radius once, here, while the search reads disDetect anew at each
        // step.
        circleDetect.radius = disDetect;
    }

    public override void Select() => circleDetect.SetActive(true);

    public override void UnSelect() => circleDetect.SetActive(false);

    protected override void OnPhysicsStep()
    {
        var stage = GameManager.instance.currentStage;
        if (owner == null || stage == null) return;

        foreach (var mine in stage.listMine)
        {
            if (owner.InDistanceYRate(mine.Node, disDetect)) Sapper.Reveal(mine);
        }
    }
}
