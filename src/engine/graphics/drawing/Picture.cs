namespace Trevost.Engine;

/// <summary>Draws the running scene, camera by camera, into a draw list.</summary>
public static class Picture
{
    static readonly Painter Painter = new();
    static readonly List<Camera> Cameras = [];

    /// <summary>Fills the list with the scene as it stands, at any size of picture.</summary>
    public static void Draw(DrawList into, int width, int height)
    {
        into.Begin(width, height);
        Painter.Target = into;
        Painter.Unclip(0);
        GlyphAtlas.MakeRoom();
        Ui.Refresh();

        Camera.ListInDrawOrder(Cameras);
        foreach (var camera in Cameras)
        {
            var port = camera.Viewport;
            var pixels = new Rect(port.X * width, (1 - port.YMax) * height, port.Width * width, port.Height * height);
            Painter.Look(camera.ViewAt(pixels.Width / pixels.Height), pixels);
            if (port.Size != Vec2.One) Painter.ClipTo(Painter.View);

            if (camera.Role == CameraRole.Ui) Ui.Draw(Painter);
            else FieldPass.Screen.Draw(Painter, camera);
            Painter.Unclip(0);
        }
        into.End();
    }
}
