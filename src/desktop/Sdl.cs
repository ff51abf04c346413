using System.Runtime.InteropServices;

namespace Trevost.Desktop;

/// <summary>
/// The little that is needed straight from the library under the window. Its events are watched because polling the
/// mouse once a frame loses a tap on a touchpad, which goes down and up between two polls.
/// </summary>
static unsafe partial class Sdl
{
    public const int MouseMotion = 0x400, MouseDown = 0x401, MouseUp = 0x402, MouseWheel = 0x403;

    const string Library = "SDL2";

    static Action<Event>? watcher;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, (name, assembly, paths) => name != Library
        ? 0
        : NativeLibrary.Load(
            OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0",
            assembly, paths));

    public static bool HasDisplay => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver()) is not (null or "offscreen" or "dummy");

    public static void Watch(Action<Event> onEvent)
    {
        watcher = onEvent;
        SDL_AddEventWatch(&OnEvent, 0);
    }

    /// <summary>While this is on, an input method may take letter keys for itself.</summary>
    public static void SetTextInput(bool on)
    {
        if (on) SDL_StartTextInput();
        else SDL_StopTextInput();
    }

    /// <summary>Shows a sprite in the title bar and the task bar.</summary>
    public static void SetIcon(nint window, Sprite icon)
    {
        const uint RgbaBytes = 0x16762004;
        var (page, source) = (icon.Page.Value, icon.Source);
        fixed (byte* corner = &page.BorrowPixels()[((int)source.Y * page.Width + (int)source.X) * Texture.Channels])
        {
            var surface = SDL_CreateRGBSurfaceWithFormatFrom(
                corner, (int)source.Width, (int)source.Height, 8 * Texture.Channels, page.Width * Texture.Channels, RgbaBytes);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    [UnmanagedCallersOnly]
    static int OnEvent(nint _, Event* happened)
    {
        watcher?.Invoke(*happened);
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial void SDL_AddEventWatch(delegate* unmanaged<nint, Event*, int> watch, nint data);

    [LibraryImport(Library)]
    private static partial void SDL_StartTextInput();

    [LibraryImport(Library)]
    private static partial void SDL_StopTextInput();

    [LibraryImport(Library)]
    private static partial nint SDL_CreateRGBSurfaceWithFormatFrom(byte* pixels, int w, int h, int depth, int pitch, uint format);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);

    /// <summary>The members of the mouse events; which of them count depends on the type.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct Event
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(20)] public int Notches;
    }
}
