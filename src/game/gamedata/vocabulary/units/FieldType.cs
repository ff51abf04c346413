namespace Trevost.Game;

/// <summary>The terrain under a unit, or where a unit moves.</summary>
public enum FieldType
{
    Land,
    Air,
    WaterShallow,
    WaterDeep,
    Swamp,
    LandAir,
    Hill,
}
