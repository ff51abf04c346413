namespace Trevost.Engine;

/// <summary>Lets content set a property and copies carry it, as they do public fields.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>False for a convenience that only sets other authored members.</summary>
    public bool Copied { get; init; } = true;
}
