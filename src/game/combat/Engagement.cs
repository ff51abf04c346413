namespace Trevost.Game;

/// <summary>One unit's share in the controller's count of units fighting the player. It is given back exactly once.</summary>
struct Engagement
{
    bool isCounted;

    /// <summary>Counts the unit in while <paramref name="target"/> is the player's, and out otherwise.</summary>
    public void Track(ObjectBase? target)
    {
        var isFighting = target != null && target.IsPlayer();
        if (isFighting == isCounted) return;

        isCounted = isFighting;
        if (GameManager.instance == null) return;

        if (isFighting) GameManager.instance.RunBattle();
        else GameManager.instance.EndBattle();
    }

    public void End() => Track(null);
}
