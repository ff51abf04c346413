namespace Trevost.Engine;

/// <summary>Shows one of several sprites, chosen by where the node stands, so that neighbouring trees differ.</summary>
[Shorthand(nameof(Sprites)), Requires<SpriteRenderer>]
public sealed class SpriteVariants : Component
{
    public Sprite[] Sprites = [];

    protected override void OnCreate()
    {
        if (Sprites.Length > 0) Require<SpriteRenderer>().Sprite = Sprites[Dice.At(Position).Below(Sprites.Length)];
    }
}
