namespace Trevost.Engine;

/// <summary>Lets content set a property and copies carry it, as they do public fields.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>False for a convenience that only sets other authored members.</summary>
    public bool Copied { get; init; } = true;
}

/// <summary>Marks a public field that code fills: content cannot set it and copies do not carry it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RunTimeAttribute : Attribute;

/// <summary>A second, shorter name in content for a component class or a member.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class ContentNameAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Names the member that is set when content gives a bare value in place of a map of members.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ShorthandAttribute(string member) : Attribute
{
    public string Member => member;
}

/// <summary>Marks a class or field whose objects never change, so copies share them. Content may name one of such a class.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;
