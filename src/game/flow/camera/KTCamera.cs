namespace Trevost.Game;

/// <summary>
/// The field camera. It keeps a place between the controlled unit and the cursor, within the map, and zooms and shakes.
/// </summary>
public sealed partial class KTCamera : Component
{
    /// <summary>The share of the remaining way that a follow or a zoom covers in a second.</summary>
    const float Easing = 2f;
    const float ZoomSnap = 0.001f;

    /// <summary>The view is shorter than it is wide, so it leans a little further up and down.</summary>
    const float VerticalFollowShare = 1.1f;
    const float EventMoveSpeed = 10f;

    public Camera thisCamera = null!;
    public CameraShaker? shaker;

    /// <summary>How far, in world units, and for how long a shake of scale 1 throws the view.</summary>
    public float shakeStrength = 0.05f, shakeSeconds = 0.3f;

    /// <summary>The two anchors: the followed unit, and the point that the view leans towards.</summary>
    public Node?[] attachObjectPos = [null, null];
    public float attachObjectFollowRateDefault = 0.5f;

    /// <summary>How far along from the first anchor to the second the camera stands.</summary>
    public float attachObjectFollowRate = 0.5f;

    /// <summary>The limits of the camera's centre.</summary>
    [RunTime] public Vec3 posMin, posMax;

    /// <summary>How far the camera was moved from outside between the last two follow steps.</summary>
    [RunTime] public Vec3 move;
    [RunTime] public float updateDelay = 1f;

    /// <summary>Half the view's height at zoom 1.</summary>
    [RunTime] public float orgOrthographicSize;

    float targetOrthographicSize;
    bool isZoom;
    bool isFirst = true;
    bool isEventMove;
    float eventMoveRate = 1f;
    Vec3 prePosition;

    /// <summary>The camera's offset from the unit, while it is kept from leaning.</summary>
    Vec2? heldLean;

    public bool IsEventMove => isEventMove;
    public float OrgOrthographicSize => orgOrthographicSize;

    static GameManager Game => GameManager.instance;

    protected override void OnCreate() => orgOrthographicSize = targetOrthographicSize = thisCamera.HalfHeight;

    protected override void OnDestroy() => Log.Info("Camera Destroy");

    protected override void OnUpdate()
    {
        if (isFirst && Game != null)
        {
            SetGameSize();
            Game.InitCursor();
            isFirst = false;
        }
        if (isZoom) UpdateZoom();
        UpdateFollowObject(true);
    }

    void SetGameSize()
    {
        if (new Vec2(Screen.Width, Screen.Height) != Canvas.Reference.Size) Game.UpdateViewSize();
    }

    /// <summary>Returns to plain following, for a new stage.</summary>
    public void Init()
    {
        UpdateCameraRect();
        ResetMovePosition();
        CheckArea();
        UpdateScreenRect();
        isZoom = isEventMove = false;
        isFirst = true;
    }

    public Vec3 GetPosition() => Position;

    public void ResetUpdateDelay() => updateDelay = 0f;

    public void SetCameraLimit(Vec3 min, Vec3 max) => (posMin, posMax) = (min, max);

    public void SetFollowRate(float rate) => attachObjectFollowRate = rate;

    public void DefaultFollowRate() => attachObjectFollowRate = attachObjectFollowRateDefault;

    /// <summary>While held, the camera keeps its offset from the unit wherever the cursor goes.</summary>
    public void HoldLean(bool isHeld)
    {
        var unit = Anchor(0);
        if (!isHeld || unit == null) heldLean = null;
        else heldLean ??= Position.XY - unit.Position.XY;
    }

    /// <summary>In scripted movement the camera heads straight for the first anchor.</summary>
    public void SetEventMove(bool b, float rate) => (isEventMove, eventMoveRate) = (b, rate);

    /// <summary>Sets an anchor. While the field is being built the camera jumps there.</summary>
    public void SetPositionObject(int index, Node? obj)
    {
        if (index < 0 || index >= attachObjectPos.Length) return;

        attachObjectPos[index] = obj;
        if (Game.isPlayInit) UpdateFollowObject(false);
    }

    public void CameraShake(float minScale, float maxScale)
    {
        if (shaker != null) shaker.Shake(shakeStrength * Rng.Range(minScale, maxScale), shakeSeconds);
    }

    /// <summary>The zoom at this moment; above 1 shows more of the field.</summary>
    public float GetViewScale() => thisCamera.HalfHeight / orgOrthographicSize;

    /// <summary>The zoom that the camera is heading for.</summary>
    public float GetViewScaleResult() => targetOrthographicSize / orgOrthographicSize;

    public void InitZoom() => thisCamera.HalfHeight = targetOrthographicSize = orgOrthographicSize;

    /// <summary>Eases to a zoom; while the field is being built it applies at once.</summary>
    public void SetZoom(bool isOn, float scale)
    {
        targetOrthographicSize = orgOrthographicSize * scale;
        isZoom = !Game.isPlayInit;
        if (!isZoom) ApplySize(targetOrthographicSize);
    }

    void UpdateZoom()
    {
        var size = Maths.Lerp(thisCamera.HalfHeight, targetOrthographicSize, Easing * Time.Delta);
        prePosition = Position;
        isZoom = MathF.Abs(size - targetOrthographicSize) >= ZoomSnap;
        ApplySize(isZoom ? size : targetOrthographicSize);
    }

    void ApplySize(float halfHeight)
    {
        thisCamera.HalfHeight = halfHeight;
        UpdateCameraRect();
        Game.UpdateViewSize();
    }

    Node? Anchor(int index) => index < attachObjectPos.Length ? attachObjectPos[index] : null;

    public void UpdateFollowObject(bool isLerp)
    {
        Node? unit = Anchor(0), lookAhead = Anchor(1);
        if (unit == null) return;

        if (isEventMove) FollowScripted(unit.Position);
        else if (lookAhead != null) FollowBetween(unit.Position, lookAhead.Position, isLerp);
    }

    void FollowScripted(Vec2 target)
    {
        var step = Time.Delta * eventMoveRate;
        PlaceAt(GameOption.instance.IsCameraEventMoveLerp
            ? Vec2.Lerp(LocalPosition, target, step)
            : Vec2.MoveTowards(LocalPosition, target, step * EventMoveSpeed));
    }

    void FollowBetween(Vec2 unit, Vec2 lookAhead, bool isLerp)
    {
        move = Position - prePosition;
        var share = new Vec2(1f, VerticalFollowShare) * attachObjectFollowRate;
        var toMovePos = unit + (heldLean ?? Vec2.Scale(lookAhead - unit, share));
        PlaceAt(isLerp ? Vec2.Lerp(LocalPosition, toMovePos, Easing * Time.Delta) : toMovePos);
        prePosition = Position;
    }

    /// <summary>Jumps to the follow position, leaning no further than keeps the unit on screen.</summary>
    public void InitPosition()
    {
        Node? unit = Anchor(0), lookAhead = Anchor(1);
        if (unit == null || lookAhead == null) return;

        move = Vec3.Zero;
        PlaceAt(Vec3.Lerp(unit.Position, GetFollowTargetPos(unit.Position, lookAhead.Position), attachObjectFollowRate));
        prePosition = Position;
    }

    /// <summary>
    /// The nearest point to <paramref name="to"/> that can be leant towards without losing <paramref name="from"/>.
    /// </summary>
    public Vec3 GetFollowTargetPos(Vec3 from, Vec3 to)
    {
        var rate = attachObjectFollowRate;
        return to with
        {
            X = Maths.Clamp(to.X, from.X + blockLeft / rate, from.X + blockRight / rate),
            Y = Maths.Clamp(to.Y, from.Y + blockBottom / rate, from.Y + blockTop / rate),
        };
    }

    void PlaceAt(Vec2 point) => LocalPosition = CheckArea(new Vec3(point.X, point.Y, LocalPosition.Z));

    /// <summary>Keeps a camera position within the limits; on a map narrower than the view it stays in the middle.</summary>
    public Vec3 CheckArea(Vec3 pos) => pos with { X = Limit(pos.X, posMin.X, posMax.X), Y = Limit(pos.Y, posMin.Y, posMax.Y) };

    static float Limit(float value, float min, float max) => min > max ? (min + max) / 2f : Maths.Clamp(value, min, max);
}
