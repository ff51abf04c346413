namespace Trevost.Engine;

/// <summary>Orders creation, start and updates between component classes: lower goes first, the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OrderAttribute(int order) : Attribute
{
    public int Order => order;
}
