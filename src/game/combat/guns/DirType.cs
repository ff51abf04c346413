namespace Trevost.Game;

/// <summary>How a gun sends its projectiles off.</summary>
public enum DirType
{
    /// <summary>Along the muzzle.</summary>
    Dir,
    /// <summary>No push.</summary>
    Aim,
    /// <summary>Along the muzzle, then homing on the gun's target.</summary>
    Guided,
    /// <summary>No push.</summary>
    Bezier,
    /// <summary>Towards the owner's aim point, ending there.</summary>
    TargetPos,
    /// <summary>As <see cref="Guided"/>, but harmless until it is near the target.</summary>
    GuidedTarget,
    /// <summary>Thrown in an arc that lands on the owner's aim point.</summary>
    Parabola,
    /// <summary>Left where it appears, with no life limit.</summary>
    None,
}
