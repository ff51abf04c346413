namespace Trevost.Game;

/// <summary>The look of the field cursor.</summary>
public enum CursorType
{
    Normal,
    Target,
    Search,
    Sniper,
    Atrillery,
    Transport,
    Rocket,
}
