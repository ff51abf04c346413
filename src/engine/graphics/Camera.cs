namespace Trevost.Engine;

/// <summary>An upright, orthographic view of the world, centred on its node.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> All = [];

    public CameraRole Role;

    /// <summary>Half the height of the view in world units.</summary>
    public float HalfHeight = 1.8f;

    public LayerMask Mask = LayerMask.All;

    /// <summary>Among field cameras, one of higher depth is drawn over one of lower.</summary>
    public float Depth;

    public Color Background = Color.Black;

    /// <summary>The share of the screen drawn to, from the lower left.</summary>
    public Rect Viewport = new(0, 0, 1, 1);

    bool isStandIn;

    /// <summary>The field camera of lowest depth. A scene that has none gets one when it is first asked for.</summary>
    public static Camera Main => FindOrMake(CameraRole.Field);

    public static Camera Ui => FindOrMake(CameraRole.Ui);

    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = Screen.Aspect;

    /// <summary>The part of the world in view.</summary>
    public Rect View => Rect.FromCenter(Position, new Vec2(Aspect, 1) * (2 * HalfHeight));

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect => new(
        Viewport.X * Screen.Width, Viewport.Y * Screen.Height, Viewport.Width * Screen.Width, Viewport.Height * Screen.Height);

    /// <summary>Moves the picture but not the node, so that shaking never disturbs following or aiming.</summary>
    internal Vec2 Shake { get; set; }

    public Vec3 ScreenToWorld(Vec2 point) => View.At(PixelRect.ShareOf(point));

    public Vec3 WorldToScreen(Vec2 point) => PixelRect.At(View.ShareOf(point));

    internal Rect ViewAt(float aspect) => Rect.FromCenter(Position.XY + Shake, new Vec2(aspect, 1) * (2 * HalfHeight));

    internal static void ListInDrawOrder(List<Camera> into)
    {
        _ = Main;
        into.Clear();
        foreach (var camera in All)
        {
            if (camera.Role != CameraRole.Field || !camera.IsRunning) continue;

            var place = into.Count;
            while (place > 0 && into[place - 1].Depth > camera.Depth) place--;
            into.Insert(place, camera);
        }
        if (Ui.IsRunning) into.Add(Ui);
    }

    protected override void OnCreate()
    {
        All.RemoveAll(other => other.isStandIn && other.Role == Role);
        All.Add(this);
    }

    protected override void OnDestroy() => All.Remove(this);

    static Camera FindOrMake(CameraRole role)
    {
        Camera? found = null;
        foreach (var camera in All)
        {
            if (camera.Role == role && (found == null || camera.Depth < found.Depth)) found = camera;
        }
        if (found != null) return found;

        foreach (var camera in World.FindAll<Camera>())
        {
            if (camera.Role == role) return camera;
        }

        var node = new Node($"{role} camera") { Position = new Vec3(0, 0, -1) };
        node.SetActive(false);
        var standIn = node.Add<Camera>();
        standIn.Role = role;
        standIn.isStandIn = true;
        node.SetActive(true);
        return standIn;
    }
}
