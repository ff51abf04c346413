namespace Trevost.Game;

/// <summary>Keeps a marker on the field the same size on screen at every zoom.</summary>
public sealed class FieldMark : Component
{
    protected override void OnLateUpdate() => Node.LocalScale = Vec3.One * GameManager.instance.gameCamera.GetViewScale();
}
