namespace Trevost.Game;

// What happens when the hit points run out.
public sealed partial class MapObject
{
    /// <summary>Lets the blast cover the object before its picture changes.</summary>
    const float RuinDelay = 0.1f;
    const float CrewFlingSpreadY = 0.8f;
    const string RuinLayer = "Default";

    /// <summary>The blast.</summary>
    public Node? pfDestroy;
    /// <summary>A wreck that takes the object's place.</summary>
    public Node? pfWreckage;
    /// <summary>The picture of the ruin. Without one the animation "die" plays, or else the picture goes.</summary>
    public Sprite? spDestroy;
    /// <summary>The ruin's draw order among what lies under the units; below 0 it stands among them as before.</summary>
    public int destroySortingOrder = -1;
    /// <summary>The collider that the ruin no longer has.</summary>
    public Collider? colDestroyOff;
    /// <summary>A part that the ruin no longer has.</summary>
    public Node? offChild;

    public void DieSprite()
    {
        if (spr == null || spDestroy == null) return;

        spr.Sprite = spDestroy;
        if (destroySortingOrder >= 0) (spr.SortingLayer, spr.SortingOrder) = (RuinLayer, destroySortingOrder);
    }

    void Collapse()
    {
        GameManager game = GameManager.instance;
        hp = 0f;
        if (game.searchPoint.target == this) game.ClearTarget();
        if (IsTargetable) game.currentStage.RemoveTargetingObject(this);

        game.currentStage.AddRemains(pfDestroy, Position);
        game.currentStage.AddRemains(pfWreckage, Position);
        ShowRuin();
        if (offChild != null) offChild.SetActive(false);
        if (spawnObject != null) spawnObject.Stop();
        LoseCrew();

        CheckPlayEvent(PlayEvent.RunType.DieCharacter, Node);
        CheckObjective(StageObjective.ObjectiveType.Destroy);
        game.CheckEvent(PlayEvent.RunType.DieCharacter, Node, Vec3.Zero, false);
        if (spawnObject != null || child.Length > 0) game.CheckObjective(StageObjective.ObjectiveType.KillAllEnemies);

        if (IsOption(Option.DropItem)) DropItem(WreckLoot);
        if (IsOption(Option.DieDestroy) || pfWreckage != null) Node.Destroy();
    }

    void ShowRuin()
    {
        if (spr != null && spDestroy != null)
        {
            SetBlocking(false);
            RestartCall(DieSprite, RuinDelay);
        }
        else if (animator != null)
        {
            animator.SetTrigger("die");
        }
        else
        {
            if (spr != null) spr.Sprite = null;
            SetBlocking(false);
        }
    }

    void LoseCrew()
    {
        foreach (Character crew in child.Present())
        {
            if (!IsOption(Option.ChildDieAerial)) crew.SetActive(false);
            else if (!crew.IsDie()) Fling(crew);
        }
    }

    static void Fling(Character crew)
    {
        crew.SetHP(0f);
        crew.GoState(State.Die);
        crew.DieAerial(new Vec3(Rng.Range(-1f, 1f), Rng.Range(-CrewFlingSpreadY, CrewFlingSpreadY), 0f));
        crew.DieSpriteRandom();
    }
}
