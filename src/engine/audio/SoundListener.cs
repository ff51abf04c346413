namespace Trevost.Engine;

/// <summary>The ears of the scene. Without one, the main camera listens.</summary>
public sealed class SoundListener : Component
{
    static SoundListener? current;

    internal static Vec3 Place => current != null && current.IsRunning ? current.Position : Camera.Main.Position;

    protected override void OnEnable() => current = this;
}
