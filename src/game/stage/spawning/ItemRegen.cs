namespace Trevost.Game;

/// <summary>A spot on the survival stage where a fresh pickup may appear at each level.</summary>
public sealed class ItemRegen : Component
{
    const int OneChanceIn = 5;
    const int MaxWaitSeconds = 4;

    public FieldItem[] srcItems = [];
    /// <summary>The pickup lying on the spot, which blocks a new one.</summary>
    public FieldItem? currentItem;

    public override IEnumerable<string> FindProblems()
    {
        if (srcItems.Length == 0) yield return "give it the pickups it may lay, in srcItems";
    }

    public void Regen()
    {
        if (currentItem == null && Rng.Range(0, OneChanceIn) == 0) StartRoutine(RegenRuning());
    }

    IEnumerator<Wait> RegenRuning()
    {
        yield return Wait.Seconds(Rng.Range(1, MaxWaitSeconds + 1));
        currentItem = srcItems[Rng.Range(0, srcItems.Length)].Copy(Position);
        GameManager.instance.currentStage.AddItem(currentItem, false);
    }
}
