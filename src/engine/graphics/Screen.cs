namespace Trevost.Engine;

/// <summary>The letterboxed picture that the game is shown in. The window reports to it and follows its wishes.</summary>
public static class Screen
{
    public const float Aspect = 16f / 9;

    static (int Width, int Height, bool FullScreen)? request;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static float Dpi => 96;
    public static bool IsFullScreen { get; private set; }
    public static Vec2 DesktopSize { get; set; } = new(1920, 1080);
    public static CursorLook Cursor { get; set; }

    /// <summary>Real seconds between the window's last two pictures. For display only: no rule may depend on it.</summary>
    public static float PictureSeconds { get; set; } = 1f / 60;

    /// <summary>Asks the window for a size; <see cref="Width"/> and <see cref="Height"/> follow once it has changed.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) => request = (width, height, fullScreen);

    /// <summary>For the window: the size asked for since the last call, if any.</summary>
    public static (int Width, int Height, bool FullScreen)? TakeRequest()
    {
        var taken = request;
        request = null;
        return taken;
    }

    /// <summary>For the window: the picture now has this size.</summary>
    public static void Resize(int width, int height, bool fullScreen = false)
    {
        if ((width, height, fullScreen) == (Width, Height, IsFullScreen)) return;

        (Width, Height, IsFullScreen) = (width, height, fullScreen);
        Host.NotifyResize();
    }

    /// <summary>The largest picture that fits a window, centred in it, in whole pixels.</summary>
    public static Rect Letterbox(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, Maths.RoundToInt(windowHeight * Aspect)));
        var height = Math.Max(1, Math.Min(windowHeight, Maths.RoundToInt(width / Aspect)));
        return new Rect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    [OnSceneReset]
    static void ResetStatics() => Cursor = CursorLook.Arrow;
}
