namespace Trevost.Engine;

/// <summary>Brings a deep copy of a template, or of a live node, into the scene.</summary>
public static class Copying
{
    /// <summary>The copy keeps the original's local placement.</summary>
    public static Node Copy(this Node original, Node? parent = null)
    {
        var copy = TreeCopier.CopyUnder(original, parent);
        copy.RefreshActive();
        return copy;
    }

    /// <summary>The copy is in place before its components are created.</summary>
    public static Node Copy(this Node original, Vec3 position, float rotation = 0, Node? parent = null)
    {
        var copy = TreeCopier.CopyUnder(original, parent);
        copy.Position = position;
        copy.Rotation = rotation;
        copy.RefreshActive();
        return copy;
    }

    public static T Copy<T>(this T original, Node? parent = null) where T : Component =>
        CounterpartOf(original, original.Node.Copy(parent));

    public static T Copy<T>(this T original, Vec3 position, float rotation = 0, Node? parent = null) where T : Component =>
        CounterpartOf(original, original.Node.Copy(position, rotation, parent));

    static T CounterpartOf<T>(T original, Node copy) where T : Component
    {
        int place = 0;
        while (original.Node.Components[place] != original) place++;
        return (T)copy.Components[place];
    }
}
