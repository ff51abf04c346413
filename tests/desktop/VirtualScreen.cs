using System.Buffers.Binary;
using System.Diagnostics;

namespace Trevost.Desktop.Tests;

/// <summary>An X server of the test's own, whose pixels lie in a file.</summary>
sealed class VirtualScreen : IDisposable
{
    const int Width = 1280, Height = 800, BytesPerPixel = 4;

    readonly Process server;
    readonly string pixelFile;

    public VirtualScreen(string folder)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nolisten", "tcp"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Display = $":{server.StandardOutput.ReadLine()}";
        pixelFile = Path.Combine(folder, "Xvfb_screen0");
    }

    public string Display { get; }

    /// <summary>Runs a chain of xdotool commands.</summary>
    public void Send(string commands) => XTool.Run(commands, Display);

    /// <summary>How many different colours a row of pixels has.</summary>
    public int CountColors(int y) => Enumerable.Range(0, Width).Select(x => ColorAt(x, y)).Distinct().Count();

    /// <summary>Waits until a pixel has a colour, given as 0xRRGGBB.</summary>
    public void AwaitColor(int x, int y, int color)
    {
        var waited = Stopwatch.StartNew();
        while (ColorAt(x, y) != color && waited.Elapsed.TotalSeconds < 60) Thread.Sleep(50);
        Assert.Equal($"{color:x6}", $"{ColorAt(x, y):x6}");
    }

    public void Dispose()
    {
        // Asked to end, rather than killed, it clears its socket away.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).WaitForExit();
        server.WaitForExit();
        server.Dispose();
    }

    int ColorAt(int x, int y)
    {
        using var file = File.OpenHandle(pixelFile, share: FileShare.ReadWrite);
        Span<byte> pixel = stackalloc byte[BytesPerPixel];
        RandomAccess.Read(file, pixel, RandomAccess.GetLength(file) - (Width * (Height - y) - x) * BytesPerPixel);
        return BinaryPrimitives.ReadInt32LittleEndian(pixel) & 0xffffff;
    }
}
