namespace Trevost.Engine;

/// <summary>Something drawn on the field or, under a canvas, among the widgets.</summary>
public abstract class Renderer : Component, ITinted
{
    internal static readonly List<Renderer> Running = [];

    public int SortingOrder;
    public Blend Blend;

    /// <summary>Whether the field's light tints it. Additive things, effects and markers are never tinted.</summary>
    public bool Lit = true;

    int slot = -1;

    /// <summary>Where the field last drew it, and in which pass.</summary>
    internal (int Pass, int Place) FieldPlace;

    [Authored] public Color Color { get; set; } = Color.White;

    [Authored]
    public string SortingLayer
    {
        get => SortingLayers.Names[LayerIndex];
        set => LayerIndex = SortingLayers.IndexOf(value);
    }

    /// <summary>The box round it in the world.</summary>
    public virtual Rect Bounds => Node.Matrix.Apply(LocalBounds);

    internal int LayerIndex { get; private protected set; } = SortingLayers.Character;
    internal bool IsLit => Lit && Blend == Blend.Normal && SortingLayers.IsLit(LayerIndex);

    protected virtual Rect LocalBounds => default;

    /// <summary>Whether it has nothing to draw just now, so that it need be neither sorted nor painted.</summary>
    internal virtual bool IsBlank => false;

    internal void Paint(Painter painter, Color tint)
    {
        painter.UseSpaceOf(Node);
        painter.Tint = tint;
        painter.Blend = Blend;
        Draw(painter);
    }

    /// <summary>Draws it; the painter comes set to the node's own space.</summary>
    protected abstract void Draw(Painter painter);

    protected override void OnEnable()
    {
        slot = Running.Count;
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        if (slot < 0) return;

        var last = Running[^1];
        Running[last.slot = slot] = last;
        Running.RemoveAt(Running.Count - 1);
        slot = -1;
    }
}
