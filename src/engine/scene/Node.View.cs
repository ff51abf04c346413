using System.Numerics;

namespace Trevost.Engine;

public sealed partial class Node
{
    /// <summary>The rectangle of a widget. A plain node is given one that fills its parent.</summary>
    public UiRect Rect => Get<UiRect>() ?? Add<UiRect>();

    /// <summary>From the node's own plane to the world.</summary>
    internal Matrix3x2 Matrix
    {
        get
        {
            var (right, scale, at) = (Right, worldScale, worldPosition);
            return new Matrix3x2(right.X * scale.X, right.Y * scale.X, -right.Y * scale.Y, right.X * scale.Y, at.X, at.Y);
        }
    }
}
