namespace Trevost.Game;

/// <summary>A set of terrains: the bit of terrain f is 1 &lt;&lt; f.</summary>
[Flags]
public enum EFieldType
{
    None = 0,
    Land = 1 << 0,
    Air = 1 << 1,
    WaterShallow = 1 << 2,
    WaterDeep = 1 << 3,
    Swamp = 1 << 4,
}
