namespace Trevost.Engine;

/// <summary>Names the member that is set when content gives a bare value in place of a map of members.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ShorthandAttribute(string member) : Attribute
{
    public string Member => member;
}
