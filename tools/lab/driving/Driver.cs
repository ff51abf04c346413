using Trevost.Desktop;

namespace Trevost.Lab;

/// <summary>Runs the game with no window, on a seed and a simulated clock. One at a time in a process.</summary>
public partial class Driver : IDisposable
{
    const int Width = 1280, Height = 720;

    readonly DirectoryInfo? scratch;
    readonly DrawList picture = new() { Texts = [] };
    readonly IDesk desk = new SimulatedDesk();

    /// <summary>Starts an empty world. Without a data folder it uses a temporary one, which goes with the driver.</summary>
    public Driver(HostOptions? options = null)
    {
        options ??= new HostOptions();
        if (options.DataFolder == "") scratch = Directory.CreateTempSubdirectory("trevost-");
        if (scratch != null) options = options with { DataFolder = scratch.FullName };
        if (options.Assemblies.Length == 0) options = options with { Assemblies = [typeof(GameManager).Assembly] };

        Options = options;
        Log.Written += Collect;
        Host.Start(options);
        DesktopServices.Provide();
        Screen.Resize(Width, Height);
        Label.Korean = false;
    }

    /// <summary>Sits down at a game that something else has started and will end.</summary>
    public Driver(IDesk runningAt)
    {
        (desk, Options) = (runningAt, new HostOptions());
        Log.Written += Collect;
    }

    public HostOptions Options { get; }
    public Reminders Reminders => (Reminders)App.Service<IReminderService>();

    /// <summary>Every error logged so far; a sound run has none.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Opens a scene and runs its first frame.</summary>
    public Driver Load(string scene)
    {
        var load = World.BeginLoad(scene);
        WaitUntil(() => load.IsDone, $"the scene {scene}");
        Step();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) desk.Step();
    }

    /// <summary>Runs for that much real time, and for at least one frame.</summary>
    public void Wait(float seconds) => Step(Math.Max(1, Maths.RoundToInt(seconds * Time.FrameRate)));

    /// <param name="what">What is waited for, to name in the failure.</param>
    public void WaitUntil(Func<bool> condition, string what, float mostSeconds = 30)
    {
        for (var waited = 0f; !condition(); waited += Time.UnscaledDelta)
        {
            if (waited > mostSeconds) throw new DriverException($"Waited in vain for {what}. {Errors.FirstOrDefault()}");

            Step();
        }
    }

    /// <summary>The scene as it stands.</summary>
    public Bitmap Capture(int width = Width, int height = Height)
    {
        Picture.Draw(picture, width, height);
        return Rasteriser.Render(picture);
    }

    /// <summary>The texts that the last <see cref="Capture"/> drew, as they read on the picture.</summary>
    public IReadOnlyList<string> TextsDrawn => picture.Texts!;

    public void Screenshot(string path, int width = Width, int height = Height) => Capture(width, height).SavePng(path);

    public void Dispose()
    {
        Host.Stop();
        Log.Written -= Collect;
        scratch?.Delete(recursive: true);
    }

    void Collect(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Errors.Add(line);
    }
}
