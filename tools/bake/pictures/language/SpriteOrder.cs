/*
 * Expands a sprite or texture line into one order per facing and frame, then turns an order into a
 * job. Expand only fixes names and variables; the lines under a sprite are not run until ToJob
 * assembles them into solids. The job carries a hash of the shot and solids and a callback that
 * renders them, so rendering waits until the job is run.
 */
using System.Text.RegularExpressions;

namespace Trevost.Bake;

/// <summary>One frame in one facing of a <c>sprite</c> or <c>texture</c> line, with the variables it was ordered under.</summary>
public sealed partial record SpriteOrder(string Name, Statement Line, Scope Scope, float Heading)
{
    static readonly HashSet<string> Keys =
    [
        "facings", "frames", "turn", "tilt", "roll", "scale", "at", "pitch", "yaw", "look", "lens", "zoom", "size", "fit",
        "origin", "density", "shadow", "floor", "outline", "sun", "light", "sky", "haze",
    ];

    public static IEnumerable<SpriteOrder> Expand(Statement line, Scope scope)
    {
        // Expressions in braces are computed in the line's scope: "crate{n}" with n at 2 becomes
        // "crate2".
        string name = Placeholder()
            .Replace(line.Name, match => new ExpressionParser(match.Groups[1].Value, line.File).Parse()(scope).ToString());
        int frames = (int)line.Number("frames", scope);
        foreach (var (suffix, heading) in Facings(line, scope))
        {
            // No frames still gives one order, without a frame suffix, whereas frames=1 gives the
            // suffix "-0".
            for (int frame = 0; frame < Math.Max(frames, 1); frame++)
            {
                // With four frames t is 0, 0.25, 0.5, 0.75, which suits a loop, while u is 0, 1/3,
                // 2/3, 1 and reaches the end. The lower limits of 1 prevent division by zero.
                var frameScope = scope.With("heading", heading).With("frame", frame)
                    .With("t", frame / Math.Max(frames, 1f)).With("u", frame / Math.Max(frames - 1, 1f));
                yield return new SpriteOrder(name + suffix + (frames > 0 ? $"-{frame}" : ""), line, frameScope, heading);
            }
        }
    }

    public PictureJob ToJob()
    {
        try
        {
            // This runs outside the interpreter's own error handling, so mistakes in the line's
            // options get their line number here.
            return Line.Word == "texture" ? Texture.Job(this) : ModelJob();
        }
        catch (FormatException mistake)
        {
            throw Line.Error(mistake.Message);
        }
    }

    /// <summary>The key comes from the finished solids, so an edit re-bakes exactly the sprites that it changes.</summary>
    PictureJob ModelJob()
    {
        Line.AllowOnly(Keys);
        // The heading is applied after the line's own placement, so the whole model turns about
        // the world's y axis.
        var placement = Placement.Of(Line, Scope) * Matrix4x4.CreateRotationY(float.DegreesToRadians(Heading));
        var solids = Interpreter.Assemble(Line.Children, Scope, placement);
        if (solids.Count == 0) throw Line.Error($"'{Name}' has no solids");

        var shot = Shot.Read(Line, Scope);
        var hash = new ContentHash().Add(shot);
        foreach (var solid in solids) solid.AddTo(hash);
        // The callback keeps the very solids that were hashed, so changing them afterwards would
        // make the hash wrong.
        return new PictureJob(Name, Line.File.Path, Line.Line, hash.Finish(), () =>
            ModelRenderer.Render(solids, shot, Line.Error));
    }

    static IEnumerable<(string Suffix, float Heading)> Facings(Statement line, Scope at) => line.Option("facings", at) switch
    {
        null => [("", 0)],
        { Definition: { Word: "facings" } list } => list.Options.Select(facing => ("-" + facing.Key, facing.Value(at).Number)),
        var other => throw line.Error($"'{other}' is not a list of facings"),
    };

    [GeneratedRegex("{([^}]*)}")]
    private static partial Regex Placeholder();
}
