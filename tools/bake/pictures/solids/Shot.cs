namespace Trevost.Bake;

/// <summary>The camera, light and frame of a model sprite. Lengths are in reference pixels; docs/art.md describes each.</summary>
public readonly record struct Shot(
    float Pitch, float Yaw, Vector3 Look, float Lens, float Zoom, Vector2 Size, Vector2 Origin, float Density, float Outline,
    Vector3 Sun, Vector4 Light, Vector4 Sky, Vector4 Haze, Shot.Choices Options)
{
    /// <summary>Degrees above the ground from which the battlefield is seen.</summary>
    public const float FieldPitch = 42;

    static readonly Vector3 SideSun = new(-0.52f, 0.8f, 0.3f);

    /// <summary>From above and in front, so that a sprite looks right when mirrored.</summary>
    static readonly Vector3 EvenSun = new(0, 0.8f, 0.6f);

    /// <summary>Low enough to reach a face under a helmet.</summary>
    static readonly Vector3 StudioSun = new(-0.25f, 0.45f, 0.85f);

    [Flags]
    public enum Choices { Shadow = 1, Floor = 2, Fit = 4 }

    public bool Has(Choices choice) => (Options & choice) != 0;

    public static Shot Read(Statement line, Scope scope)
    {
        var options = (line.Flag("shadow", scope) ? Choices.Shadow | Choices.Floor : 0)
            | (line.Flag("floor", scope) ? Choices.Floor : 0) | (line.Flag("fit", scope) ? Choices.Fit : 0);
        var size = line.Option("size", scope)?.Pair ?? default;
        var sky = line.Option("sky", scope)?.Color ?? default;
        var sun = line.Option("sun", scope)?.Vector
            ?? (options.HasFlag(Choices.Shadow) ? SideSun : size != default ? StudioSun : EvenSun);
        float zoom = line.Number("zoom", scope, 1);
        float outline = line.Number("outline", scope, 0.55f * MathF.Sqrt(Math.Max(zoom, 1)));
        var shot = new Shot(
            line.Number("pitch", scope, FieldPitch), line.Number("yaw", scope), line.Option("look", scope)?.Vector ?? default,
            line.Number("lens", scope), zoom, size, line.Option("origin", scope)?.Pair ?? default,
            line.Number("density", scope, SpriteLayout.DefaultDensity), outline, Vector3.Normalize(sun),
            line.Option("light", scope)?.Color ?? Vector4.One, sky, line.Option("haze", scope)?.Color ?? default, options);

        if (size == default && (shot.Has(Choices.Fit) || shot.Lens > 0 || sky != default))
            throw line.Error("fit, lens and sky need a size");
        if (shot.Zoom <= 0 || shot.Density <= 0 || !(shot.Sun.Y > 0))
            throw line.Error("zoom, density and the sun's height must be above 0");
        return shot;
    }
}
