/*
 * Copies a template node and hangs the copy under a parent; callers reach it through the instance
 * set in OnCreate.
 */
namespace Trevost.Game;

/// <summary>Puts effects on units.</summary>
public sealed class EffectManager : Component
{
    public static EffectManager instance = null!;

    public Node effRevive = null!;
    public Node? effCure;

    public static EffectManager Instance() => instance;

    protected override void OnCreate() => instance = this;

    public void AddEffect(Node src, Node parent)
    {
        var effect = src.Copy();
        effect.SetActive(true);
        effect.SetParent(parent);
        // Set after parenting, so the copy sits on its parent's origin.
        effect.LocalPosition = Vec3.Zero;
    }
}
