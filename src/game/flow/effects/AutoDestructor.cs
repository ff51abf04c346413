namespace Trevost.Game;

/// <summary>Ends an effect after a time, or when its animation says so.</summary>
public sealed class AutoDestructor : Component
{
    public bool isEndDestroy = true;

    /// <summary>Seconds; 0 for no limit.</summary>
    public float lifeTime;

    protected override void OnStart()
    {
        if (lifeTime > 0f) Node.Destroy(lifeTime);
    }

    public void End()
    {
        if (isEndDestroy) Node.Destroy();
    }

    public void ActvieFalse() => SetActive(false);

    public void ActvieTrue() => SetActive(true);
}
