namespace Trevost.Engine;

// What the field's drawing asks of a node and everything above it, kept until a component or a parent changes.
public sealed partial class Node
{
    bool lineageStale = true;
    bool underCanvas;
    FadeOverlay? outermostOverlay;
    SortingGroup[] groupsAbove = [];

    /// <summary>Whether the node or one above it holds a canvas, which then draws it among its widgets.</summary>
    internal bool IsUnderCanvas => FreshLineage.underCanvas;

    /// <summary>The fade overlay highest above the node, or on it.</summary>
    internal FadeOverlay? OutermostOverlay => FreshLineage.outermostOverlay;

    /// <summary>The sorting groups on the node and above it, nearest first, enabled or not.</summary>
    internal ReadOnlySpan<SortingGroup> GroupsAbove => FreshLineage.groupsAbove;

    Node FreshLineage
    {
        get
        {
            if (lineageStale) RecomputeLineage();
            return this;
        }
    }

    void RecomputeLineage()
    {
        var (canvas, overlay, groups) = Parent is { } parent
            ? (parent.IsUnderCanvas, parent.OutermostOverlay, parent.groupsAbove)
            : (false, null, []);
        FadeOverlay? own = null;
        int ownGroups = 0;
        foreach (var component in components)
        {
            if (component is Canvas) canvas = true;
            if (component is FadeOverlay fade) own = fade;
            if (component is SortingGroup) ownGroups++;
        }
        if (ownGroups > 0)
        {
            var joined = new SortingGroup[ownGroups + groups.Length];
            int at = 0;
            foreach (var component in components)
            {
                if (component is SortingGroup group) joined[at++] = group;
            }
            groups.CopyTo(joined, at);
            groups = joined;
        }
        (underCanvas, outermostOverlay, groupsAbove) = (canvas, overlay ?? own, groups);
        lineageStale = false;
    }

    /// <summary>A stale node has only stale nodes under it, as a node's lineage is worked out from its parent's.</summary>
    void MarkLineageStale()
    {
        if (lineageStale) return;

        lineageStale = true;
        foreach (var child in children) child.MarkLineageStale();
    }
}
