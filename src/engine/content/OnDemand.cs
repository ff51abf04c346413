namespace Trevost.Engine;

/// <summary>A template that is too big to build before it is needed, such as a stage.</summary>
[Shared]
public sealed class OnDemand<T>(string name) where T : SceneObject
{
    public string Name => name;

    public T Value =>
        (Assets.Template(name) is { } root ? root as T ?? root.Get<T>() : null)
        ?? throw new ContentException(null, $"\"{name}\" is not a template with a {typeof(T).Name} on its root");
}
