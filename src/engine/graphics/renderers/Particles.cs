namespace Trevost.Engine;

/// <summary>Throws short-lived sprites: flashes, smoke, debris, rain. Each range is [least, most], drawn per particle.</summary>
public sealed partial class Particles : Renderer
{
    /// <summary>With none, particles are soft dots.</summary>
    public Sprite? Sprite;

    /// <summary>Played once over each particle's life or, with <see cref="RandomFrame"/>, picked from.</summary>
    [Shared] public Sprite[] Frames = [];

    public bool RandomFrame;

    /// <summary>How many are thrown at once on starting.</summary>
    public int Burst;

    /// <summary>How many are thrown each second after that.</summary>
    public float Rate;

    /// <summary>For how long <see cref="Rate"/> goes on; zero is for ever.</summary>
    public float Duration;

    public float Delay;
    public bool PlayOnEnable = true;

    /// <summary>Starts as if it had long been running, as weather should.</summary>
    public bool Prewarm;

    [Shared] public float[] Life = [0.5f];
    [Shared] public float[] Speed = [0];

    /// <summary>The width of a particle in world units.</summary>
    [Shared] public float[] Size = [0.1f];

    /// <summary>The starting angle, and the degrees turned each second.</summary>
    [Shared] public float[] Angle = [0], Spin = [0];

    /// <summary>The middle and the whole width of the fan that they fly out in, in degrees from the node's right.</summary>
    public float Direction, Spread = 360;

    /// <summary>They start anywhere in a box of this size, plus anywhere in a circle of <see cref="Radius"/>.</summary>
    public Vec2 Area;

    public float Radius;

    /// <summary>Acceleration in the world: down for debris, up for smoke.</summary>
    public Vec2 Gravity;

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag;

    /// <summary>Factors on the size, spread evenly over a life.</summary>
    [Shared] public float[] Grow = [1];

    /// <summary>Colours spread evenly over a life.</summary>
    [Shared] public Color[] Colors = [Color.White, Color.White, Color.White.WithAlpha(0)];

    /// <summary>Turns each to the way it flies and lengthens it by this many seconds of its flight.</summary>
    public float Stretch;

    /// <summary>Whether particles stay behind when the node moves on.</summary>
    public bool WorldSpace = true;

    public bool Unscaled;

    float elapsed;
    float owed;
    bool burstOwed;
    bool throwing;

    public Particles() => LayerIndex = SortingLayers.Effect;

    /// <summary>Switches the steady flow without restarting.</summary>
    [Authored] public bool Emitting { get; set; } = true;

    public bool IsPlaying => throwing || count > 0;

    /// <summary>Whether any particle is left or still to come, here or under this node.</summary>
    public bool IsAlive => AnyPlaying(Node);

    /// <summary>Starts this emitter and those under it from the beginning; one in steady flow just goes on.</summary>
    public void Play() => ForFamily(Node, static emitter => emitter.Begin());

    /// <summary>Throws no more; those in the air live out their lives.</summary>
    public void Stop() => ForFamily(Node, static emitter => emitter.throwing = false);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        throwing = false;
        count = 0;
    }

    protected override void OnAnimate()
    {
        const float PrewarmStep = 0.05f;
        if (!IsPlaying) return;

        if (Prewarm && elapsed == 0)
        {
            for (var time = 0f; time < Life[^1]; time += PrewarmStep) Advance(PrewarmStep);
        }
        Advance(Unscaled ? Time.UnscaledDelta : Time.Delta);
    }

    static void ForFamily(Node node, Action<Particles> act)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Particles emitter) act(emitter);
        }
        for (var i = 0; i < node.ChildCount; i++) ForFamily(node.Children[i], act);
    }

    static bool AnyPlaying(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Particles { IsPlaying: true }) return true;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (AnyPlaying(node.Children[i])) return true;
        }
        return false;
    }

    // The burst waits for the animation phase, because a pooled effect is often shown first and placed afterwards.
    void Begin()
    {
        if (!IsRunning || (throwing && Rate > 0 && Duration <= 0)) return;

        (elapsed, owed, burstOwed, throwing) = (0, 0, true, true);
    }

    void Advance(float seconds)
    {
        Move(seconds);
        elapsed += seconds;
        if (!throwing || elapsed < Delay) return;

        if (burstOwed) Emit(Burst);
        burstOwed = false;
        if (Emitting) owed += Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        throwing = Rate > 0 && (Duration <= 0 || elapsed < Delay + Duration);
    }
}
