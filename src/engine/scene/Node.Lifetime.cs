namespace Trevost.Engine;

public sealed partial class Node
{
    static readonly Stack<List<Component>> spareLists = [];

    bool isDoomed;

    /// <summary>The node's own flag; it shows only while its ancestors are active too.</summary>
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInScene { get; private set; }

    /// <summary>Whether the node goes at the end of this frame, by itself or with an ancestor.</summary>
    internal bool IsDoomed => isDoomed || (Parent is not null && Parent.IsDoomed);

    bool ShouldBeActive => ActiveSelf && (Parent?.ActiveInScene ?? !IsLoose);

    public void SetActive(bool active)
    {
        if (IsDestroyed || ActiveSelf == active) return;

        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Destroys the node and its children at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0)
    {
        if (IsDestroyed || isDoomed) return;

        isDoomed = delay <= 0;
        Destruction.Schedule(this, delay);
    }

    /// <summary>Brings a loose tree into the scene, keeping its local placement.</summary>
    internal void EnterScene(Node? parent)
    {
        Parent = parent == null ? null : parent;
        IsLoose = false;
        Siblings!.Add(this);
        MarkMoved();
        MarkLineageStale();
        if (Get<UiRect>() is not null) UiRect.FollowAnchors(this);
    }

    internal void RefreshActive()
    {
        if (ActiveInScene == ShouldBeActive) return;

        // All flags change before any callback runs, as callbacks may show, hide and move nodes in turn.
        var affected = spareLists.TryPop(out var spare) ? spare : [];
        SpreadActive(affected);
        if (ActiveInScene)
        {
            ComponentKind.SortByOrder(affected);
            foreach (var component in affected) component.CreateIfDue();
        }
        foreach (var component in affected) component.RefreshRunning();

        affected.Clear();
        spareLists.Push(affected);
    }

    /// <summary>Parents go before their children, so that <c>OnDestroy</c> can still move a child to safety.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;

        isDoomed = true;
        for (int i = 0; i < components.Count; i++) components[i].Retire();
        while (children.Count > 0) children[^1].DestroyNow();

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        if (Siblings is { } siblings && PlaceAmong(siblings, fromEnd: true) is >= 0 and var index) siblings.RemoveAt(index);
        (Parent, IsLoose, ActiveInScene, IsDestroyed) = (null, true, false, true);
        SetWorldPlacement(position, rotation, scale);
        foreach (var component in components) component.MarkDestroyed();
    }

    void SpreadActive(List<Component> affected)
    {
        ActiveInScene = ShouldBeActive;
        foreach (var component in components)
        {
            if (!ActiveInScene) component.StopRoutines();
            affected.Add(component);
        }
        foreach (var child in children)
        {
            if (child.ActiveSelf) child.SpreadActive(affected);
        }
    }
}
