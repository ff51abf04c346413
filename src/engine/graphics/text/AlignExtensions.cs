namespace Trevost.Engine;

static class AlignExtensions
{
    /// <summary>The place as shares of the box's width and height, from its lower left.</summary>
    public static Vec2 Share(this Align align) => new((int)align % 3 / 2f, 1 - (int)align / 3 / 2f);
}
