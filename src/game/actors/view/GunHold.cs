namespace Trevost.Game;

/// <summary>On a figure's gun pivot: while he lies down, holds the gun out ahead of him, where his hands are drawn.</summary>
public sealed class GunHold : Component
{
    /// <summary>Deep enough to put the gun under his head whichever way he lies.</summary>
    const float UnderBody = 0.3f;

    /// <summary>How far his hands are from <see cref="proneCenter"/> when he lies across the screen, and along it.</summary>
    public Vec2 proneReach = new(0.11f, 0.085f);
    public Vec2 proneCenter = new(0, -0.025f);

    Character? holder;
    Vec3 upright;
    bool isProne;

    protected override void OnCreate() => (holder, upright) = (GetInParent<Character>(), LocalPosition);

    protected override void OnLateUpdate()
    {
        bool wasProne = isProne;
        isProne = holder != null && holder.animator != null && holder.animator.IsInState(Poses.Crawl);
        if (isProne)
        {
            var look = holder!.GetLookDirection().Normalized;
            var hands = proneCenter + Vec2.Scale(look with { X = MathF.Abs(look.X) }, proneReach);
            LocalPosition = new Vec3(hands.X, hands.Y, UnderBody);
        }
        else if (wasProne)
        {
            LocalPosition = upright;
        }
    }
}
