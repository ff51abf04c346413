using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Trevost.Desktop;

namespace Trevost.Lab;

/// <summary>Draws the heavy battle in a real window, and times the real program's start. Needs a display.</summary>
sealed class WindowBenchmark : Benchmark
{
    const int WarmFrames = 120, Frames = 600;

    public override IEnumerable<Reading> Measure()
    {
        yield return new Reading("start_vs_empty", StartUp.TimesAnEmptyWindow(), 5);

        using var game = Session.MidCampaign();
        _ = new HeavyBattle(game, Vec2.Zero);
        using var window = new Microsoft.Xna.Framework.Game();
        var graphics = new GraphicsDeviceManager(window)
        {
            PreferredBackBufferWidth = Screen.Width,
            PreferredBackBufferHeight = Screen.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
        };
        window.RunOneFrame();

        var frames = Draw(graphics.GraphicsDevice).Take(WarmFrames + Frames).Skip(WarmFrames).ToList();
        yield return new Reading("draw_vs_bare", frames.Sum(frame => frame.Drawing) / frames.Sum(frame => frame.Replay), 1.3);
        yield return new Reading("frame_ms_p99", Percentile99(frames.Select(frame => frame.Rules + frame.Drawing)), 16.6);
        yield return new Reading("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 600);
    }

    /// <summary>Each frame is drawn in full, and then its finished triangles are sent again with no other work.</summary>
    static IEnumerable<(double Rules, double Drawing, double Replay)> Draw(GraphicsDevice device)
    {
        var (output, picture, pixel) = (new PictureOutput(device), new DrawList(), new uint[1]);
        void Show()
        {
            output.Show(picture, new Rect(0, 0, picture.Width, picture.Height));

            // Reading a pixel back waits until the picture is really there.
            device.GetBackBufferData(new Rectangle(0, 0, 1, 1), pixel, 0, 1);
        }

        while (true)
        {
            double rules = Milliseconds(World.Step);
            double building = Milliseconds(() => Picture.Draw(picture, Screen.Width, Screen.Height));
            yield return (rules, building + Milliseconds(Show), Milliseconds(Show));
        }
    }
}
