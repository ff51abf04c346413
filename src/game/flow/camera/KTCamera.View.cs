namespace Trevost.Game;

// The view box, and what lies inside it.
public sealed partial class KTCamera
{
    const float HalfViewWidth = 3.1999998f;
    const float HalfViewHeight = 1.8f;

    public Camera[] setAspectCamera = [];
    public bool isCullLeft = true;
    public bool isCullRight;
    public bool isCheckArea = true;

    /// <summary>The edges of the view from its centre, at the zoom that the camera is heading for.</summary>
    [RunTime] public float blockLeft, blockRight, blockTop, blockBottom;

    Rect screenRect;
    Vec3 movePosition;
    Vec3 targetPosition;

    public float GetBlockLeft() => blockLeft;

    public float GetBlockRight() => blockRight;

    public Rect GetScreenRect() => screenRect;

    public void UpdateCameraRect()
    {
        blockRight = HalfViewWidth * GetViewScaleResult();
        blockTop = HalfViewHeight * GetViewScaleResult();
        blockLeft = -blockRight;
        blockBottom = -blockTop;
    }

    public void UpdateScreenRect() =>
        screenRect = Rect.FromCenter(Position, new Vec2(blockRight - blockLeft, blockTop - blockBottom));

    /// <summary>Whether something of half-size <paramref name="ext"/> is on screen.</summary>
    public bool IsInCamera(Vec3 pos, float ext) => IsInBox(pos - Position, ext);

    /// <summary>The same, but a zoomed-out view counts as lying halfway back towards the followed unit.</summary>
    public bool IsInBaseCameraRect(Vec3 pos, float ext) => IsInBox(pos - BaseCenter, ext);

    Vec3 BaseCenter
    {
        get
        {
            var unit = Anchor(0);
            return unit != null && GetViewScaleResult() > 1f ? (Position + unit.Position) / 2f : Position;
        }
    }

    bool IsInBox(Vec3 offset, float ext) =>
        offset.X + ext > blockLeft && offset.X - ext < blockRight && offset.Y + ext > blockBottom && offset.Y - ext < blockTop;

    /// <summary>The nearest point on screen.</summary>
    public Vec3 CheckInCamera(Vec3 pos) => CheckInCamera(pos, 0f, 0f, 0f, 0f);

    /// <summary>The nearest point on screen, each edge being moved along its axis by its margin.</summary>
    public Vec3 CheckInCamera(Vec3 pos, float left, float right, float top, float bottom) => pos with
    {
        X = Maths.Clamp(pos.X, Position.X + blockLeft + left, Position.X + blockRight + right),
        Y = Maths.Clamp(pos.Y, Position.Y + blockBottom + bottom, Position.Y + blockTop + top),
    };

    /// <summary>Whether something has left the view by a side that culls.</summary>
    public bool CheckCull(Vec3 pos, float ext) =>
        (isCullLeft && pos.X + ext < Position.X + blockLeft) || (isCullRight && pos.X - ext > Position.X + blockRight);

    public void ResetMovePosition() => movePosition = targetPosition = Position;

    public void SetTargetPosition(Vec3 pos) => targetPosition = pos;

    /// <summary>Scrolls to the target position, but never back to the left.</summary>
    public void Move()
    {
        movePosition.X = MathF.Max(movePosition.X, targetPosition.X);
        movePosition.Y = targetPosition.Y;
        CheckArea();
        Position = movePosition;
        UpdateScreenRect();
    }

    public void CheckArea()
    {
        if (isCheckArea) movePosition = CheckArea(movePosition);
    }

    /// <summary>Narrows the listed cameras to the centred 16:9 part of the screen.</summary>
    public void InitAspect()
    {
        SetAspec(Screen.Aspect);
        float across = Screen.Width / Canvas.Reference.Width, up = Screen.Height / Canvas.Reference.Height;
        var spare = across < up ? new Vec2(0f, 1f - across / up) : new Vec2(1f - up / across, 0f);
        foreach (var camera in setAspectCamera)
            camera.Viewport = Rect.FromCenter(camera.Viewport.Center, camera.Viewport.Size - spare);
    }

    public void SetAspec(float val)
    {
        foreach (var camera in setAspectCamera) camera.Aspect = val;
    }

    protected override void OnDrawOutline(Outline draw)
    {
        draw.Color = Color.Blue;
        draw.Box(Position, new Vec2(blockRight - blockLeft, blockTop - blockBottom));
        if (GetViewScaleResult() <= 1f) return;

        draw.Color = Color.Cyan;
        draw.Box(BaseCenter, new Vec2(HalfViewWidth, HalfViewHeight));
    }
}
