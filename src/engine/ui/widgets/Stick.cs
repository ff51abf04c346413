namespace Trevost.Engine;

/// <summary>The on-screen joystick. It sets the two axes, from a drag or from WASD and the arrows.</summary>
[Order(-200)]
public sealed class Stick : Control
{
    const string Horizontal = "Horizontal", Vertical = "Vertical";

    /// <summary>Moves with the stick, from the middle of the rectangle.</summary>
    public Node? Knob;

    /// <summary>How far the knob goes at full tilt, in reference pixels.</summary>
    public float Radius = 32;

    Vec2 dragged;

    public Stick() => PressedTint = Color.White;

    public Vec2 Tilt { get; private set; }
    public override bool KeepsDrag => true;

    /// <summary>Lets go of a drag and centres the stick. Keys that are still held take it up again next frame.</summary>
    public void Release()
    {
        ((IPointerTarget)this).OnPointerUp(new PointerEvent());
        SetTilt(Vec2.Zero);
    }

    protected override void OnHeld(PointerEvent pointer) =>
        dragged = Vec2.ClampLength((Rect.ScreenToLocal(pointer.Position) - Rect.LocalRect.Center) / Radius, 1);

    protected override void OnUpdate()
    {
        var keys = new Vec2(Held(Key.D, Key.Right) - Held(Key.A, Key.Left), Held(Key.W, Key.Up) - Held(Key.S, Key.Down));
        var tilt = keys != Vec2.Zero && Ui.IsReachable(Node) ? keys.Normalized : IsPressed ? dragged : Vec2.Zero;
        if (tilt != Vec2.Zero || Tilt != Vec2.Zero) SetTilt(tilt);
    }

    protected override void OnDisable() => Release();

    static int Held(Key key, Key other) => Input.IsHeld(key) || Input.IsHeld(other) ? 1 : 0;

    void SetTilt(Vec2 tilt)
    {
        Tilt = tilt;
        Input.SetAxis(Horizontal, tilt.X);
        Input.SetAxis(Vertical, tilt.Y);
        if (Knob != null) Knob.LocalPosition = Rect.LocalRect.Center + tilt * Radius;
    }
}
