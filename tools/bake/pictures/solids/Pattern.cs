namespace Trevost.Bake;

/// <summary>Markings that a surface can carry.</summary>
public enum Pattern { None, Brick, Planks, Boards, Ribs, Tiles, Camo, Spots, Leaves }
