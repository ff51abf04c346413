namespace Trevost.Game;

/// <summary>Gives a thrown, flung or sliding thing a height over the flat field, with bounces and a shadow.</summary>
[Order(20)]
public sealed class MoveAerial : Component
{
    /// <summary>A drop ends at its first contact with the ground.</summary>
    public enum Type { Normal, Sliding, Drop }

    public enum Event { Bound, End }

    const float MinStep = 0.0001f;
    const float GroundHeight = 0.001f;
    const float RestingHeight = 0.01f;
    const float MinBodyMoveSqr = 0.001f;
    const float TurnRate = 50f;

    public Type aerialType;
    /// <summary>What moves; this node when left out.</summary>
    public Node? trPosition;
    public Node? trRotation;
    /// <summary>Moved by velocity when set, so that walls stop it.</summary>
    public Body? rigid;
    public Node? pfGroundEffect;
    public Node? pfEndEffect;
    public Node? shadow;
    public bool isEndDestroy;
    public float endDestroyDelay;

    /// <summary>Contacts after which the motion ends; with 0 the thing slides until friction stops it.</summary>
    public int boundMax = 3;
    /// <summary>The share of its speed that it keeps at a bounce.</summary>
    public float bounce = 0.5f;
    /// <summary>In the plane of the motion: x forward, y up.</summary>
    public Vec3 acc = new(0, -9.8f, 0);
    public Vec3 vel = new(3, 3, 0);
    public float friction;
    public bool isRotation = true;
    public bool isEndRotationInit;

    public int bound;
    public Vec3 tvel;
    /// <summary>Distance travelled in x, height in y.</summary>
    public Vec3 objPosition;
    public Vec3 shootDir;
    /// <summary>Field units to one unit of the motion's plane.</summary>
    public float disRate = 1f;
    public bool isOn;
    [RunTime] public Action<Event>? extraCallBack;

    Vec3 prevPosition;
    float? shadowBasePosY;

    public int Bound => bound;
    public bool IsOn => isOn;

    /// <summary>Lying still on the ground.</summary>
    public bool IsResting => !isOn && GetHeight() < RestingHeight;

    Node Moved => trPosition != null ? trPosition : Node;

    public float GetHeight() => objPosition.Y;
    public Vec3 GetDir() => shootDir;
    public void SetCallback(Action<Event>? callback) => extraCallBack = callback;
    public void Init() => isOn = false;

    protected override void OnCreate()
    {
        if (shadow != null) shadowBasePosY ??= shadow.LocalPosition.Y;
    }

    protected override void OnUpdate()
    {
        if (isOn) UpdateMove(Time.Delta);
    }

    protected override void OnDestroy()
    {
        if (pfEndEffect != null) CreateEffect(pfEndEffect);
    }

    /// <summary>Takes the values of a row of the arc table, if there is one.</summary>
    public void SetData(int id)
    {
        if (DataManager.instance.GetMoveAerialData(id) is not { } row) return;

        boundMax = row.boundMax;
        bounce = row.bounce;
        acc = row.acc;
        vel = row.vel;
        friction = row.friction;
        isRotation = row.isRotation;
        isEndRotationInit = row.isEndRotationInit;
    }

    /// <summary>Starts a motion from where the thing is; <paramref name="rate"/> scales its length and height.</summary>
    public void SetAerial(Vec3 dir, float rate)
    {
        prevPosition = Moved.Position;
        objPosition = Vec3.Zero;
        disRate = rate;
        shootDir = dir.Normalized;
        bound = 0;
        isOn = true;
        tvel = vel;
        if (shadow != null) shadow.LocalPosition = shadow.LocalPosition with { Y = shadowBasePosY ??= shadow.LocalPosition.Y };
    }

    public void UpdateMove(float elapsedTime)
    {
        if (elapsedTime < MinStep) return;

        var step = PredictProjectileAtTime(elapsedTime, acc, tvel);
        tvel += acc * elapsedTime;
        objPosition += step;

        var isContact = false;
        if (objPosition.Y <= GroundHeight)
        {
            step.Y -= objPosition.Y;
            objPosition.Y = 0;
            isContact = TouchGround(elapsedTime);
        }

        Apply(GetMoveTemp(step, shootDir), elapsedTime);
        if (shadow != null)
            shadow.Position = shadow.Position with { X = Position.X, Y = shadow.Position.Y - Rise(step, shootDir) };
        if (isContact) Land();
        if (isRotation && isOn) TurnAlongPath(elapsedTime);
    }

    /// <summary>Bounces or slides; true when that is worth an effect and may end the motion.</summary>
    bool TouchGround(float elapsedTime)
    {
        var bounces = boundMax >= 1;
        if (bounces)
        {
            tvel.X *= bounce;
            tvel.Y *= -bounce;
        }

        var isBound = bounces || bound == 0;
        if (isBound)
        {
            bound++;
            extraCallBack?.Invoke(Event.Bound);
        }

        tvel.X -= friction * elapsedTime;
        return isBound || tvel.X < 0;
    }

    void Apply(Vec3 move, float elapsedTime)
    {
        if (rigid != null && move.LengthSquared > MinBodyMoveSqr)
        {
            rigid.Velocity = move.XY / elapsedTime;
            return;
        }

        if (rigid != null) rigid.Velocity = Vec2.Zero;
        Moved.Position = GameManager.instance.CheckInMap(Moved.Position + move);
    }

    void Land()
    {
        if (boundMax >= 1 && bound >= boundMax || tvel.X < 0 || aerialType == Type.Drop) EndAerial();
        if (pfGroundEffect != null) CreateEffect(pfGroundEffect);
        if (isEndRotationInit && trRotation != null) trRotation.Rotation = 0;
    }

    void TurnAlongPath(float elapsedTime)
    {
        var heading = (Moved.Position - prevPosition).XY.Heading;
        if (heading == 0 || trRotation == null) return;

        trRotation.Rotation = Maths.LerpAngle(trRotation.Rotation, heading, elapsedTime * TurnRate);
        prevPosition = Moved.Position;
    }

    public void EndAerial()
    {
        extraCallBack?.Invoke(Event.End);
        isOn = false;
        if (rigid != null) rigid.Velocity = Vec2.Zero;
        if (isEndDestroy) Node.Destroy(endDestroyDelay);
    }

    public static Vec3 PredictProjectileAtTime(float t, Vec3 acceleration, Vec3 velocity) =>
        acceleration * (t * t / 2) + velocity * t;

    /// <summary>Lays a move in the motion's plane onto the field.</summary>
    public Vec3 GetMoveTemp(Vec3 baseMove, Vec3 dir)
    {
        var forward = baseMove.X * disRate;
        return new Vec3(forward * dir.X, MathF.Abs(forward) * dir.Y + Rise(baseMove, dir), baseMove.Z * disRate);
    }

    /// <summary>Height shows in full on a sideways throw, and not at all on one straight up or down the screen.</summary>
    float Rise(Vec3 baseMove, Vec3 dir) => baseMove.Y * disRate * MathF.Abs(dir.X);

    void CreateEffect(Node template)
    {
        var manager = GameManager.instance;
        if (manager == null || manager.isDestroy || manager.isClearStage || manager.currentStage == null) return;

        manager.currentStage.AddObject(template.Copy(Moved.Position));
    }
}
