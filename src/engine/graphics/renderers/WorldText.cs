namespace Trevost.Engine;

/// <summary>Outlined text on the field, such as a name or a damage figure.</summary>
[Shorthand(nameof(Text))]
public sealed class WorldText : Renderer
{
    public string Text = "";

    /// <summary>The wording shown instead of <see cref="Text"/> while labels speak Korean; empty keeps the text.</summary>
    public string Ko = "";

    /// <summary>In reference pixels, a hundredth of a unit each.</summary>
    public float FontSize = 10;

    /// <summary>Which side or corner of the text lies on the node.</summary>
    public Align Align = Align.Center;

    public float Outline = 1;
    public Color OutlineColor = TextStyle.DarkInk;

    /// <summary>Reads its glyphs pixel by pixel, with no smoothing, so it stays hard-edged as the field zooms.</summary>
    public bool PointFilter;

    readonly TextLayout layout = new();

    public WorldText() => LayerIndex = SortingLayers.FieldUi;

    /// <summary>The size of the text in the node's units.</summary>
    public Vec2 Size => Laid.Size * Canvas.UnitsPerPixel;

    protected override Rect LocalBounds => Rect.FromCenter(Vec2.Zero, Size * 2);

    /// <summary>What it says in the language of the labels.</summary>
    public string Shown => Label.Korean && Ko != "" ? Ko : Text;

    TextLayout Laid => layout.Set(Shown, FontSize);

    protected override void Draw(Painter painter)
    {
        painter.UseSpace(System.Numerics.Matrix3x2.CreateScale(Canvas.UnitsPerPixel) * Node.Matrix);
        painter.Filter = PointFilter ? Filter.Point : Filter.Smooth;
        Laid.Draw(painter, default, Align, new TextStyle(Color, Outline, OutlineColor));
        painter.Filter = Filter.Smooth;
    }
}
