/*
 * Gives each test a running engine whose content and data both lie in one temporary folder, and
 * takes it down again afterwards. The engine is reached through static members such as Host, World
 * and ContentPaths.Authored, so tests must not run in parallel. The constructor redirects the
 * content path, listens to the log and starts the host; Dispose undoes this and then fails the
 * test if an error was logged. Derived tests write YAML, spawn nodes from it and move time on by
 * whole frames.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Trevost.Engine.Tests;

/// <summary>A fresh engine over a content folder of its own. Any error left in <see cref="Errors"/> fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>
    /// Each pair of layers stands under just one of the two: Round's own list is empty, yet Wall
    /// and Unit both name it.
    /// </summary>
    const string LayerFile = """
        meets: { Wall: [Unit, Round], Unit: [Unit, Round], Round: [], Area: [Unit] }
        blockWalking: [Wall]
        """;

    readonly string realContent = ContentPaths.Authored;

    protected EngineTest()
    {
        ContentPaths.Authored = Folder;
        Write("layers.yaml", LayerFile);
        // Listening begins before the start and ends after the stop, so errors from either count
        // too.
        Log.Written += Collect;
        Restart();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("trevost-").FullName;
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Host.Stop();
        Log.Written -= Collect;
        ContentPaths.Authored = realContent;
        Directory.Delete(Folder, recursive: true);
        // Comes last, because a failed assertion throws and would leave out the cleaning up after
        // it.
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The assembly of the derived test is passed in so that component types declared beside the
    /// tests can be named in YAML.
    /// </summary>
    protected void Restart(int seed = 0) =>
        Host.Start(new HostOptions { Assemblies = [GetType().Assembly], DataFolder = Folder, Seed = seed });

    protected void Write(string file, string text)
    {
        string path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Writes templates/test.yaml and brings a copy of its "subject" into the scene.</summary>
    protected Node Spawn(string yaml)
    {
        Write("templates/test.yaml", yaml);
        return Assets.Template("test/subject")!.Copy();
    }

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    /// <summary>
    /// Time is rounded to whole frames, so a test should not expect an event exactly on the edge of
    /// a run.
    /// </summary>
    protected static void Run(float seconds) => Step(Maths.RoundToInt(seconds * Time.FrameRate));

    protected static Node Place(string layer, Vec2 at, string? name = null) =>
        new(name ?? layer) { Layer = Layers.Id(layer), Position = at };

    protected static BoxCollider Wall(Vec2 at, Vec2 size, string? name = null)
    {
        var box = Place("Wall", at, name).Add<BoxCollider>();
        box.Size = size;
        return box;
    }

    protected static Body Disc(string layer, Vec2 at, float radius = 0.05f, bool trigger = false)
    {
        var body = Place(layer, at).Add<Body>();
        var circle = body.Node.Add<CircleCollider>();
        (circle.Radius, circle.IsTrigger) = (radius, trigger);
        return body;
    }

    void Collect(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Errors.Add(line);
    }
}
