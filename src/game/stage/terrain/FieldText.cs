namespace Trevost.Game;

/// <summary>Keeps a text on the field sharp: its glyphs are read pixel by pixel, with no smoothing, at every zoom.</summary>
public sealed class FieldText : Component
{
    /// <summary>The text's renderer, carried for the layout.</summary>
    public Renderer? rdrText;
    public WorldText? textMesh;

    protected override void OnCreate()
    {
        if (textMesh == null) return;

        textMesh.PointFilter = true;
    }
}
