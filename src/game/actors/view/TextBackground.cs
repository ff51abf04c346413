namespace Trevost.Game;

/// <summary>Stretches a background box to fit its text, or the widest of its lines.</summary>
public sealed class TextBackground : Component
{
    /// <summary>Only a centred box moves as it grows.</summary>
    public enum Alignment { Left, Center, Right }

    /// <summary>Half a reference pixel, in world units.</summary>
    const float HalfPixel = 0.005f;

    /// <summary>Fit the box again every frame.</summary>
    public bool isGUIUpdate = true;
    public Alignment alignment;
    public float marginLeft;
    public float marginRight;
    public UiRect? rt;
    public Label? text;
    public Label[] textLine = [];

    protected override void OnCreate()
    {
        if (text == null && textLine.Length == 0) text = GetInChildren<Label>();
    }

    protected override void OnStart()
    {
        if (text != null) SetText(text.Text);
    }

    protected override void OnGui()
    {
        if (isGUIUpdate && text != null) Fit(text.PreferredWidth, origin: Vec3.Zero);
    }

    public void SetAlignment(Alignment newAlignment) => alignment = newAlignment;

    public void SetText(string srcText)
    {
        if (text == null) return;

        text.Text = srcText;
        Fit(text.PreferredWidth, LocalPosition);
    }

    /// <summary>Sets one line. From then on the box is fitted only by <see cref="UpdateBackground"/>.</summary>
    public void SetTextLine(int lineIndex, string str)
    {
        var line = textLine.ElementAtOrDefault(lineIndex);
        if (line != null) line.Text = str;
        isGUIUpdate = false;
    }

    public void UpdateBackground() =>
        Fit(textLine.Where(line => line != null).Select(line => line.PreferredWidth).DefaultIfEmpty().Max(), LocalPosition);

    void Fit(float textWidth, Vec3 origin)
    {
        if (rt == null) rt = Node.Rect;

        float width = textWidth + marginLeft + marginRight;
        rt.SizeDelta = rt.SizeDelta with { X = width };
        if (alignment == Alignment.Center) Node.LocalPosition = origin with { X = origin.X - width * HalfPixel };
    }
}
