namespace Trevost.Game;

/// <summary>An area that moves with an animal: it scares a bird off, or keeps a beast near its den.</summary>
public sealed class AnimalEvent : Component
{
    public enum AreaEvent { None, FlyCurrentDir, KeepArea }

    const int FullTurn = 360;

    public AreaEvent areaEventType;
    /// <summary>The bird to scare.</summary>
    public NpcLight? parentNonInteractive;
    /// <summary>The animal to keep.</summary>
    public Enemy? parentInteractive;
    /// <summary>The radius that the animal roams in; on the move it may stray twice as far.</summary>
    public float areaSize = 3f;

    float StrayRadius => areaSize * 2f;

    Vec3 Den => parentInteractive != null && parentInteractive.IsPlayOption(ObjectBase.PlayOption.StartInit)
        ? parentInteractive.basePosition
        : Position;

    public bool IsInKeepArea(Vec3 position) => Vec3.Distance(position, Den) < StrayRadius;

    /// <summary>A random spot near the animal's den, clear of walls.</summary>
    public Vec2 GetKeepAreaPoint(Enemy animal)
    {
        Vec2 den = animal.basePosition;
        for (int i = 0; i < PositionRules.Tries; i++)
        {
            Vec2 point = den + Vec2.FromAngle(Rng.Range(0, FullTurn)) * Rng.Range(0f, areaSize);
            if (PositionRules.IsClearOfWalls(point, PositionRules.DefaultClearance)) return point;
        }
        return den;
    }

    protected override void OnUpdate()
    {
        Enemy? animal = parentInteractive;
        if (areaEventType != AreaEvent.KeepArea || animal == null || animal.IsDie() || animal.IsTarget()) return;
        if (animal.IsState(ObjectBase.State.Attack, ObjectBase.State.KeepArea)) return;
        if (animal.IsPlayOption(ObjectBase.PlayOption.KeepArea | ObjectBase.PlayOption.ReturnPosition)) return;

        if (Vec3.Distance(Den, Position) > (animal.IsMove ? StrayRadius : areaSize)) animal.GoState(ObjectBase.State.KeepArea);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        NpcLight? bird = parentNonInteractive;
        if (areaEventType != AreaEvent.FlyCurrentDir || bird == null || bird.IsState(NpcLight.State.FlyCurrentDir)) return;

        Bullet? bullet = other.HasTag("Bullet") ? other.Get<Bullet>() : null;
        if (bullet == null || bullet.weaponType != WeaponType.Mine) bird.GoState(NpcLight.State.FlyCurrentDir);
    }

    protected override void OnDrawOutline(Outline draw)
    {
        if (areaEventType != AreaEvent.KeepArea || areaSize <= 0f) return;

        draw.Color = Color.Cyan;
        draw.DrawCircle(Den, areaSize);
        draw.Color = Color.Blue;
        draw.DrawCircle(Den, StrayRadius);
    }
}
