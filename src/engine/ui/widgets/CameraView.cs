/*
 * Draws a camera's picture into the widget's rectangle, or an ellipse in it, partway through the
 * UI's own drawing, then gives the painter back its view and clip for whatever is drawn next.
 */
namespace Trevost.Engine;

/// <summary>Shows what a camera sees of the field inside a widget: a map, or a scope.</summary>
[Shorthand(nameof(Camera))]
public sealed class CameraView : Graphic
{
    public Camera Camera = null!;
    public bool Round;

    protected override void Draw(Painter painter, Rect area)
    {
        if (Camera == null || !Camera.IsRunning || area.Width <= 0 || area.Height <= 0) return;

        var (mark, view) = (painter.ClipMark, painter.View);
        // Measured before Look changes the mapping, as the old view is restored with it.
        var viewPixels = painter.WorldToPicture.Apply(view);
        var pixels = painter.WorldToPicture.Apply(Rect.WorldRect);
        if (Round) painter.ClipToEllipse(area);
        else painter.ClipTo(area);

        Camera.Aspect = area.Width / area.Height;
        painter.Look(Camera.ViewAt(Camera.Aspect), pixels);
        FieldPass.Inset.Draw(painter, Camera);
        painter.Look(view, viewPixels);
        painter.Unclip(mark);
    }
}
