namespace Trevost.Engine;

/// <summary>A component that sizes its rectangle or places its children. All run once a frame, after the late updates.</summary>
[Requires<UiRect>]
public abstract class UiLayout : Component
{
    /// <summary>Lays out a node and all that is shown under it now, for code that needs the sizes at once.</summary>
    public static void Rebuild(Node node)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.Children[i].ActiveSelf) Rebuild(node.Children[i]);
        }
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is UiLayout { Enabled: true } layout) layout.Arrange();
        }
    }

    protected abstract void Arrange();
}
