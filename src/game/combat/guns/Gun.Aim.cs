namespace Trevost.Game;

// Pointing the gun: in a soldier's hands, on a turret, or under a helicopter.
public sealed partial class Gun
{
    const float SameAimSqrDistance = 0.00001f;
    const float SettledSqrDistance = 0.001f;
    const float SmallCorrectionSqrDistance = 0.3f;
    const float OppositeDot = -0.9f;
    const float MaxAimLengthChange = 0.1f;
    const float GunDepth = 0.1f;
    static readonly Vec2 HelicopterAimBox = new(0.3f, 0.2f);

    public bool isAimReady;
    public Vec2 preAimDir;
    /// <summary>Where a turret or helicopter gun points; a unit vector.</summary>
    public Vec2 gunDir = Vec2.Down;
    /// <summary>Radians a second.</summary>
    public float rotationSpeed = 2f;
    /// <summary>How quickly the aim point slides along the barrel to the wanted distance.</summary>
    public float dirDistanceSpeed = 2f;
    public AngleSprite? angleSprite;
    public SortingLayerControl? sortingLayerControl;
    public SoundEffect? sndGunRotation;

    public bool IsAimReady() => isAimReady || !IsOption(GunOption.CheckAimReady);
    public Vec2 GetGunDirection() => gunDir;
    public Vec3 GetGunPoint() => Muzzle.Position;

    /// <summary>Aims a hand-held gun; true when that changed anything.</summary>
    public bool UpdateAiming(Vec2 aimDir)
    {
        if (owner == null || (preAimDir - aimDir).LengthSquared <= SameAimSqrDistance) return false;

        UpdateAimTransform(aimDir);
        return true;
    }

    public void UpdateAimTransform(Vec2 aimDir)
    {
        if (owner == null) return;

        preAimDir = aimDir;
        var scale = Node.LocalScale;
        if (aimDir.X != 0) scale = new Vec3(MathF.CopySign(scale.X, aimDir.X), MathF.CopySign(scale.Y, aimDir.X), scale.Z);

        var isBehind = owner.IsRearGun();
        if (sortingLayerControl != null) sortingLayerControl.SetSortingOther(isBehind ? 1 : 0);
        else Node.LocalPosition = Node.LocalPosition with { Z = isBehind ? GunDepth : -GunDepth };

        // The body has yet to be mirrored to this side, which will flip the gun's turn back.
        if (owner.GetCenterScale().X * scale.X < 0) aimDir.Y = -aimDir.Y;
        Node.LocalScale = scale;
        if (aimDir != Vec2.Zero) Node.Right = aimDir.Normalized;
    }

    /// <summary>Turns a turret one frame's worth towards <paramref name="aimDir"/>, which is measured from the gun.</summary>
    public void UpdateAimRotation(Vec2 aimDir, float parentRotationSpeed)
    {
        if (owner == null) return;

        var origin = Position.XY;
        var current = owner.GetAimPos() - origin;
        var error = aimDir - current;
        if (error.LengthSquared <= SettledSqrDistance)
        {
            if (isAimReady) return;

            owner.SetAimPos(owner.GetSearchPos());
            SetDefaultDirection((owner.GetAimPos() - origin).Normalized);
            SetAimReady(true);
            return;
        }

        var wanted = aimDir.Normalized;
        if (Vec2.Dot(wanted, gunDir) < OppositeDot) wanted = gunDir.Rotated(-90);
        var isSteered = Manager.touchPadShoot.isDown && IsOwnerControlled;
        var turnRate = !isSteered && error.LengthSquared < SmallCorrectionSqrDistance ? parentRotationSpeed : rotationSpeed;
        SetDefaultDirection(Vec2.RotateTowards(gunDir, wanted, Time.Delta * turnRate, MaxAimLengthChange).Normalized);
        owner.SetAimPos(origin + gunDir * EaseAimDistance(current, aimDir));

        if (!IsOption(GunOption.CheckAimReady)) return;

        var isReady = IsWithin(error, Manager.GetSearchSizeWithScale() / 2);
        if (isReady != isAimReady) SetAimReady(isReady);
    }

    /// <summary>Aims a helicopter's gun, which points wherever the aircraft does.</summary>
    public void UpdateAimDirection(Vec2 lookDir, float correctionHeight, bool isParentAimUpdate)
    {
        if (owner == null) return;

        var origin = owner.GetCenter() + Vec2.Down * correctionHeight;
        var wanted = owner.GetSearchPos() - origin;
        var current = owner.GetAimPos() - origin;
        var error = wanted - current;
        if (error.LengthSquared <= SettledSqrDistance)
        {
            if (isAimReady) return;

            owner.SetAimPos(owner.GetSearchPos());
            if (Vec2.Dot(gunDir, wanted) > 0) SetAimReady(true);
            return;
        }

        SetDefaultDirection(lookDir.Normalized);
        if (isParentAimUpdate) owner.SetAimPos(origin + gunDir * EaseAimDistance(current, wanted));

        if (!IsOption(GunOption.CheckAimReady)) return;

        var isReady = IsWithin(error, HelicopterAimBox * Manager.gameCamera.GetViewScale()) && Vec2.Dot(gunDir, lookDir) > 0;
        if (isReady != isAimReady) SetAimReady(isReady);
    }

    float EaseAimDistance(Vec2 current, Vec2 wanted) => Maths.Lerp(current.Length, wanted.Length, Time.Delta * dirDistanceSpeed);

    static bool IsWithin(Vec2 offset, Vec2 halfSize) => MathF.Abs(offset.X) < halfSize.X && MathF.Abs(offset.Y) < halfSize.Y;

    /// <summary>Records whether the gun is on target. The turret's motor is heard for as long as it is not.</summary>
    public void SetAimReady(bool ready)
    {
        isAimReady = ready;
        if (IsOwnerControlled) Manager.searchPoint.ShootReady(ready);

        if (ready) StopGunSound();
        else if (sndGunRotation != null && !sndGunRotation.isPlaying && sndGunRotation.ActiveInScene) sndGunRotation.Play();
    }

    public void StopGunSound()
    {
        if (sndGunRotation != null && sndGunRotation.isPlaying) sndGunRotation.Stop();
    }

    public void SetDefaultDirection(Vec2 dir)
    {
        gunDir = dir;
        if (angleSprite != null) angleSprite.SetDirection(dir);
    }

    public void UpdateAimRotate(float angle)
    {
        if (angleSprite != null) angleSprite.SetRotate(angle);
    }

    /// <summary>Swings the muzzle round the gun to point along <paramref name="dir"/>.</summary>
    public void SetGunPoint(Vec2 dir)
    {
        if (gunPoint == null) return;

        gunPoint.LocalPosition = dir.Normalized * gunPoint.LocalPosition.Length;
        gunPoint.Right = dir;
    }

    /// <summary>Moves the cursor and the aiming marker to <paramref name="dir"/> from the gun.</summary>
    public void SetAimDirection(Vec2 dir)
    {
        var point = Position.XY + dir;
        Manager.SetSearchPos(point, true);
        Manager.SetAimingPos(point);
    }
}
