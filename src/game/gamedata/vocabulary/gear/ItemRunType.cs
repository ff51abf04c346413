namespace Trevost.Game;

/// <summary>Whether a consumable waits to be used or works by itself.</summary>
public enum ItemRunType
{
    Active,
    Passive,
    Max,
    None,
}
