namespace Trevost.Game;

/// <summary>The animation triggers that every figure's clips answer to.</summary>
public static class Poses
{
    public const string Normal = "normal";
    public const string Walk = "walk";
    public const string Stop = "stop";
    public const string Crawl = "crawl";
    public const string SwimShallow = "swimshallow";
    public const string SwimDeep = "swimdeep";
    public const string BurrowNormal = "burrow_normal";
    public const string DieAerial = "die_aerial";
    public const string DieGround = "die_ground";
    public const string DieHalf = "die_half";
    public const string DieEnd = "die_end";

    /// <summary>The trigger of a figure's facing; empty for the facings that only vehicles have.</summary>
    public static string Of(Character.Direction direction) => direction switch
    {
        Character.Direction.Front => "front",
        Character.Direction.FrontSide => "frontside",
        Character.Direction.Side => "side",
        Character.Direction.RearSide => "rearside",
        Character.Direction.Rear => "rear",
        _ => "",
    };
}
