namespace Trevost.Engine;

/// <summary>The keys, the pointer and the fingers as they are in this frame.</summary>
public static class Input
{
    static readonly List<Touch> CurrentTouches = [];
    static readonly Dictionary<string, float> Axes = [];
    static ulong held, pressed, released, claimed;

    /// <summary>Off the picture until the mouse has been seen, so that nothing starts hovered.</summary>
    static readonly Vec2 Nowhere = new(-1, -1);

    /// <summary>The left button on a widget as finger 0, and every virtual finger that is down.</summary>
    public static IReadOnlyList<Touch> Touches
    {
        get
        {
            CurrentTouches.Clear();
            foreach (var finger in Finger.Live)
            {
                if (finger.IsListed) CurrentTouches.Add(finger.Touch);
            }
            return CurrentTouches;
        }
    }

    /// <summary>Pixels from the lower left of the picture.</summary>
    public static Vec2 PointerPosition { get; private set; } = Nowhere;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static bool AnyHeld => held != 0;
    public static bool AnyPressed => pressed != 0;

    /// <summary>How many pixels a press must travel to become a drag.</summary>
    public static int DragThreshold { get; set; } = 8;

    internal static List<char> Typed { get; } = [];

    public static bool IsHeld(Key key) => (held & Bit(key)) != 0;
    public static bool WasPressed(Key key) => (pressed & Bit(key)) != 0;
    public static bool WasReleased(Key key) => (released & ~claimed & Bit(key)) != 0;

    public static float Axis(string name) => Axes.GetValueOrDefault(name);
    public static void SetAxis(string name, float value) => Axes[name] = value;

    /// <summary>Whether a widget is under that finger; for the mouse, which is finger 0, also while it only hovers.</summary>
    public static bool IsPointerOverUi(int fingerId = Pointer.FingerId)
    {
        foreach (var finger in Finger.Live)
        {
            if (finger.Id == fingerId && finger.IsListed) return true;
        }
        return fingerId <= Pointer.FingerId && Ui.WidgetAt(PointerPosition) != null;
    }

    /// <summary>Lifts every finger without a click and forgets the held keys, until they are pressed anew.</summary>
    public static void ReleaseAll()
    {
        held = pressed = 0;
        Finger.CancelAll();
    }

    /// <summary>Takes the snapshot, then sends the pointer's and the hotkeys' events.</summary>
    internal static void Step()
    {
        TakeReports();
        Finger.FollowAll();
        Pointer.Step();
        Hotkeys.Step();
    }

    /// <summary>Hides a held key's release from the rules, as a widget has already acted on it.</summary>
    internal static void Claim(Key key) => claimed |= held & Bit(key);

    internal static void Reset()
    {
        Devices.Reports.Clear();
        held = pressed = released = claimed = 0;
        PointerPosition = Nowhere;
    }

    static ulong Bit(Key key) => key == Key.None ? 0 : 1UL << (int)key;

    /// <summary>Stops short of a key's second change, so that even the quickest tap lasts a frame.</summary>
    static void TakeReports()
    {
        claimed &= held;
        (pressed, released, Wheel) = (0, 0, 0);
        Typed.Clear();
        while (Devices.Reports.TryPeek(out var report))
        {
            var bit = Bit(report.Key);
            var changed = pressed | released;
            if ((changed & bit) != 0 || (report.Pointer != null && (changed & Bit(Key.MouseLeft)) != 0)) return;

            Devices.Reports.Dequeue();
            PointerPosition = report.Pointer ?? PointerPosition;
            Wheel += report.Wheel;
            if (report.Letter != '\0') Typed.Add(report.Letter);

            if (report.Down) pressed |= bit & ~held;
            else released |= bit & held;
            held = report.Down ? held | bit : held & ~bit;
        }
    }

    [OnSceneReset]
    static void ResetStatics() => Axes.Clear();
}
