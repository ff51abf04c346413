namespace Trevost.Engine;

/// <summary>The root of a tree of widgets, measured in reference pixels. Disabling it hides the tree but lets it run.</summary>
[Requires<UiRect>, Shorthand(nameof(SortingOrder))]
public sealed class Canvas : Component
{
    public const float UnitsPerPixel = 0.01f;

    /// <summary>The screen in reference pixels.</summary>
    public static readonly Rect Reference = new(-320, -180, 640, 360);

    static readonly List<Canvas> Running = [];

    /// <summary>Higher is drawn later. A canvas inside another keeps its place in the tree as long as this is 0.</summary>
    [ContentName("order")] public int SortingOrder;

    /// <summary>Whether it stands on the field, like a speech bubble, rather than on the screen.</summary>
    public bool World;

    /// <summary>Where the field last drew it, when it stands on the field, and in which pass.</summary>
    internal (int Pass, int Place) FieldPlace;

    internal static List<Canvas> Roots { get; } = [];

    bool IsNested => Node.Parent != null && Node.Parent.GetInParent<Canvas>() != null;

    internal static void FindRoots()
    {
        Roots.Clear();
        foreach (var canvas in Running)
        {
            if (!canvas.IsNested) Roots.Add(canvas);
        }
    }

    protected override void OnCreate()
    {
        if (!IsNested && Node.LocalScale == Vec3.One) Node.LocalScale = Vec3.One * UnitsPerPixel;
    }

    // Kept by age, so that hiding and showing a canvas does not bring it to the front.
    protected override void OnEnable() => Running.Insert(Running.FindLastIndex(other => other.Node.Id < Node.Id) + 1, this);

    protected override void OnDisable() => Running.Remove(this);
}
