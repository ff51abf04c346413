namespace Trevost.Engine;

/// <summary>The form of <see cref="RequiresAttribute{T}"/> that can be read without knowing its type.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public abstract class RequiresAttribute(Type sibling) : Attribute
{
    public Type Sibling => sibling;
}

/// <summary>A node that gets this component gets a <typeparamref name="T"/> first, unless it has one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute<T>() : RequiresAttribute(typeof(T)) where T : Component;
