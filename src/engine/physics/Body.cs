namespace Trevost.Engine;

/// <summary>Moves its node at a steady velocity, and lets the solid colliders under it be pushed out of others.</summary>
[Order(-210)]
public sealed class Body : Component
{
    /// <summary>How long a force given once is taken to act.</summary>
    const float ForceSeconds = 0.02f;

    public float Mass = 1;

    bool isAsleep;

    /// <summary>Holds until it is set again, whatever the body runs into. Hiding the node zeroes it.</summary>
    [Authored]
    public Vec2 Velocity
    {
        get;
        set
        {
            field = value;
            isAsleep &= value == Vec2.Zero;
        }
    }

    /// <summary>While off, the body stands still and its colliders meet nothing.</summary>
    [Authored]
    public bool Simulated
    {
        get;
        set
        {
            field = value;
            foreach (var collider in Colliders) Simulation.MarkChanged(collider);
        }
    } = true;

    internal List<Collider> Colliders { get; } = [];
    internal bool IsListed { get; set; }
    internal bool IsMoving => IsRunning && Simulated && !isAsleep && !Velocity.Equals(Vec2.Zero);
    internal float InverseMass => IsRunning ? 1 / Mass : 0;

    public void AddImpulse(Vec2 impulse) => Velocity += impulse / Mass;
    public void AddForce(Vec2 force) => AddImpulse(force * ForceSeconds);

    /// <summary>Halts the body but keeps its velocity for <see cref="Wake"/>.</summary>
    public void Sleep() => isAsleep = true;
    public void Wake() => isAsleep = false;

    protected override void OnEnable() => Simulation.Enlist(this);

    protected override void OnDisable()
    {
        Velocity = Vec2.Zero;
        isAsleep = false;
    }
}
