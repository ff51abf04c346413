namespace Trevost.Game;

/// <summary>Sits on a targeting animation, and fires its unit's attack when that ends.</summary>
public sealed class Targeting : Component
{
    public Enemy? parent;

    public void OnShoot()
    {
        if (parent != null) parent.AttackRun();
    }
}
