using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>Culls, sorts and draws what one camera sees of the field.</summary>
sealed class FieldPass
{
    readonly List<Item> items = [];
    readonly List<int> order = [];
    readonly Comparison<int> backToFront, byRank;
    Rank[] ranks = [];

    FieldPass()
    {
        backToFront = (a, b) => CompareItems(a, b);
        byRank = (a, b) => ranks[a].CompareTo(ranks[b]);
    }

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
    /// whatever it moves, so equal items come out in the order they always have; and it compares ranks where it can, as
    /// they say what the keys would, and sooner.
    /// </summary>
    void SortBackToFront()
    {
        for (int i = 0; i < items.Count; i++) order.Add(i);
        order.Sort(RankItems() ? byRank : backToFront);
    }

    bool RankItems()
    {
        if (ranks.Length < items.Count) ranks = new Rank[Math.Max(items.Count, 2 * ranks.Length)];
        var span = CollectionsMarshal.AsSpan(items);
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var item = ref span[i];
            if (!item.Outer.IsNumber || !item.Inner.IsNumber) return false;

            ranks[i] = new Rank(item.Outer.Place, item.Outer.Depth, item.Outer.Id, item.Inner.Place, item.Inner.Depth, item.Inner.Id);
        }
        return true;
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

        /// <summary>A depth that is not a number is equal to every other, and so cannot be ranked.</summary>
        public bool IsNumber => !float.IsNaN(Y) && !float.IsNaN(Z);

        /// <summary>Layer then order, as one number in the same order.</summary>
        public ulong Place => (ulong)(uint)(Layer ^ int.MinValue) << 32 | (uint)(Order ^ int.MinValue);

        /// <summary>Y then Z, each from high to low, as one number that goes up as they go down.</summary>
        public ulong Depth => (ulong)Falling(Y) << 32 | Falling(Z);

        static uint Falling(float value)
        {
            // Minus zero is equal to zero.
            uint bits = value == 0 ? 0 : BitConverter.SingleToUInt32Bits(value);
            return bits >> 31 != 0 ? bits : ~bits ^ 0x80000000;
        }
    }

    /// <summary>Two keys as numbers that compare as the keys do.</summary>
    readonly record struct Rank(ulong OuterPlace, ulong OuterDepth, int OuterId, ulong InnerPlace, ulong InnerDepth, int InnerId)
    {
        public int CompareTo(in Rank other) =>
            OuterPlace != other.OuterPlace ? OuterPlace.CompareTo(other.OuterPlace)
            : OuterDepth != other.OuterDepth ? OuterDepth.CompareTo(other.OuterDepth)
            : OuterId != other.OuterId ? OuterId.CompareTo(other.OuterId)
            : InnerPlace != other.InnerPlace ? InnerPlace.CompareTo(other.InnerPlace)
            : InnerDepth != other.InnerDepth ? InnerDepth.CompareTo(other.InnerDepth)
            : InnerId.CompareTo(other.InnerId);
    }
}
