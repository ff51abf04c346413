using System.Text;

namespace Trevost.Engine;

/// <summary>A rich text broken into lines. It is laid out again only when something about it changes.</summary>
sealed class TextLayout
{
    /// <summary>In ems: the height of a line, and the drop from its top to the baseline.</summary>
    public const float LineHeight = 1.2f, Ascent = 0.95f;

    const float BoldSpread = 0.025f;

    /// <summary>Keeps a text that was given exactly its own width from wrapping on a rounding error.</summary>
    const float Slack = 0.01f;

    /// <summary>The letters of the text being drawn that have reached the picture, for a draw list that gathers texts.</summary>
    static readonly StringBuilder Drawn = new();

    readonly List<RichText.Letter> letters = [];
    readonly List<Line> lines = [];
    (string? Text, float Size, float Width, float Scale, float Spacing) laidFor;

    public Vec2 Size { get; private set; }
    public int LineCount => lines.Count;

    /// <summary>Whether a word was too long for a line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public IEnumerable<char> MissingLetters => letters.Where(letter => letter.Glyph.IsMissing).Select(letter => letter.Character);

    /// <param name="scale">Shrinks every size, those of tags too.</param>
    public TextLayout Set(string text, float size, float width = float.PositiveInfinity, float scale = 1, float spacing = 1)
    {
        if (laidFor == (text, size, width, scale, spacing)) return this;

        if (laidFor.Text != text || laidFor.Size != size)
        {
            letters.Clear();
            RichText.Parse(text ?? "", size, letters);
        }
        laidFor = (text, size, width, scale, spacing);
        lines.Clear();
        Size = Vec2.Zero;
        SplitsWord = false;
        for (var start = 0; start < letters.Count;) start = AddLine(start, width / scale + Slack);
        return this;
    }

    public void Draw(Painter painter, Rect area, Align align, in TextStyle style)
    {
        var outline = style.OutlineColor.WithAlpha(style.OutlineColor.A * style.Color.A);
        if (style.Shadow > 0)
        {
            var dropped = new Rect(area.X + style.Shadow / 2, area.Y - style.Shadow, area.Width, area.Height);
            DrawPass(painter, dropped, align, style, style.Outline, outline);
        }
        if (style.Outline > 0) DrawPass(painter, area, align, style, style.Outline, outline);
        var gathered = painter.Target.Texts;
        Drawn.Clear();
        DrawPass(painter, area, align, style, 0, null, gathered != null);
        if (gathered != null && Drawn.ToString().Trim() is { Length: > 0 } text) gathered.Add(text);
    }

    /// <summary>Takes as much as fits, breaking after a space if it can, and returns where the next line starts.</summary>
    int AddLine(int start, float limit)
    {
        var (end, afterSpace, pen) = (start, start, 0f);
        for (; end < letters.Count && letters[end].Character != '\n'; end++)
        {
            pen += letters[end].Advance;
            if (letters[end].Character == ' ') afterSpace = end + 1;
            else if (pen > limit && end > start) break;
        }

        var wrapped = end < letters.Count && letters[end].Character != '\n';
        if (wrapped && afterSpace > start) end = afterSpace;
        else if (wrapped) SplitsWord = true;

        var next = wrapped ? end : end + 1;
        while (wrapped && end > start && letters[end - 1].Character == ' ') end--;

        var (width, tallest) = (0f, letters[start].Size);
        for (var i = start; i < end; i++) (width, tallest) = (width + letters[i].Advance, MathF.Max(tallest, letters[i].Size));
        (width, tallest) = (width * laidFor.Scale, tallest * laidFor.Scale);

        var top = Size.Y + (lines.Count > 0 ? (laidFor.Spacing - 1) * LineHeight * tallest : 0);
        lines.Add(new Line(start, end, width, top + Ascent * tallest));
        Size = new Vec2(MathF.Max(Size.X, width), top + LineHeight * tallest);
        return next;
    }

    /// <param name="gather">Notes in <see cref="Drawn"/> the letters that reach the picture, and the spaces between.</param>
    void DrawPass(Painter painter, Rect area, Align align, in TextStyle style, float spread, Color? ink, bool gather = false)
    {
        var share = align.Share();
        var top = area.Y + (area.Height - Size.Y) * share.Y + Size.Y;
        foreach (var line in lines)
        {
            if (gather && Drawn.Length > 0) Drawn.Append('\n');
            var pen = new Vec2(area.X + (area.Width - line.Width) * share.X, painter.SnapY(top - line.Baseline));
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = letters[i];
                var size = letter.Size * laidFor.Scale;
                if (letter.Character != ' ' && size > 0)
                {
                    var fat = spread / size + (style.Bold || letter.Bold ? BoldSpread : 0);
                    var (page, uv, box) = GlyphAtlas.Find(letter.Glyph, size * painter.PixelsPerUnit, fat, painter.Filter);
                    var alpha = letter.Color?.A ?? 1;
                    var color = ink ?? (letter.Color ?? style.Color).WithAlpha(style.Color.A);
                    var place = new Rect(pen.X + box.X * size, pen.Y + box.Y * size, box.Width * size, box.Height * size);
                    var before = painter.Target.VertexCount;
                    painter.Rectangle(page, place, uv, color.WithAlpha(color.A * alpha));
                    if (gather && painter.Target.VertexCount > before) Drawn.Append(letter.Character);
                }
                else if (gather) Drawn.Append(' ');
                pen.X += letter.Advance * laidFor.Scale;
            }
        }
    }

    readonly record struct Line(int Start, int End, float Width, float Baseline);
}
