namespace Trevost.Engine.Tests;

/// <summary>Widgets on a canvas, worked by mouse and keys. Points are reference pixels from the middle of the screen.</summary>
public abstract class UiTest : EngineTest
{
    protected List<string> Heard { get; } = [];

    protected static T The<T>(string name) where T : class => World.Find(name)!.Require<T>();

    protected static void MoveTo(float x, float y)
    {
        Devices.MovePointer(Camera.Ui.WorldToScreen(new Vec2(x, y) * Canvas.UnitsPerPixel));
        Step();
    }

    protected static void Set(Key key, bool down)
    {
        Devices.SetKey(key, down);
        Step();
    }

    /// <summary>Down and up arrive together, as they do from a touchpad.</summary>
    protected static void Tap(Key key)
    {
        Devices.SetKey(key, true);
        Devices.SetKey(key, false);
        Step(2);
    }

    protected static void ClickAt(float x, float y)
    {
        MoveTo(x, y);
        Tap(Key.MouseLeft);
    }

    protected static void Drag(Vec2 from, Vec2 to)
    {
        MoveTo(from.X, from.Y);
        Set(Key.MouseLeft, true);
        MoveTo(to.X, to.Y);
        Set(Key.MouseLeft, false);
    }

    /// <summary>Shows the nodes on a canvas; what their controls raise is noted in <see cref="Heard"/>.</summary>
    protected void Show(string children)
    {
        var canvas = Spawn($"subject:\n  Canvas: {{}}\n  children:\n    {children.ReplaceLineEndings("\n    ")}");
        foreach (var button in canvas.GetAllInChildren<Button>(true)) button.onClick.Add(() => Heard.Add(button.Name));
        foreach (var toggle in canvas.GetAllInChildren<Toggle>(true))
        {
            toggle.onChanged.Add(on => Heard.Add($"{toggle.Name} {on}"));
        }
        foreach (var events in canvas.GetAllInChildren<PointerEvents>(true))
        {
            events.onDown.Add(pointer => Heard.Add($"down {pointer.PointerId}"));
            events.onDrag.Add(_ => Heard.Add("drag"));
            events.onUp.Add(_ => Heard.Add("up"));
            events.onClick.Add(_ => Heard.Add("click"));
        }
        Step();
    }
}
