using System.Runtime.InteropServices;

namespace Trevost.Engine;

/// <summary>A thing in the scene: a place in the tree, a transform, and the components that give it behaviour.</summary>
public sealed partial class Node : SceneObject
{
    public const string Untagged = "Untagged";

    static int lastId;

    readonly List<Node> children = [];
    readonly List<Component> components = [];

    /// <summary>Creates an empty, active node in the scene.</summary>
    public Node(string name, Node? parent = null) : this(name, parent == null ? null : parent, isLoose: false) { }

    /// <summary>A loose root is outside the scene, so nothing under it runs: a template, or a tree still being built.</summary>
    internal Node(string name, Node? parent, bool isLoose)
    {
        Name = name;
        Parent = parent;
        IsLoose = isLoose && parent is null;
        Siblings?.Add(this);
        ActiveInScene = ShouldBeActive;
    }

    public int Id { get; } = ++lastId;
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    public int Layer
    {
        get;
        set
        {
            field = value;
            TellWatchers();
        }
    }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public Node Root => Parent is null ? this : Parent.Root;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Where content defined this node, for messages.</summary>
    public SourcePlace? Source { get; internal set; }

    internal bool IsLoose { get; private set; }

    List<Node>? Siblings => Parent is not null ? Parent.children : IsLoose ? null : World.RootList;

    /// <summary>The place among the parent's children, which is also the drawing order of UI.</summary>
    public int SiblingIndex
    {
        get => Siblings is { } siblings ? PlaceAmong(siblings) : 0;
        set
        {
            if (Siblings is not { } siblings || PlaceAmong(siblings) is not (>= 0 and var place)) return;

            siblings.RemoveAt(place);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
        }
    }

    public bool HasTag(string tag) => Tag == tag;
    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>True for the node itself too.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent is not null && Parent.IsUnder(ancestor));

    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == null) parent = null;
        if (IsDestroyed || parent == Parent) return;
        if (parent is not null && parent.IsUnder(this)) throw new ArgumentException($"{Path} cannot go under itself");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        if (Siblings is { } siblings && PlaceAmong(siblings) is >= 0 and var place) siblings.RemoveAt(place);
        Parent = parent;
        IsLoose = false;
        Siblings!.Add(this);
        MarkMoved();
        MarkLineageStale();
        if (Get<UiRect>() is not null) UiRect.FollowAnchors(this);

        if (keepWorld) SetWorldPlacement(position, rotation, scale);
        RefreshActive();
    }

    /// <summary>The descendant at a path of child names such as "center/gun".</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            node = node?.ChildNamed(path.AsSpan(range));
        }
        return node;
    }

    /// <summary>A descendant of that name at any depth; a child wins over a grandchild.</summary>
    public Node? FindDeep(string name)
    {
        var found = ChildNamed(name);
        for (int i = 0; found is null && i < children.Count; i++) found = children[i].FindDeep(name);
        return found;
    }

    public override string ToString() => Name;

    internal static void ResetIds() => lastId = 0;

    /// <summary>
    /// Where this node stands in a list of siblings, or -1. A pool or the root may hold hundreds of nodes, so this
    /// compares references and reads none of them.
    /// </summary>
    int PlaceAmong(List<Node> siblings, bool fromEnd = false)
    {
        var all = CollectionsMarshal.AsSpan(siblings);
        if (fromEnd)
        {
            for (int i = all.Length - 1; i >= 0; i--)
            {
                if (ReferenceEquals(all[i], this)) return i;
            }
            return -1;
        }
        for (int i = 0; i < all.Length; i++)
        {
            if (ReferenceEquals(all[i], this)) return i;
        }
        return -1;
    }

    Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name)) return child;
        }
        return null;
    }
}
