namespace Trevost.Game;

/// <summary>The base of all projectiles.</summary>
public abstract class BulletBase : Component;
