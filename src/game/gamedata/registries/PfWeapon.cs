namespace Trevost.Game;

/// <summary>One row of gun templates in the shop.</summary>
public sealed class PfWeapon
{
    public Gun[] weapons = [];
}
