namespace Trevost.Engine;

/// <summary>One layer of a <see cref="Ground"/>'s picture.</summary>
public sealed class Coat
{
    public enum Kinds
    {
        /// <summary>The whole shape, with the texture laid by world position.</summary>
        Fill,

        /// <summary>A strip round the edge, with the texture's top outwards.</summary>
        Rim,

        /// <summary>A strip down the middle of a line: ruts, lane marks, planks.</summary>
        Track,

        /// <summary>A wall hanging from the edge: a cliff.</summary>
        Face,
    }

    public Kinds Kind;
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>The width of a strip or the height of a face. A track of width 0 is as wide as its line.</summary>
    public float Width;

    /// <summary>How far outside the edge a rim begins.</summary>
    public float Gap;

    /// <summary>Moves the coat, as for a shadow.</summary>
    public Vec2 Shift;

    /// <summary>How far the texture slides in a second; for a strip, x is along it.</summary>
    public Vec2 Flow;
}
