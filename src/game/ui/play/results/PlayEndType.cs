namespace Trevost.Game;

/// <summary>How a mission or survival run ended.</summary>
public enum PlayEndType { Abort, Success, Fail }
