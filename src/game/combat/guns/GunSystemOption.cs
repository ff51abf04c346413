namespace Trevost.Game;

/// <summary>How a weapon slot is fired, and what the field cursor shows for it.</summary>
[Flags]
public enum GunSystemOption
{
    None = 0,
    ShowBulletInSearch = 1,
    ShowBulletInAim = 2,
    ShowSearch = 4,
    ShowReady = 8,
    ShowName = 16,
    ShootTargetLock = 32,
    ShootFixedPos = 64,
    ShootNormal = 128,
    NotOff = 256,
}
