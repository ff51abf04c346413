namespace Trevost.Game;

/// <summary>Carries the slot record of a weapon that belongs to no vehicle.</summary>
public sealed class GunSystem : Component
{
    public GunSystemInfo info = new();
}
