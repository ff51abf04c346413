namespace Trevost.Bake;

/// <summary>How a surface takes the light: not at all, with a glint, or with no lines and shadows of its own.</summary>
[Flags]
public enum Finish { Glow = 1, Shine = 2, Soft = 4 }
