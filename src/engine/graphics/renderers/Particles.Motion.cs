/*
 * Keeps the live particles packed in the first count places of one array: Emit appends to them,
 * Move ages them and closes the gaps, and Draw and Bounds read them. Advance calls Move before
 * Emit, so particles thrown in a step are not moved until the next. Positions and velocities are
 * in the world when WorldSpace is set and in the node's own space otherwise, and Space carries
 * either to the world.
 */
using System.Numerics;

namespace Trevost.Engine;

public sealed partial class Particles
{
    const int MostParticles = 1024;

    static readonly Sprite Dot = MakeDot();

    Particle[] particles = [];
    int count;

    internal override bool IsBlank => count == 0;

    public override Rect Bounds
    {
        get
        {
            // Starting from a real particle keeps the origin out of the box when all of them are
            // far from it.
            var bounds = Rect.FromCenter(count > 0 ? particles[0].Position : Vec2.Zero, Vec2.Zero);
            var reach = 0f;
            foreach (ref var particle in particles.AsSpan(0, count))
            {
                bounds = bounds.Including(particle.Position);
                reach = MathF.Max(reach, WidthOf(particle));
            }
            return Space.Apply(bounds.Grown(reach));
        }
    }

    Matrix3x2 Space => WorldSpace ? Matrix3x2.Identity : Node.Matrix;

    /// <summary>Throws some at once, playing or not.</summary>
    public void Emit(int number)
    {
        // With 1000 in the air, a call for 50 throws only 24.
        number = Math.Min(number, MostParticles - count);
        if (number <= 0) return;

        if (count + number > particles.Length) Array.Resize(ref particles, Math.Max(count + number, particles.Length * 2));
        var toSpace = WorldSpace ? Node.Matrix : Matrix3x2.Identity;
        // The determinant is the change in area, so its root is one factor for widths: a node
        // scaled by 2 both ways gives 4, hence 2.
        var scale = MathF.Sqrt(MathF.Abs(toSpace.GetDeterminant()));
        var heading = new Vec2(toSpace.M11, toSpace.M12).Heading;
        for (var i = 0; i < number; i++)
        {
            var start = new Vec2(Area.X * (Rng.Value - 0.5f), Area.Y * (Rng.Value - 0.5f)) + Rng.InsideUnitCircle * Radius;
            var velocity = Vec2.FromAngle(Direction + Spread * (Rng.Value - 0.5f)) * Pick(Speed);
            particles[count++] = new Particle
            {
                Position = toSpace.Apply(start),
                Velocity = (toSpace with { Translation = default }).Apply(velocity),
                Life = Pick(Life),
                Size = Pick(Size) * scale,
                Angle = Pick(Angle) + heading,
                Spin = Pick(Spin),
                Frame = RandomFrame ? Rng.Range(0, Frames.Length) : 0,
            };
        }
    }

    protected override void Draw(Painter painter)
    {
        var space = Space;
        foreach (ref var particle in particles.AsSpan(0, count))
        {
            // A progress of 1 gives an index one past the end, which the Min below brings back to
            // the last frame.
            var frame = RandomFrame ? particle.Frame : (int)(particle.Progress * Frames.Length);
            var sprite = Frames.Length > 0 ? Frames[Math.Min(frame, Frames.Length - 1)] : Sprite ?? Dot;
            var width = WidthOf(particle);
            var size = new Vec2(width + Stretch * particle.Velocity.Length, width * sprite.Size.Y / sprite.Size.X);
            var angle = Stretch > 0 ? particle.Velocity.Heading : particle.Angle;
            var (before, after, share) = Between(Colors.Length, particle.Progress);
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
            // The leftmost matrix applies first: the sprite turns about its pivot, moves to the
            // particle, then goes to the world.
            painter.UseSpace((turn with { Translation = particle.Position.AsVector() }) * space);
            painter.Sprite(sprite, sprite.AroundPivot(size), Color.Lerp(Colors[before], Colors[after], share) * Color);
        }
    }

    static float Pick(float[] range) => range.Length > 1 ? Rng.Range(range[0], range[1]) : range[0];

    /// <summary>The two of some evenly spread keys that lie round a point of a life, and how far it is between them.</summary>
    static (int Before, int After, float Share) Between(int keys, float progress)
    {
        // Three keys at progress 0.75 give place 1.5, so keys 1 and 2 with share 0.5. At progress
        // 1, or with a single key, both indices are the last key. There must be at least one key.
        var place = progress * (keys - 1);
        return ((int)place, Math.Min((int)place + 1, keys - 1), place % 1);
    }

    static Sprite MakeDot()
    {
        const int Side = 32;
        const float Middle = Side / 2f;
        var pixels = new byte[Side * Side * Texture.Channels];
        for (var i = 0; i < Side * Side; i++)
        {
            // Measured from pixel centres as a share of the radius; the fade below runs from a
            // third of the radius out to the whole of it.
            var distance = new Vec2(i % Side + 0.5f - Middle, i / Side + 0.5f - Middle).Length / Middle;
            pixels.AsSpan(i * Texture.Channels, Texture.Channels).Fill((byte)Maths.SmoothStep(255, 0, distance * 1.5f - 0.5f));
        }
        var whole = new Rect(0, 0, Side, Side);
        var page = new Lazy<Texture>(new Texture(Side, Side, pixels));
        return new Sprite { Name = "dot", Page = page, Source = whole, Frame = whole, Pivot = whole.Center };
    }

    float WidthOf(in Particle particle)
    {
        var (before, after, share) = Between(Grow.Length, particle.Progress);
        return particle.Size * Maths.Lerp(Grow[before], Grow[after], share);
    }

    void Move(float seconds)
    {
        // Exponential decay loses the same share of speed over a given time however that time is
        // cut into steps.
        var slowing = MathF.Exp(-Drag * seconds);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            // This is a copy, so its changes last only through the write to kept, which never
            // passes i and so overwrites no unread particle.
            var particle = particles[i];
            particle.Age += seconds;
            if (particle.Age >= particle.Life) continue;

            particle.Velocity = particle.Velocity * slowing + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particles[kept++] = particle;
        }
        count = kept;
    }

    struct Particle
    {
        public Vec2 Position, Velocity;
        public float Age, Life, Size, Angle, Spin;
        public int Frame;

        /// <summary>
        /// A life of zero counts as finished, which avoids dividing by zero.
        /// </summary>
        public readonly float Progress => Life > 0 ? Age / Life : 1;
    }
}
