/*
 * Flattens the node trees of canvases into one list, which is painted from its start and searched
 * for the pointer from its end. Ui clears it, adds canvases and then sorts, and Draw relies on
 * that order of calls. Visit walks each tree and hands tint, window, order and pointer state down
 * in copies of Entry.
 */
using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>The nodes under some canvases in drawing order, each with the tint and clip that its ancestors give it.</summary>
sealed class WidgetList
{
    /// <summary>
    /// Sequence settles ties because List.Sort is not stable; without it, widgets of equal order
    /// could swap places.
    /// </summary>
    static readonly Comparison<Entry> BackToFront = (a, b) => a.Order != b.Order ? a.Order - b.Order : a.Sequence - b.Sequence;

    public List<Entry> Entries { get; } = [];

    public void Clear() => Entries.Clear();

    public void Add(Canvas canvas) => Visit(new Entry(canvas.Node, Color.White, null, true));

    /// <summary>
    /// The entries are listed in sequence, so they are in order already unless a canvas has lifted some; no two are equal,
    /// and either way they come out alike.
    /// </summary>
    public void Sort()
    {
        var entries = CollectionsMarshal.AsSpan(Entries);
        // One drop is enough to need the sort: orders 0, 5, 0 drop at the last entry and come out
        // as 0, 0, 5.
        for (int i = 1; i < entries.Length; i++)
        {
            if (entries[i].Order < entries[i - 1].Order)
            {
                Entries.Sort(BackToFront);
                return;
            }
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

    /// <summary>
    /// Lists a node before its children, so at equal order they are drawn over it. The entry is a
    /// copy, so changes reach descendants but not siblings.
    /// </summary>
    void Visit(Entry entry)
    {
        var (node, clips) = (entry.Node, false);
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case Canvas { Enabled: false }:
                    // Leaves before the node is added, so its whole subtree stays out of the list.
                    return;
                case Canvas { SortingOrder: not 0 } canvas:
                    // Replaces the inherited order rather than adding to it, and drops the outer
                    // window, so clips further up do not cut a lifted canvas.
                    entry = entry with { Order = canvas.SortingOrder, Window = null };
                    break;
                case UiGroup { Enabled: true } group:
                    entry = entry with { Tint = entry.Tint * group.Color };
                    // Only ever cleared on the way down, so a group below cannot turn the pointer
                    // back on.
                    if (!group.BlocksPointer) entry = entry with { TakesPointer = false };
                    break;
                case Control { Enabled: true } control:
                    entry = entry with { Tint = entry.Tint * control.ShowState() };
                    break;
                case Clip { Enabled: true } or ScrollView:
                    // Held back until the node itself is listed, so that the new window applies to
                    // its children alone.
                    clips = true;
                    break;
            }
        }
        Entries.Add(entry with { Sequence = Entries.Count });

        if (clips) entry = entry with { Window = entry.Window?.Intersection(node.Rect.WorldRect) ?? node.Rect.WorldRect };
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Children[i].ActiveSelf) Visit(entry with { Node = node.Children[i] });
        }
    }

    /// <param name="Window">The part of the world that it is clipped to, if any.</param>
    public readonly record struct Entry(Node Node, Color Tint, Rect? Window, bool TakesPointer, int Order = 0, int Sequence = 0)
    {
        public bool IsVisible
        {
            get
            {
                var rect = Node.Get<UiRect>();
                return Tint.A > 0 && (Window is not { } window || rect == null || window.Overlaps(rect.WorldRect));
            }
        }

        /// <summary>
        /// Without a window the comparison is null != false, which is true, so the point passes.
        /// </summary>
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

                    // Counts even when disabled, so an image that did not return above rules out
                    // the fallback for controls.
                    hasImage |= component is Image;
                    // Enabled is required of all three types, as the pattern's "or" binds tighter
                    // than the &&.
                    listens |= component.Enabled && component is Control or ScrollView or PointerEvents;
                }
                return listens && !hasImage && Node.Get<UiRect>() != null;
            }
        }
    }
}
