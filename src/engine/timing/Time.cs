namespace Trevost.Engine;

/// <summary>Game time. Every frame has the same length, so a run never depends on how fast the machine is.</summary>
public static class Time
{
    public const int PhysicsRate = 120;
    public const float PhysicsDelta = 1f / PhysicsRate;
    const int DefaultFrameRate = 60;

    static double physicsDebt;

    /// <summary>Game seconds that this frame covers; inside a physics step, the step's length.</summary>
    public static float Delta { get; internal set; }
    public static float UnscaledDelta => 1f / FrameRate;
    public static float Now => (float)Exact;
    public static float UnscaledNow => (float)UnscaledExact;
    public static int Frame { get; private set; }

    /// <summary>Game seconds per real second; 0 pauses.</summary>
    public static float Scale { get; set => field = MathF.Max(0, value); } = 1;

    public static int FrameRate { get; set => field = value > 0 ? value : DefaultFrameRate; } = DefaultFrameRate;

    internal static double Exact { get; private set; }
    internal static double UnscaledExact { get; private set; }

    /// <summary>Begins a frame and returns how many physics steps fall into it.</summary>
    internal static int Advance()
    {
        double seconds = (double)Scale / FrameRate;
        Frame++;
        Delta = (float)seconds;
        Exact += seconds;
        UnscaledExact += 1.0 / FrameRate;

        physicsDebt += seconds * PhysicsRate;
        int steps = (int)(physicsDebt + Maths.Tiny);
        physicsDebt -= steps;
        return steps;
    }

    internal static void Reset()
    {
        Exact = UnscaledExact = physicsDebt = 0;
        Frame = 0;
        Scale = 1;
        FrameRate = DefaultFrameRate;
        Delta = UnscaledDelta;
    }
}
