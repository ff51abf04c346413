namespace Trevost.Game;

/// <summary>An alarm post. A loud shot nearby sets it off for good, and it sends the enemies round it after the player.</summary>
public sealed class Siren : Component
{
    /// <summary>How far the reaction time strays either way.</summary>
    const float DelayJitter = 0.1f;

    public bool isOn;
    public SoundSource? audioSource;
    /// <summary>How far it hears, and how far it is heard.</summary>
    public float maxDistance = 4f;
    /// <summary>Its range, shown with the enemies' sight cones.</summary>
    public Node circle = null!;
    public PlayEvent[] runEvents = [];

    public bool IsOn => isOn;

    protected override void OnCreate() => OnRange(false);

    public bool InSiren(Vec3 position) => Vec3.Distance(Position, position) < maxDistance;

    public void OnRange(bool isShown)
    {
        if (circle != null)
        {
            circle.SetActive(isShown);
            return;
        }

        Stage stage = GameManager.instance.currentStage;
        Log.Error("Siren Circle NULL : " + Name + (stage != null ? ", stage Name : " + stage.Name : ""));
    }

    /// <summary>Waits for a noise in range to arrive, then sounds.</summary>
    public IEnumerator<Wait> SoundSearchTargetDelay(Vec3 posSound)
    {
        float distance = Vec3.Distance(Position, posSound);
        if (distance > maxDistance) yield break;

        float seconds = distance * GameOption.instance.soundActionDelayRate;
        yield return Wait.Seconds(seconds * Rng.Range(1f - DelayJitter, 1f + DelayJitter));
        Run();
    }

    public void Run()
    {
        if (isOn || !ActiveSelf) return;

        isOn = true;
        GameOption.instance.AddPlayOption(GameOption.PlayOption.Siren);
        if (audioSource != null) audioSource.Play();

        Stage stage = GameManager.instance.currentStage;
        Character[] enemies = [.. stage.listEnemy, .. stage.listChildEnemy, .. stage.listEnemyVehicle];
        foreach (Character enemy in enemies.Present())
        {
            if (enemy.IsSearchTarget() && InSiren(enemy.Position)) Alert(enemy);
        }
        PlayEvent.RunAll(runEvents.Present().Where(alarm => alarm.ActiveSelf));
    }

    void Alert(Character enemy)
    {
        // A second for each unit of distance, so that they arrive in a stream and not as one crowd.
        float delay = Vec3.Distance(Position, enemy.Position);
        enemy.ClearWayPoint();
        enemy.SetToMoveDelay(GameManager.instance.GetCurrentPosition(), delay, ObjectBase.State.Chase);
        enemy.isUpdateAnimation = true;
    }
}
