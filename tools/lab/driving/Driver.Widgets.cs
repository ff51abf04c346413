namespace Trevost.Lab;

// Nodes are named by a path whose steps may skip levels: "shop/buy" is a "buy" anywhere under a "shop".
public partial class Driver
{
    /// <summary>The nodes that a path fits, in tree order.</summary>
    public IEnumerable<Node> FindAll(string path)
    {
        var found = World.Roots.SelectMany(WithDescendants);
        var steps = path.Split('/');
        foreach (var step in steps[..^1])
        {
            found = found.Where(node => node.Name == step).SelectMany(node => WithDescendants(node).Skip(1));
        }
        return found.Where(node => node.Name == steps[^1]).Distinct();
    }

    /// <summary>The node of that path; of several, one that the player can reach, or else one that is shown.</summary>
    public Node Find(string path) =>
        FindAll(path).OrderBy(node => Ui.IsReachable(node) ? 0 : node.ActiveInScene ? 1 : 2).FirstOrDefault()
        ?? throw new DriverException($"There is no node '{path}'.");

    public bool IsShown(string path) => FindAll(path).Any(node => node.ActiveInScene);

    /// <summary>The text of the label on or under a node.</summary>
    public string Read(string path) =>
        Find(path).GetInChildren<Label>() is { } label ? label.Text : throw new DriverException($"'{path}' has no label.");

    /// <summary>The labels that are on the screen and say something.</summary>
    public IEnumerable<Label> ShownLabels() =>
        World.FindAll<Label>().Where(label => label.IsRunning && label.Text != "" && Ui.IsOnShow(label.Node));

    /// <summary>One line for each label on the screen that is clipped or lacks a glyph.</summary>
    public IEnumerable<string> TextProblems()
    {
        foreach (var label in ShownLabels())
        {
            var where = $"{label.Node.Source}: {label.Node.Path}";
            if (label.IsClipped) yield return $"{where}: \"{label.Text.ReplaceLineEndings(" ")}\" does not fit";
            if (label.MissingGlyphs != "") yield return $"{where}: no font has {label.MissingGlyphs}";
        }
    }

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks the middle of a widget with the mouse, scrolling to it first. Fails if something else is there.</summary>
    public void Click(Node widget)
    {
        ScrollTo(widget);
        var point = Ui.ScreenCentreOf(widget);
        var hit = Ui.WidgetAt(point);
        if (!widget.ActiveInScene) throw new DriverException($"{widget.Path} is hidden.");
        if (hit == null) throw new DriverException($"Nothing takes a click at {widget.Path}.");
        if (!hit.IsUnder(widget) && (!widget.IsUnder(hit) || widget.Get<Control>() != null))
        {
            throw new DriverException($"{widget.Path} is covered by {hit.Path}.");
        }
        ClickAt(point);
    }

    /// <param name="point">Screen pixels from the lower left.</param>
    public void ClickAt(Vec2 point, Key button = Key.MouseLeft)
    {
        MovePointer(point);
        Press(button);
    }

    /// <summary>Presses at one screen point, moves to another over some frames, and lets go.</summary>
    public void Drag(Vec2 from, Vec2 to, int frames = 8)
    {
        MovePointer(from);
        Hold(Key.MouseLeft);
        for (var i = 0; i <= frames; i++)
        {
            MovePointer(Vec2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Release(Key.MouseLeft);
        Step();
    }

    /// <summary>Takes effect with the next frame, as do <see cref="Hold"/> and <see cref="Release"/>.</summary>
    public void MovePointer(Vec2 point) => desk.MovePointer(point);

    /// <summary>Where the game will find the pointer moved to a point: a window's mouse moves by whole pixels.</summary>
    public Vec2 Landing(Vec2 point) => desk.Landing(point);

    /// <summary>Puts the pointer over a point of the field.</summary>
    public void PointAt(Vec2 worldPoint) => MovePointer(Camera.Main.WorldToScreen(worldPoint));

    public void Hold(Key key) => desk.SetKey(key, true);

    public void Release(Key key) => desk.SetKey(key, false);

    /// <summary>Taps a key or a mouse button: one frame down, one up.</summary>
    public void Press(Key key)
    {
        Hold(key);
        Step();
        Release(key);
        Step();
    }

    public void Type(string text)
    {
        foreach (var letter in text) Devices.Type(letter);
        Step();
    }

    static IEnumerable<Node> WithDescendants(Node node) => node.Children.SelectMany(WithDescendants).Prepend(node);

    void ScrollTo(Node widget)
    {
        var scroller = widget.GetInParent<ScrollView>();
        if (scroller == null || scroller.Content == null || !widget.IsUnder(scroller.Content.Node)) return;

        var (view, middle) = (scroller.Node.Rect.LocalRect, scroller.Node.Rect.ScreenToLocal(Ui.ScreenCentreOf(widget)));
        if (view.Contains(middle)) return;

        scroller.Offset += new Vec2(middle.X - view.Center.X, view.Center.Y - middle.Y);
        Step();
    }
}
