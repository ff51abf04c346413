using System.Runtime.InteropServices;

namespace Trevost.Desktop;

/// <summary>
/// A software graphics driver takes and frees megabytes in every frame. Linux's C library would hand them back to the system
/// each time, and fetching them again costs more than the drawing does.
/// </summary>
static class NativeHeap
{
    const int TrimThresholdOption = -1;
    const int KeptBytes = 64 << 20;

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint library)) return;

        if (NativeLibrary.TryGetExport(library, "mallopt", out nint setOption))
        {
            Marshal.GetDelegateForFunctionPointer<SetOption>(setOption)(TrimThresholdOption, KeptBytes);
        }
    }

    delegate int SetOption(int option, int value);
}
