namespace Trevost.Game;

/// <summary>Knows the sizes that suit this display, and switches between a window and the full screen.</summary>
public sealed class ResolutionManager : Component
{
    public const float WindowedAspectRatio = 16f / 9f;

    /// <summary>A listed size takes up less than this share of the display.</summary>
    const float DisplayShare = 0.8f;
    const float ResizeTimeoutSeconds = 5f;

    public static ResolutionManager Instance = null!;

    /// <summary>The widths on offer.</summary>
    public int[] resolutions = [600, 800, 1024, 1280, 1400, 1600, 1920];

    public readonly List<Vec2> WindowedResolutions = [];
    public readonly List<Vec2> FullscreenResolutions = [];
    [RunTime] public Vec2 DisplayResolution;

    /// <summary>The size that was last asked for.</summary>
    [RunTime] public int currentWidth = 640, currentHeight = 360;

    int currWindowedRes;
    int currFullscreenRes;

    static Vec2 ScreenSize => new(Screen.Width, Screen.Height);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => StartResolution();

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F11)) ToggleFullscreen();
    }

    public void StartResolution()
    {
        DisplayResolution = Screen.DesktopSize;
        InitResolutions();
    }

    /// <summary>The same, once a window that has just changed its mode has had time to settle.</summary>
    public IEnumerator<Wait> StartRoutine()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        StartResolution();
    }

    public void InitResolutions()
    {
        var display = DisplayResolution;
        var aspect = display.X / display.Y;
        DebugManager.AddLog($"ScreenAspect : {aspect.Text()}");

        WindowedResolutions.Clear();
        FullscreenResolutions.Clear();
        foreach (var width in resolutions.Where(width => width < display.X * DisplayShare))
        {
            var window = new Vec2(width, MathF.Round(width / WindowedAspectRatio));
            if (window.Y < display.Y * DisplayShare) WindowedResolutions.Add(window);
            FullscreenResolutions.Add(new Vec2(width, MathF.Round(width / aspect)));
        }
        if (display.X / 2f > resolutions[0]) Offer(FullscreenResolutions, display / 2f);

        currFullscreenRes = Offer(FullscreenResolutions, display);
        currWindowedRes = Screen.IsFullScreen ? WindowedResolutions.Count - 1 : Offer(WindowedResolutions, ScreenSize);
    }

    /// <summary>The place of a size in a list that is ordered by width; the size is added if it is not there.</summary>
    static int Offer(List<Vec2> sizes, Vec2 size)
    {
        if (!sizes.Contains(size)) sizes.Insert(sizes.FindLastIndex(other => other.X <= size.X) + 1, size);
        return sizes.IndexOf(size);
    }

    public void ToggleFullscreen()
    {
        // The player may have dragged the window to a size of his own, and expects to come back to it.
        if (!Screen.IsFullScreen) currWindowedRes = Offer(WindowedResolutions, ScreenSize);
        SetResolution(Screen.IsFullScreen ? currWindowedRes : currFullscreenRes, !Screen.IsFullScreen);
    }

    public void SetResolution(int index, bool fullscreen)
    {
        var sizes = fullscreen ? FullscreenResolutions : WindowedResolutions;
        if (index < 0 || index >= sizes.Count) return;

        DebugManager.AddLog(fullscreen ? " Full Screen" : "No Full Screen");
        if (fullscreen) currFullscreenRes = index;
        else currWindowedRes = index;

        var leavesFullScreen = Screen.IsFullScreen && !fullscreen;
        var aspectBefore = Camera.Main.Aspect;
        (currentWidth, currentHeight) = ((int)sizes[index].X, (int)sizes[index].Y);
        Screen.SetResolution(currentWidth, currentHeight, fullscreen);
        Log.Info($"{Name} : Setting resolution to {currentWidth}x{currentHeight} , aspect : {Camera.Main.Aspect.Text()}"
            + $" , pre aspect : {aspectBefore.Text()}");
        if (!OperatingSystem.IsMacOS()) return;

        StopRoutines();
        if (leavesFullScreen) StartRoutine(SetResolutionAfterResize(sizes[index]));
    }

    /// <summary>
    /// macOS leaves the full screen with an animation that ends on a size of its own, so ours is set again after it.
    /// </summary>
    public IEnumerator<Wait> SetResolutionAfterResize(Vec2 r)
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        var sizeBefore = ScreenSize;
        var deadline = Time.Now + ResizeTimeoutSeconds;
        while (ScreenSize == sizeBefore)
        {
            if (Time.Now > deadline)
            {
                Log.Info("End waiting");
                yield break;
            }
            yield return Wait.Frame;
        }

        Log.Info($"Resize! {Screen.Width}x{Screen.Height}");
        Screen.SetResolution((int)r.X, (int)r.Y, Screen.IsFullScreen);
    }

    public void printResolution() => Log.Info($"Current res: {Screen.Width}x{Screen.Height}");
}
