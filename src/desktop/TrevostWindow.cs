/*
 * Opens the window and drives the game from the framework's loop. Show checks for a display, runs
 * the loop until Exit and then stops the host. LoadContent builds the input and picture outputs
 * once the graphics device exists; Update steps the world and lets sound, pointer and window mode
 * follow it; Draw renders the picture and shows it in the letterbox. Quit requests and signals
 * both end in Update.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Trevost.Desktop;

/// <summary>The window: it steps the world at a fixed rate, and shows and sounds each frame.</summary>
sealed class TrevostWindow : Microsoft.Xna.Framework.Game
{
    const string NoDisplay = "No window could be opened; start the game from a desktop (DISPLAY must be set) that has OpenGL.";

    /// <summary>The first frame builds the first scene, and the second is that scene's own first frame.</summary>
    const int TitleFrame = 2;

    /// <summary>After a longer stall the lost time is dropped rather than caught up with.</summary>
    static readonly TimeSpan LongestCatchUp = TimeSpan.FromSeconds(0.1);

    readonly GraphicsDeviceManager graphics;
    readonly DrawList picture = new();
    readonly Stopwatch sinceLastPicture = Stopwatch.StartNew();
    readonly SoundOutput sound = new();
    /// <summary>
    /// Null until LoadContent has run, which Show uses to recognise a failed start.
    /// </summary>
    PictureOutput output = null!;
    KeysAndMouse input = null!;
    bool hasFocus = true;
    /// <summary>
    /// Volatile because the signal handler sets it on another thread, while Update reads it.
    /// </summary>
    volatile bool isAskedToEnd;

    TrevostWindow()
    {
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Screen.Width,
            PreferredBackBufferHeight = Screen.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
        };
        Window.AllowUserResizing = true;
        MaxElapsedTime = LongestCatchUp;
    }

    Rect Letterbox => Screen.Letterbox(Window.ClientBounds.Width, Window.ClientBounds.Height);

    /// <summary>Runs the game until the player leaves it.</summary>
    public static void Show()
    {
        // Without a display the window library would quietly draw to nowhere.
        string[] displays = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];
        // One of these variables being set is enough to go on.
        if (OperatingSystem.IsLinux() && displays.All(name => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))))
        {
            throw new CannotStartException(NoDisplay);
        }

        TrevostWindow? window = null;
        try
        {
            window = new TrevostWindow();
            // Asked only after the constructor, because SDL names no driver until its video part
            // has been started.
            if (!Sdl.HasDisplay) throw new CannotStartException(NoDisplay);

            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, window.EndOnSignal);
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, window.EndOnSignal);
            window.Run();
        }
        catch (Exception e) when (Time.Frame == 0 && window?.output == null)
        {
            Log.Warning(e.ToString());
            throw new CannotStartException(NoDisplay);
        }
        finally
        {
            // Runs after a failure as well as a normal end, and before the window and its sound
            // are disposed.
            Host.Stop();
        }
        window.Dispose();
    }

    protected override void LoadContent()
    {
        var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        Screen.DesktopSize = new Vec2(desktop.Width, desktop.Height);
        Window.Title = "Trevost";
        if (Assets.Sprite("ui/window-icon") is { } icon) Sdl.SetIcon(Window.Handle, icon);
        input = new KeysAndMouse(this);
        output = new PictureOutput(GraphicsDevice);
        Activated += (_, _) => SetFocus(true);
        Deactivated += (_, _) => SetFocus(false);
    }

    protected override void Update(GameTime gameTime)
    {
        // Size and letterbox are set before the step so that the world and the mouse work with the
        // present window. Sound and pointer come after it, to follow what the step has just
        // decided.
        var box = Letterbox;
        Screen.Resize((int)box.Width, (int)box.Height, graphics.IsFullScreen);
        input.Letterbox = box;
        World.Step();
        if (Time.Frame == TitleFrame) StartHeap.Release();
        sound.Follow();
        input.Follow();

        // Set every frame so that a changed frame rate takes effect; 60 gives 166,666 ticks of 100
        // ns.
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FrameRate);
        // The pattern does not match null, so the mode changes only when a request is waiting.
        if (Screen.TakeRequest() is var (width, height, fullScreen)) ChangeMode(width, height, fullScreen);
        if (App.IsQuitRequested || isAskedToEnd) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        // Measured afresh, since Update may have changed the window's mode after its own
        // measurement.
        var box = Letterbox;
        Picture.Draw(picture, (int)box.Width, (int)box.Height);
        output.Show(picture, box);
        // Runs from the end of one Show to the end of the next, so it covers updates and waiting
        // as well as drawing.
        Screen.PictureSeconds = (float)sinceLastPicture.Elapsed.TotalSeconds;
        sinceLastPicture.Restart();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) sound.Dispose();
        base.Dispose(disposing);
    }

    void SetFocus(bool focused)
    {
        // Passes on changes only; repeated events for the same state do not reach the host.
        if (focused == hasFocus) return;

        hasFocus = focused;
        Host.SetFocus(focused);
    }

    /// <summary>Full screen always has the desktop's own size; the monitor's mode is never changed.</summary>
    void ChangeMode(int width, int height, bool fullScreen)
    {
        // A full-screen request for 1280 by 720 on a 1920 by 1080 desktop gets a back buffer of
        // 1920 by 1080.
        graphics.PreferredBackBufferWidth = fullScreen ? (int)Screen.DesktopSize.X : width;
        graphics.PreferredBackBufferHeight = fullScreen ? (int)Screen.DesktopSize.Y : height;
        graphics.IsFullScreen = fullScreen;
        graphics.ApplyChanges();
    }

    /// <summary>Leaves by the usual way, so that the game still gets to save.</summary>
    void EndOnSignal(PosixSignalContext signal) => signal.Cancel = isAskedToEnd = true;
}
