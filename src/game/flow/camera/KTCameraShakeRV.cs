namespace Trevost.Game;

/// <summary>Lets an explosion or an animation shake the camera, if the camera is near.</summary>
public sealed class KTCameraShakeRV : Component
{
    const float Reach = 5f;

    public float minScale = 1f;
    public float maxScale = 1f;

    public void RunCameraShake()
    {
        var camera = GameManager.instance.gameCamera;
        if ((camera.GetPosition() - Position).LengthSquared <= Reach * Reach) camera.CameraShake(minScale, maxScale);
    }
}
