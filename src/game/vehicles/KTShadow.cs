namespace Trevost.Game;

/// <summary>A flying unit's shadow: its own outline, lower and smaller the higher it flies.</summary>
public sealed class KTShadow : Component
{
    const float GroundScale = 4f;
    const float Flattening = 0.5f;

    /// <summary>From this height up the shadow falls on walls and roofs too.</summary>
    const float AirborneHeight = 0.1f;
    const int AirborneSortingOrder = 100;

    public float height;
    public float heightMax = 1f;

    /// <summary>Its local position while the unit is on the ground.</summary>
    public Vec3 basePos;

    /// <summary>Without it the shadow keeps its scale.</summary>
    public Node? parentObject;
    public SpriteRenderer? parentSprite;
    public SpriteRenderer? spr;

    public void SetHeight(float newHeight)
    {
        height = newHeight;
        if (spr == null) return;

        spr.SortingLayer = height < AirborneHeight ? "Wall" : "WallOver";
        if (height >= AirborneHeight) spr.SortingOrder = AirborneSortingOrder;
    }

    protected override void OnPhysicsStep()
    {
        if (parentSprite != null && spr != null)
            (spr.Sprite, spr.FlipX) = (parentSprite.Sprite, parentSprite.Node.WorldScale.X < 0f);
        if (parentObject != null)
        {
            float scale = GroundScale * (1f - height / (2f * heightMax));
            Node.LocalScale = Node.LocalScale with { X = scale, Y = scale * Flattening };
        }
        Node.LocalPosition = LocalPosition with { Y = basePos.Y - height };
    }
}
