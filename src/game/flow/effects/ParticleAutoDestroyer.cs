namespace Trevost.Game;

/// <summary>Destroys an effect once its last particle has gone.</summary>
public sealed class ParticleAutoDestroyer : Component
{
    Particles? ps;

    protected override void OnStart() => ps = Get<Particles>();

    protected override void OnUpdate()
    {
        if (ps != null && !ps.IsAlive) Node.Destroy();
    }
}
