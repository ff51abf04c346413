namespace Trevost.Engine;

/// <summary>Rich text in a rectangle. It wraps, and shrinks if it must; a rectangle with no size sets it no limit.</summary>
[Shorthand(nameof(Text))]
public sealed class Label : Graphic
{
    const float ShrinkStep = 0.5f;

    /// <summary>Line boxes have air above and below the letters, so this many ems may stick out unharmed.</summary>
    const float SpareHeight = 0.3f;

    [ContentName("size")] public float FontSize = 10;
    public Align Align = Align.Center;
    public bool Wrap = true;
    public bool Shrink = true;
    public float MinSize = 8;
    public float LineSpacing = 1;
    public bool Bold;

    /// <summary>The width of the outline and the drop of the shadow, in reference pixels.</summary>
    public float Outline, Shadow;

    public Color OutlineColor = TextStyle.DarkInk;

    readonly TextLayout shown = new();
    TextLayout? unwrapped, wrapped;
    (string Text, Vec2 Room, float Size, bool Wrap) fittedFor;
    string text = "";

    public Label() => Color = TextStyle.LightInk;

    /// <summary>Whether labels show the Korean wording that content gave them.</summary>
    public static bool Korean { get; set; }

    /// <summary>Setting it from code drops the Korean wording: the label then says just that.</summary>
    [Authored(Copied = false)]
    public string Text
    {
        get => Korean && Ko != "" ? Ko : text;
        set
        {
            text = value ?? "";
            if (Ko != "" && !Node.Root.IsLoose) Ko = "";
        }
    }

    /// <summary>The wording for English, which leaves the Korean one alone.</summary>
    [Authored]
    public string En { get => text; set => text = value ?? ""; }

    [Authored] public string Ko { get; set => field = value ?? ""; } = "";

    /// <summary>The width of the text at its full size, unwrapped.</summary>
    public float PreferredWidth => (unwrapped ??= new TextLayout()).Set(Text, FontSize).Size.X;

    /// <summary>The height of the text at its full size, wrapped to the rectangle.</summary>
    public float PreferredHeight => (wrapped ??= new TextLayout()).Set(Text, FontSize, WrapWidth, 1, LineSpacing).Size.Y;

    /// <summary>Whether the text spills out of the rectangle even at its smallest.</summary>
    public bool IsClipped => !Fits(Fitted(), Rect.Size);

    /// <summary>The characters of the text that no font has.</summary>
    public string MissingGlyphs => string.Concat(Fitted().MissingLetters.Distinct());

    float WrapWidth => Wrap && Rect.Size.X > 0 ? Rect.Size.X : float.PositiveInfinity;

    protected override void Draw(Painter painter, Rect area) =>
        Fitted().Draw(painter, area, Align, new TextStyle(Color, Outline, OutlineColor, Shadow, Bold));

    TextLayout Fitted()
    {
        var room = Rect.Size;
        if (fittedFor == (Text, room, FontSize, Wrap)) return shown;

        fittedFor = (Text, room, FontSize, Wrap);
        var smallest = Shrink ? MathF.Min(MinSize, FontSize) : FontSize;
        for (var size = FontSize; ; size = MathF.Max(smallest, size - ShrinkStep))
        {
            shown.Set(Text, FontSize, WrapWidth, FontSize > 0 ? size / FontSize : 1, LineSpacing);
            if (size <= smallest || (Fits(shown, room) && !shown.SplitsWord)) break;
        }

        // With room for one line only, running over at the side reads better than a second line on top of its neighbours.
        if (!Fits(shown, room) && room.Y < smallest * TextLayout.LineHeight * 1.5f && FontSize > 0)
        {
            shown.Set(Text, FontSize, scale: smallest / FontSize, spacing: LineSpacing);
        }
        return shown;
    }

    bool Fits(TextLayout layout, Vec2 room) =>
        (room.X <= 0 || layout.Size.X <= room.X + ShrinkStep)
        && (room.Y <= 0 || layout.LineCount <= 1 || layout.Size.Y <= room.Y + SpareHeight * FontSize);
}
