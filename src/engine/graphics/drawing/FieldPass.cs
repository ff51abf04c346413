using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>Culls, sorts and draws what one camera sees of the field.</summary>
sealed class FieldPass
{
    readonly List<Item> items = [];
    readonly List<int> order = [];
    readonly Comparison<int> backToFront, byRank;
    readonly List<int> newcomers = [];
    Rank[] ranks = [];

    /// <summary>For each place in the last picture of this pass, the item that stands there again, if any.</summary>
    int[] byPlace = [];
    int lastCount;

    /// <summary>Tells this pass's places from another's; a number, as storing a reference costs the collector a note.</summary>
    readonly int id;

    FieldPass(int id)
    {
        this.id = id;
        backToFront = (a, b) => CompareItems(a, b);
        byRank = (a, b) => ranks[a].CompareTo(ranks[b]);
    }

    public static FieldPass Screen { get; } = new(1);

    /// <summary>For a camera that is shown inside a widget.</summary>
    public static FieldPass Inset { get; } = new(2);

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
        bool ranked = RankItems();
        if (!ranked || !SortFromLastPicture())
        {
            order.Clear();
            for (int i = 0; i < items.Count; i++) order.Add(i);
            order.Sort(ranked ? byRank : backToFront);
        }

        var span = CollectionsMarshal.AsSpan(items);
        for (int place = 0; place < order.Count; place++)
        {
            ref readonly var item = ref span[order[place]];
            if (item.Renderer != null) item.Renderer.FieldPlace = (id, place);
            else item.Canvas!.FieldPlace = (id, place);
        }
        lastCount = order.Count;
    }

    /// <summary>
    /// From one picture to the next little changes its place, so the items start where they stood last time and only
    /// the few that have moved, and those that are new, need finding places. When no two items are equal there is only
    /// one order, which every sort comes to. It gives up on a tie, or when too much has moved.
    /// </summary>
    bool SortFromLastPicture()
    {
        if (byPlace.Length < lastCount) byPlace = new int[Math.Max(lastCount, 2 * byPlace.Length)];
        byPlace.AsSpan(0, lastCount).Fill(-1);
        var span = CollectionsMarshal.AsSpan(items);
        for (int i = 0; i < span.Length; i++)
        {
            var (pass, place) = span[i].Renderer?.FieldPlace ?? span[i].Canvas!.FieldPlace;
            if (pass == id && place < lastCount && byPlace[place] < 0) byPlace[place] = i;
            else newcomers.Add(i);
        }
        foreach (int index in byPlace.AsSpan(0, lastCount))
        {
            if (index >= 0) order.Add(index);
        }

        bool sorted = InsertionSort() && PlaceNewcomers();
        newcomers.Clear();
        return sorted;
    }

    bool InsertionSort()
    {
        var places = CollectionsMarshal.AsSpan(order);
        for (int i = 1, moves = 0; i < places.Length; i++)
        {
            int moving = places[i], j = i - 1, compared;
            while ((compared = ranks[places[j]].CompareTo(ranks[moving])) > 0)
            {
                places[j + 1] = places[j];
                if (++moves > places.Length * 4) return false;
                if (--j < 0) break;
            }
            if (j >= 0 && compared == 0) return false;

            places[j + 1] = moving;
        }
        return true;
    }

    bool PlaceNewcomers()
    {
        foreach (int newcomer in newcomers)
        {
            int low = 0, high = order.Count;
            while (low < high)
            {
                int middle = (low + high) / 2;
                if (ranks[order[middle]].CompareTo(ranks[newcomer]) > 0) high = middle;
                else low = middle + 1;
            }
            if (low > 0 && ranks[order[low - 1]].CompareTo(ranks[newcomer]) == 0) return false;

            order.Insert(low, newcomer);
        }
        return true;
    }

    bool RankItems()
    {
        if (ranks.Length < items.Count) ranks = new Rank[Math.Max(items.Count, 2 * ranks.Length)];
        var span = CollectionsMarshal.AsSpan(items);
        for (int i = 0; i < span.Length; i++)
        {
            ref readonly var item = ref span[i];
            if (!item.Outer.IsNumber || !item.Inner.IsNumber) return false;

            var (outer, inner) = (item.Outer, item.Inner);
            ranks[i] = new Rank(outer.Place, outer.Depth, outer.Id, inner.Place, inner.Depth, inner.Id);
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
