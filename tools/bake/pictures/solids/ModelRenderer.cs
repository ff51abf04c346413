/*
 * Turns a list of solids and a shot into a trimmed picture. Render settles the zoom and frame
 * first, then lets a View capture the nearest solid and depth for each sample, and then has a
 * Shader colour the samples, four to a pixel. Fitted and FrameAround use cameras of their own to
 * measure the model before the real capture. The Shader reads the captured grid, so Capture must
 * run before any colour is asked for.
 */
namespace Trevost.Bake;

/// <summary>Frames a model, traces it at twice the resolution and averages the shaded samples into a picture.</summary>
public static class ModelRenderer
{
    const int Oversampling = 2;
    const int LargestFrame = 3000;

    public static Picture Render(List<Solid> solids, Shot shot, Func<string, Exception> error)
    {
        if (shot.Has(Shot.Choices.Fit)) shot = Fitted(solids, shot);
        var view = Camera(shot, shot.Zoom * shot.Density * Oversampling);
        var (size, pivot) = shot.Size == default
            ? FrameAround(solids, shot)
            : (shot.Size * shot.Density, shot.Size * shot.Density / 2);
        // Written as a negated test so that a NaN size is refused too.
        if (!(size.X <= LargestFrame && size.Y <= LargestFrame))
            throw error("the sprite is too large; shrink it or lower its density");

        var picture = new Picture((int)size.X, (int)size.Y);
        // Origin counts Y upwards and the grid counts it downwards: an origin of (2, 3) moves the
        // model 2 left and 3 down.
        var center = (pivot + shot.Origin * new Vector2(-1, 1) * shot.Density) * Oversampling;
        view.Capture(solids, picture.Width * Oversampling, picture.Height * Oversampling, center, shot.Has(Shot.Choices.Floor));
        var shader =
            new Shader(view, new Sunlight(solids, shot, view.Scale * 0.6f), shot, shot.Outline * shot.Density * Oversampling);
        // Rows can run side by side because each writes only its own pixels.
        Parallel.For(0, picture.Height, row =>
        {
            for (int column = 0; column < picture.Width; column++)
                picture.Pixels[row * picture.Width + column] = Average(shader, column * Oversampling, row * Oversampling);
        });

        picture.Layout =
            new SpriteLayout(pivot, shot.Density * SpriteLayout.ReferencePixelsPerUnit, 0, 0, picture.Width, picture.Height);
        var trimmed = picture.Trimmed();
        if (shot.Size == default)
            trimmed.Layout = trimmed.Layout with { FullX = 0, FullY = 0, FullWidth = trimmed.Width, FullHeight = trimmed.Height };
        return trimmed;
    }

    static uint Average(Shader shader, int left, int top)
    {
        const int Samples = Oversampling * Oversampling;
        var sum = Vector4.Zero;
        for (int sample = 0; sample < Samples; sample++)
        {
            var color = shader.ColorAt(left + sample % Oversampling, top + sample / Oversampling);
            // Weighting by alpha keeps clear samples from darkening edges: one opaque white sample
            // and three clear ones give white at alpha 0.25.
            sum += (color with { W = 1 }) * color.W;
        }
        return sum.W > 0 ? Picture.Pack((sum / sum.W) with { W = sum.W / Samples }) : 0;
    }

    static View Camera(Shot shot, float scale)
    {
        var (rise, run) = float.SinCosPi(shot.Pitch / 180);
        var (sine, cosine) = float.SinCosPi(shot.Yaw / 180);
        return new View(shot.Look, -new Vector3(sine * run, rise, cosine * run), new Vector3(cosine, 0, -sine), scale, shot.Lens);
    }

    /// <summary>A frame in whole pixels that holds the model, its outline and its shadow, and the pivot within it.</summary>
    static (Vector2 Size, Vector2 Pivot) FrameAround(List<Solid> solids, Shot shot)
    {
        var corners = solids.SelectMany(solid => solid.Corners()).ToList();
        // Slides each corner along the sun's line down to height 0, which needs a sun above the
        // horizon.
        if (shot.Has(Shot.Choices.Shadow))
            corners.AddRange(corners.ConvertAll(corner => corner - shot.Sun * corner.Y / shot.Sun.Y));
        var (min, max) = Camera(shot, shot.Zoom * shot.Density).Extent(corners);
        var margin = new Vector2(shot.Outline * shot.Density + 3);
        // This camera has captured nothing, so its extent is relative to the point looked at.
        // Rounding keeps that point on a whole pixel.
        var corner = Vector2.Round(margin - min);
        // Render adds the origin back to the pivot, so it is taken off here to keep the model
        // inside the frame.
        return (Vector2.Round(max + corner + margin), corner - shot.Origin * new Vector2(-1, 1) * shot.Density);
    }

    /// <summary>Zooms and shifts the shot so that what is really visible fills the frame, judging by a rough trial.</summary>
    static Shot Fitted(List<Solid> solids, Shot shot)
    {
        const int TrialSize = 160;
        var corners = solids.SelectMany(solid => solid.Corners()).ToList();
        var (min, max) = Camera(shot, 1).Extent(corners);
        var trial = Camera(shot, TrialSize / Math.Max(max.X - min.X, max.Y - min.Y));
        trial.Capture(solids, TrialSize, TrialSize, -min * trial.Scale, shot.Has(Shot.Choices.Floor));
        // If nothing is visible, a single zero offset stands in, since Aggregate throws on an
        // empty list.
        var covered = Enumerable.Range(0, trial.Solids.Length).Where(index => trial.Solids[index] != null)
            .Select(index => new Vector2(index % TrialSize, index / TrialSize) - trial.Center).DefaultIfEmpty().ToList();
        (min, max) = (covered.Aggregate(Vector2.Min) / trial.Scale, (covered.Aggregate(Vector2.Max) + Vector2.One) / trial.Scale);
        // Leaves the outline and one pixel free on either side.
        var room = (shot.Size - new Vector2(2 * shot.Outline + 2)) / (max - min);
        float zoom = Math.Min(room.X, room.Y) * shot.Zoom;
        return shot with { Zoom = zoom, Origin = shot.Origin + (min + max) / 2 * new Vector2(1, -1) * zoom };
    }
}
