namespace Trevost.Engine;

/// <summary>Orders creation, start and updates between component classes: lower goes first, the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OrderAttribute(int order) : Attribute
{
    public int Order => order;
}

[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public abstract class RequiresAttribute(Type sibling) : Attribute
{
    public Type Sibling => sibling;
}

/// <summary>A node that gets this component gets a <typeparamref name="T"/> first, unless it has one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute<T>() : RequiresAttribute(typeof(T)) where T : Component;

/// <summary>Marks a static method that puts its class's statics back before each scene is loaded.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnSceneResetAttribute : Attribute;
