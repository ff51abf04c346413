/*
 * Lets a bird turn at random on the ground until it is scared, then carries it off and passes the
 * alarm on. In Idle, RandomDirection picks a facing and schedules itself again.
 * GoState(State.FlyCurrentDir), called by AnimalEvent or by a neighbour, stops those turns and
 * starts the flight, which OnUpdate moves each frame until the node is destroyed after lifeTime.
 * lookDir serves both phases, as the facing on the ground and as the course in the air.
 */
namespace Trevost.Game;

/// <summary>A bird that looks about on the ground and, once scared, flies off and takes its neighbours with it.</summary>
public sealed class NpcLight : Component
{
    public enum State { Idle, FlyCurrentDir }

    const float MaxAlarmDelay = 0.1f;
    const float DegreesPerFacing = 45f;

    static readonly Vec3[] RestDirections = [Vec3.Left, Vec3.Right, Vec3.Up, Vec3.Down];
    /// <summary>From facing up the screen to facing down it.</summary>
    static readonly string[] Facings = ["rear", "rearside", "side", "frontside", "front"];

    public Animator? animator;
    /// <summary>The part that is mirrored to face left.</summary>
    public Node center = null!;
    public Node shadow = null!;
    /// <summary>The scare area's collider.</summary>
    public Collider? colliderEvent;
    public float speed = 1f;
    public float heightSpeed = 1f;
    /// <summary>Seconds from taking off to being removed.</summary>
    public float lifeTime = 3f;
    /// <summary>It takes off when another bird does within this distance.</summary>
    public float sight = 0.5f;
    /// <summary>Seconds between turns on the ground.</summary>
    public KTDefine.MinMaxF intervalRandomDir = new(1f, 4f);

    [RunTime] public State state;
    [RunTime] public Vec3 lookDir;
    public float height;

    public float Sight => sight;

    public bool IsState(State other) => state == other;

    protected override void OnStart()
    {
        GameManager.instance.AddAnimalLight(this);
        GoState(State.Idle);
    }

    protected override void OnDestroy()
    {
        if (GameManager.instance != null) GameManager.instance.DelAnimalLight(this);
    }

    protected override void OnUpdate()
    {
        if (state != State.FlyCurrentDir) return;

        // The climb follows the sideways part of the course, so a bird facing straight up or down
        // the screen gains no height. The shadow is lowered by the height gained so far, which
        // keeps it at ground level: after a rise of 1 it sits at -1.
        float climb = MathF.Abs(lookDir.X) * heightSpeed * Time.Delta;
        height += climb;
        Node.Position += lookDir * (speed * Time.Delta) + Vec3.Up * climb;
        shadow.LocalPosition = shadow.LocalPosition with { Y = -height };
        if (colliderEvent != null) colliderEvent.Enabled = false;
    }

    public void GoState(State newState)
    {
        // Set before anything else, since UpdateDirection picks the animation by state.
        state = newState;
        if (newState == State.Idle)
        {
            RandomDirection();
            return;
        }

        // A turn falling due in the air would change lookDir and with it the course.
        StopRandomDir();
        FlyCurrentDir();
    }

    public void RandomDirection()
    {
        lookDir = RestDirections[Rng.Range(0, RestDirections.Length)];
        UpdateDirection();
        RepeatRandomDir();
    }

    public void RepeatRandomDir() => RestartCall(RandomDirection, Rng.Range(intervalRandomDir.min, intervalRandomDir.max));

    public void StopRandomDir() => CancelCall(RandomDirection);

    public void FlyCurrentDir()
    {
        state = State.FlyCurrentDir;
        UpdateDirection();
        Node.Destroy(lifeTime);
        // The short random delay makes neighbours leave one after another, and each bird alarmed
        // alerts its own neighbours in turn.
        RestartCall(NeighborFly, Rng.Range(0f, MaxAlarmDelay));
    }

    public void NeighborFly()
    {
        foreach (NpcLight bird in GameManager.instance.currentStage.listNpcLight.Present())
        {
            // The other bird's sight decides, not this one's. Only idle birds react, so this bird
            // skips itself and the alarm dies out.
            if (bird.IsState(State.Idle) && Vec3.Distance(bird.Position, Position) < bird.Sight)
                bird.GoState(State.FlyCurrentDir);
        }
    }

    public void UpdateDirection()
    {
        if (animator != null)
        {
            animator.SetTrigger(state == State.FlyCurrentDir ? "fly" : "normal");
            // The angle from straight up is rounded to the nearest 45 degrees: up gives 0.5 and
            // index 0, left and right give 2.5 and index 2, down gives 4.5 and index 4.
            animator.SetTrigger(Facings[(int)(Vec2.Angle(Vec2.Up, lookDir) / DegreesPerFacing + 0.5f)]);
        }

        // Facing straight up or down leaves the mirroring as it was.
        if (lookDir.X != 0f) center.LocalScale = center.LocalScale with { X = MathF.CopySign(center.LocalScale.X, lookDir.X) };
    }

    protected override void OnDrawOutline(Outline draw)
    {
        if (sight <= 0f) return;

        draw.Color = Color.Cyan;
        draw.DrawCircle(Position, sight);
    }
}
