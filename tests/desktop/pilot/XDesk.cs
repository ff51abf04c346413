using System.Runtime.InteropServices;
using Trevost.Engine;
using Trevost.Lab;

namespace Trevost.Desktop.Tests;

/// <summary>
/// Keys and mouse as X events, for a thread beside the window's own. The two take turns frame by frame, so a slow machine
/// slows both alike.
/// </summary>
sealed class XDesk : IDesk
{
    const string Xlib = "libX11.so.6", XTest = "libXtst.so.6";

    /// <summary>A window that is behind runs several frames before it looks for events again.</summary>
    const int MostFramesInTransit = 20;

    readonly nint display = XOpenDisplay(0);
    readonly string window = XTool.Run("search --sync --name ^Trevost$");
    readonly SemaphoreSlim ourTurn = new(0), gamesTurn = new(0);
    readonly List<(Key Key, bool IsDown)> inTransit = [];
    Rect picture;
    bool hasTurn;

    public void Step()
    {
        XSync(display, false);
        for (int frame = 0; frame < MostFramesInTransit; frame++)
        {
            RunFrame();
            inTransit.RemoveAll(change => Input.IsHeld(change.Key) == change.IsDown);
            if (inTransit.Count == 0) break;
        }
        inTransit.Clear();
    }

    public void SetKey(Key key, bool isDown)
    {
        if (key is Key.MouseLeft or Key.MouseRight) XTestFakeButtonEvent(display, key == Key.MouseLeft ? 1 : 3, isDown, 0);
        else XTestFakeKeyEvent(display, XKeysymToKeycode(display, XStringToKeysym(NameOf(key))), isDown, 0);
        inTransit.Add((key, isDown));
    }

    public void MovePointer(Vec2 point)
    {
        var (x, y) = PixelOf(point);
        XTestFakeMotionEvent(display, 0, x, y, 0);
    }

    /// <summary>The window reads the middle of the pixel that the pointer is in.</summary>
    public Vec2 Landing(Vec2 point)
    {
        var (x, y) = PixelOf(point);
        return new Vec2(x + 0.5f - picture.X, picture.YMax - y - 0.5f);
    }

    /// <summary>Also puts the window in the screen's corner, so that the two count pixels alike.</summary>
    public void Resize(int width, int height)
    {
        XTool.Run($"windowmove {window} 0 0 windowsize {window} {width} {height}");
        picture = Screen.Letterbox(width, height);
    }

    public void SetFocus(bool isFocused) => XSetInputFocus(display, isFocused ? nint.Parse(window) : 0, 0, 0);

    /// <summary>Lets the game run on by itself.</summary>
    public void Leave()
    {
        XSync(display, false);
        gamesTurn.Release();
    }

    void RunFrame()
    {
        App.Post(() =>
        {
            ourTurn.Release();
            gamesTurn.Wait();
        });
        if (hasTurn) gamesTurn.Release();
        ourTurn.Wait();
        hasTurn = true;
    }

    /// <summary>X counts whole pixels from the top left of the screen, which the window's corner sits on.</summary>
    (int X, int Y) PixelOf(Vec2 point) => ((int)MathF.Floor(picture.X + point.X), (int)MathF.Floor(picture.YMax - point.Y));

    static string NameOf(Key key) => key switch
    {
        Key.Enter => "Return",
        Key.Space => "space",
        Key.Shift => "Shift_L",
        _ => key.ToString().Replace("Digit", ""),
    };

    [DllImport(Xlib)] static extern nint XOpenDisplay(nint name);
    [DllImport(Xlib)] static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);
    [DllImport(Xlib)] static extern int XSync(nint display, bool discard);
    [DllImport(Xlib)] static extern nint XStringToKeysym(string name);
    [DllImport(Xlib)] static extern byte XKeysymToKeycode(nint display, nint keysym);
    [DllImport(XTest)] static extern int XTestFakeKeyEvent(nint display, int keycode, bool isDown, nint delay);
    [DllImport(XTest)] static extern int XTestFakeButtonEvent(nint display, int button, bool isDown, nint delay);
    [DllImport(XTest)] static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, nint delay);
}
