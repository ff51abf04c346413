namespace Trevost.Game;

/// <summary>How the stick is read, on foot and at the wheel.</summary>
public static class Steering
{
    public static Vec2 Stick => new(Input.Axis("Horizontal"), Input.Axis("Vertical"));

    /// <summary>Weights each axis by its share of the direction, which makes it easy to hold a straight course.</summary>
    public static Vec2 FavourMainAxis(Vec2 move)
    {
        var share = move.Normalized;
        return new Vec2(move.X * MathF.Abs(share.X), move.Y * MathF.Abs(share.Y));
    }
}
