namespace Trevost.Engine;

/// <summary>Marks a static method that puts its class's statics back before each scene is loaded.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnSceneResetAttribute : Attribute;
