using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>Culls, sorts and draws what one camera sees of the field.</summary>
sealed class FieldPass
{
    readonly List<Item> items = [];
    readonly List<int> order = [];
    readonly Comparison<int> backToFront;

    FieldPass() => backToFront = (a, b) => CompareItems(a, b);

    public static FieldPass Screen { get; } = new();

    /// <summary>For a camera that is shown inside a widget.</summary>
    public static FieldPass Inset { get; } = new();

    public void Draw(Painter painter, Camera camera)
    {
        // A picture begins black, and covering the screen once more is not free.
        if (camera.Background != Color.Black || painter.Target.VertexCount > 0) painter.Fill(painter.View, camera.Background);

        foreach (var renderer in Renderer.Running)
        {
            if (!renderer.IsBlank && camera.Mask.Contains(renderer.Node.Layer) && renderer.Bounds.Overlaps(painter.View)) Add(renderer);
        }
        foreach (var canvas in Canvas.Roots)
        {
            if (!canvas.World || !camera.Mask.Contains(canvas.Node.Layer)) continue;

            var key = new Key(SortingLayers.FieldUi, canvas.SortingOrder, canvas.Node);
            items.Add(new Item(key, key, null, canvas, null));
        }
        SortBackToFront();

        var light = FieldLight.Current;
        foreach (int index in order)
        {
            ref readonly var item = ref CollectionsMarshal.AsSpan(items)[index];
            painter.CutOut(item.Overlay);
            if (item.Canvas != null) Ui.DrawOnField(painter, item.Canvas);
            else item.Renderer!.Paint(painter, item.Renderer.IsLit ? light : Color.White);
        }
        painter.CutOut(null);
        items.Clear();
        order.Clear();
    }

    void Add(Renderer renderer)
    {
        var node = renderer.Node;
        if (node.IsUnderCanvas) return;

        var own = new Key(renderer.LayerIndex, renderer.SortingOrder, node);
        var outer = own;
        foreach (var group in node.GroupsAbove)
        {
            if (group.Enabled && !SortingLayers.LeavesGroup(own.Layer, group.LayerIndex))
            {
                outer = new Key(group.LayerIndex, group.SortingOrder, group.Node);
            }
        }
        // Inside a group the author's order holds: a gun does not slip behind its bearer by being held higher.
        items.Add(new Item(outer, own with { Y = 0 }, renderer, null, node.OutermostOverlay));
    }

    /// <summary>
    /// Sorts the places of the items rather than the items, which are large to move. The sort makes the same comparisons
    /// whatever it moves, so equal items come out in the order they always have.
    /// </summary>
    void SortBackToFront()
    {
        for (int i = 0; i < items.Count; i++) order.Add(i);
        order.Sort(backToFront);
    }

    int CompareItems(int a, int b)
    {
        var span = CollectionsMarshal.AsSpan(items);
        ref readonly var first = ref span[a];
        ref readonly var second = ref span[b];
        return first.Outer.CompareTo(second.Outer) is var outer and not 0 ? outer : first.Inner.CompareTo(second.Inner);
    }

    readonly record struct Item(Key Outer, Key Inner, Renderer? Renderer, Canvas? Canvas, FadeOverlay? Overlay);

    readonly record struct Key(int Layer, int Order, float Y, float Z, int Id)
    {
        public Key(int layer, int order, Node node)
            : this(layer, order, SortingLayers.SortsByY(layer) ? node.Position.Y : 0, node.Position.Z, node.Id)
        {
        }

        public int CompareTo(in Key other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Y != other.Y ? other.Y.CompareTo(Y)
            : Z != other.Z ? other.Z.CompareTo(Z)
            : Id.CompareTo(other.Id);
    }
}
