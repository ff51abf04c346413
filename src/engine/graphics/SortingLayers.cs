namespace Trevost.Engine;

/// <summary>The layers that the field is drawn in, from the ground up.</summary>
public static class SortingLayers
{
    static readonly string[] Order =
    [
        "Ground", "Decal", "Shadow", "Default", "Wall", "Character", "Bullet", "Effect", "WallOver", "CharacterAir", "Weather",
        "FieldUI", "UI",
    ];

    internal static readonly int Character = IndexOf("Character");
    internal static readonly int Effect = IndexOf("Effect");
    internal static readonly int FieldUi = IndexOf("FieldUI");
    static readonly int Wall = IndexOf("Wall");
    static readonly int WallOver = IndexOf("WallOver");
    static readonly int CharacterAir = IndexOf("CharacterAir");

    public static IReadOnlyList<string> Names => Order;

    internal static int IndexOf(string name) => Array.IndexOf(Order, name) is var index and >= 0
        ? index
        : throw new ArgumentException($"there is no sorting layer '{name}'; use one of {string.Join(", ", Order)}");

    /// <summary>In these layers what stands lower on the screen is nearer.</summary>
    internal static bool SortsByY(int layer) => layer == Character || layer == Wall || layer == WallOver || layer == CharacterAir;

    /// <summary>A shadow stays on the ground and a bubble on top, even when it belongs to a group that stands between.</summary>
    internal static bool LeavesGroup(int layer, int groupLayer) =>
        (layer < Wall && groupLayer >= Wall) || (layer >= FieldUi && groupLayer < FieldUi);

    /// <summary>Fire and markers keep their colour at night.</summary>
    internal static bool IsLit(int layer) => layer != Effect && layer < FieldUi;
}
