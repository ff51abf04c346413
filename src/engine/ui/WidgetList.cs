namespace Trevost.Engine;

/// <summary>The nodes under some canvases in drawing order, each with the tint and clip that its ancestors give it.</summary>
sealed class WidgetList
{
    /// <summary>Trees still to be listed, by rising sorting order.</summary>
    readonly List<(int Order, Entry Root)> waiting = [];

    public List<Entry> Entries { get; } = [];

    public void Clear()
    {
        Entries.Clear();
        waiting.Clear();
    }

    public void Add(Canvas canvas) => Postpone(canvas.SortingOrder, new Entry(canvas.Node, Color.White, null, true));

    public void Collect()
    {
        while (waiting.Count > 0)
        {
            var root = waiting[0].Root;
            waiting.RemoveAt(0);
            Visit(root, isRoot: true);
        }
    }

    public void Draw(Painter painter)
    {
        var mark = painter.ClipMark;
        foreach (var entry in Entries)
        {
            if (entry.Tint.A <= 0) continue;

            if (entry.Window is { } window)
            {
                if (!entry.IsVisible) continue;

                painter.UseWorldSpace();
                painter.ClipTo(window);
            }
            for (var i = 0; i < entry.Node.Components.Count; i++)
            {
                var component = entry.Node.Components[i];
                if (component is Graphic { IsRunning: true } graphic) graphic.Paint(painter, entry.Tint);
                else if (component is Renderer { IsRunning: true } renderer) renderer.Paint(painter, entry.Tint);
            }
            painter.Unclip(mark);
        }
    }

    void Postpone(int order, Entry root)
    {
        var place = waiting.Count;
        while (place > 0 && (waiting[place - 1].Order, waiting[place - 1].Root.Node.Id).CompareTo((order, root.Node.Id)) > 0) place--;
        waiting.Insert(place, (order, root));
    }

    void Visit(Entry entry, bool isRoot)
    {
        var (node, inherited, clips) = (entry.Node, entry, false);
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Canvas { Enabled: false }:
                    return;
                case Canvas { SortingOrder: not 0 } canvas when !isRoot:
                    Postpone(canvas.SortingOrder, inherited with { Window = null });
                    return;
                case UiGroup { Enabled: true } group:
                    entry = entry with { Tint = entry.Tint * group.Color, TakesPointer = entry.TakesPointer && group.BlocksPointer };
                    break;
                case Control { Enabled: true } control:
                    entry = entry with { Tint = entry.Tint * control.ShowState() };
                    break;
                case Clip { Enabled: true } or ScrollView:
                    clips = true;
                    break;
            }
        }
        Entries.Add(entry);

        if (clips) entry = entry with { Window = entry.Window?.Intersection(node.Rect.WorldRect) ?? node.Rect.WorldRect };
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Children[i].ActiveSelf) Visit(entry with { Node = node.Children[i] }, isRoot: false);
        }
    }

    /// <param name="Window">The part of the world that it is clipped to, if any.</param>
    public readonly record struct Entry(Node Node, Color Tint, Rect? Window, bool TakesPointer)
    {
        public bool IsVisible
        {
            get
            {
                var rect = Node.Get<UiRect>();
                return Tint.A > 0 && (Window is not { } window || rect == null || window.Overlaps(rect.WorldRect));
            }
        }

        public bool Blocks(Vec2 point) =>
            TakesPointer && Node.ActiveInScene && IsSolid && Window?.Contains(point) != false
            && Node.Rect.LocalRect.Contains(Node.ToLocal(point));

        /// <summary>A graphic decides for itself; a control or scroll view with none stops the pointer all over.</summary>
        bool IsSolid
        {
            get
            {
                var (hasImage, listens) = (false, false);
                for (var i = 0; i < Node.Components.Count; i++)
                {
                    var component = Node.Components[i];
                    if (component is Graphic { Enabled: true, BlocksPointer: true, TouchOnly: false }) return true;

                    hasImage |= component is Image;
                    listens |= component.Enabled && component is Control or ScrollView or PointerEvents;
                }
                return listens && !hasImage && Node.Get<UiRect>() != null;
            }
        }
    }
}
