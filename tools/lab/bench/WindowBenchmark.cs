using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Trevost.Desktop;

namespace Trevost.Lab;

/// <summary>Draws the heavy battle in a real window, and times the real program's start. Needs a display.</summary>
sealed class WindowBenchmark : Benchmark
{
    /// <summary>A block of frames drawn in full, or of replays, takes a tenth of a second or so.</summary>
    const int WarmBlocks = 12, Rounds = 30, BlockFrames = 10;

    public override IEnumerable<Reading> Measure()
    {
        yield return StartUp.TimesAnEmptyWindow(rounds: 16);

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

        var frames = new Frames(graphics.GraphicsDevice);
        for (int i = 0; i < WarmBlocks; i++) frames.Draw(BlockFrames);
        frames.Taken.Clear();
        var ratios = Turns.Ratios(() => frames.Draw(BlockFrames), () => frames.Replay(BlockFrames), Rounds);
        yield return Reading.OfRatios("draw_vs_bare", ratios, 1.3);
        // The slowest frames are those in which the machine's other work took the processor, or the renderer's threads.
        yield return new Reading("frame_ms_p99", Percentile99(frames.Taken), null);
        yield return new Reading("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 600);
    }

    /// <summary>Frames drawn in full, and the same finished triangles sent again with no other work.</summary>
    sealed class Frames(GraphicsDevice device)
    {
        readonly PictureOutput output = new(device);
        readonly DrawList picture = new();
        readonly uint[] pixel = new uint[1];

        /// <summary>The time of each frame drawn, from its rules to its picture.</summary>
        public List<double> Taken { get; } = [];

        /// <returns>The mean time of a frame's drawing, without its rules.</returns>
        public double Draw(int count)
        {
            double drawing = 0;
            for (int i = 0; i < count; i++)
            {
                double rules = Milliseconds(World.Step);
                double drawn = Milliseconds(() => Picture.Draw(picture, Screen.Width, Screen.Height)) + Milliseconds(Show);
                Taken.Add(rules + drawn);
                drawing += drawn;
            }
            return drawing / count;
        }

        /// <returns>The mean time of sending the last picture again.</returns>
        public double Replay(int count)
        {
            double sending = 0;
            for (int i = 0; i < count; i++) sending += Milliseconds(Show);
            return sending / count;
        }

        void Show()
        {
            output.Show(picture, new Rect(0, 0, picture.Width, picture.Height));

            // Reading a pixel back waits until the picture is really there.
            device.GetBackBufferData(new Rectangle(0, 0, 1, 1), pixel, 0, 1);
        }
    }
}
