namespace Trevost.Game;

/// <summary>The rifleman's gift is the radio, and his support calls belong to the skill panel.</summary>
public sealed class Rifleman : MosBase;
