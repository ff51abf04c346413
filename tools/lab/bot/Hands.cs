namespace Trevost.Lab;

/// <summary>The bot's only way to act: the keys and the mouse. What it does not ask for in a frame is let go.</summary>
sealed class Hands(Driver game)
{
    /// <summary>A key is down when the wanted direction is within 67.5 degrees of its own: eight directions in all.</summary>
    const float KeyShare = 0.383f;

    readonly HashSet<Key> down = [];
    readonly HashSet<Key> wanted = [];

    /// <summary>Where the pointer was last put, in screen pixels.</summary>
    Vec2? pointer;

    public bool IsDown(Key key) => down.Contains(key);
    public void Hold(Key key) => wanted.Add(key);

    /// <summary>Asked for in every frame, this presses the key in every other.</summary>
    public void Tap(Key key)
    {
        if (!IsDown(key)) Hold(key);
    }

    public void Steer(Vec2 direction)
    {
        direction = direction.Normalized;
        if (MathF.Abs(direction.X) > KeyShare) Hold(direction.X > 0 ? Key.D : Key.A);
        if (MathF.Abs(direction.Y) > KeyShare) Hold(direction.Y > 0 ? Key.W : Key.S);
    }

    /// <summary>
    /// Points at a spot of the field; if the screen's edge or a widget is there, at one on the way to it. Widgets are looked
    /// for where the pointer will land, which in a window is the middle of a whole pixel: a widget's edge can fall between.
    /// </summary>
    public void PointAt(Vec2 spot, Vec2 from)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height).Grown(-2);
        for (float share = 1; share > 0.2f; share -= 0.1f)
        {
            Vec2 point = game.Landing(Camera.Main.WorldToScreen(Vec2.Lerp(from, spot, share)));
            if (!screen.Contains(point) || (!IsDown(Key.MouseLeft) && IsCovered(point))) continue;

            game.MovePointer(point);
            pointer = point;
            return;
        }
    }

    /// <summary>No button is pressed while the pointer rests on a widget, which would take a click meant for the field.</summary>
    public void EndFrame()
    {
        if (pointer is { } point && IsCovered(point))
            wanted.RemoveWhere(key => key is Key.MouseLeft or Key.MouseRight && !IsDown(key));
        foreach (var key in down.Except(wanted)) game.Release(key);
        foreach (var key in wanted.Except(down)) game.Hold(key);
        down.Clear();
        down.UnionWith(wanted);
        wanted.Clear();
        game.Step();
    }

    static bool IsCovered(Vec2 point) => Ui.WidgetAt(point) is { } widget && widget.Get<Image>() is not { TouchOnly: true };
}
