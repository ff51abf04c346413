namespace Trevost.Game;

/// <summary>A preset for things that fly in an arc and bounce.</summary>
public sealed class MoveAerialData
{
    /// <summary>The number of bounces.</summary>
    public int boundMax;

    public float bounce = 0.5f;
    public Vec3 acc;
    public Vec3 vel;
    public float friction = 5f;
    public bool isRotation;
    public bool isEndRotationInit;
}
