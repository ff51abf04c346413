namespace Trevost.Engine;

/// <summary>
/// A node or a component. Once destroyed it equals null, so nobody has to clear references to it.
/// <c>?.</c>, <c>??</c> and <c>is null</c> bypass that equality and must not be used on one.
/// </summary>
public abstract class SceneObject
{
    internal bool IsDestroyed { get; private protected set; }

    public static bool operator ==(SceneObject? a, SceneObject? b) =>
        ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public sealed override int GetHashCode() => base.GetHashCode();
}
