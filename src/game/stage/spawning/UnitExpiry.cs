namespace Trevost.Game;

/// <summary>Takes a spawned unit off the field, and out of the stage's lists, when its time is up.</summary>
public sealed class UnitExpiry : Component
{
    public void ExpireIn(float seconds) => RestartCall(Expire, seconds);

    void Expire()
    {
        Require<Character>().SetDestroy(0f);
        GameManager.instance.CheckObjective(StageObjective.ObjectiveType.KillAllEnemies, null);
    }
}
