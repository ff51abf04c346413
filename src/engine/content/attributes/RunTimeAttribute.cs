namespace Trevost.Engine;

/// <summary>Marks a public field that code fills: content cannot set it and copies do not carry it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RunTimeAttribute : Attribute;
