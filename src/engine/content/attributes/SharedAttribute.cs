namespace Trevost.Engine;

/// <summary>Marks a class or field whose objects never change, so copies share them and content may name one.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;
