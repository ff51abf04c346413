namespace Trevost.Game;

/// <summary>
/// Reading lists of scene references, whose entries may be empty or destroyed. Each result is a snapshot, so whatever the
/// caller does to an entry may change the list; it also allocates, so these are not for work done every frame.
/// </summary>
public static class SceneLists
{
    /// <summary>The components that still exist.</summary>
    public static T[] Present<T>(this IEnumerable<T?> components) where T : Component =>
        [.. components.Where(component => component != null)!];

    /// <summary>The nodes that still exist.</summary>
    public static Node[] Present(this IEnumerable<Node?> nodes) => [.. nodes.Where(node => node != null)!];

    /// <summary>The component of the given type from each node that has one.</summary>
    public static T[] Carrying<T>(this IEnumerable<Node?> nodes) where T : Component =>
        nodes.Present().Select(node => node.Get<T>()).Present();

    public static void SetAllActive(this IEnumerable<Node?> nodes, bool isActive)
    {
        foreach (Node node in nodes.Present()) node.SetActive(isActive);
    }
}
