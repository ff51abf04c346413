/*
 * Handles aiming and firing once the flight step is done. OnUpdate calls UpdateAction after
 * UpdateMove, so CarryAimMarker can use this frame's moveResult. The player's branch updates the
 * cursor, carries the marker, turns the turret and then works the trigger; the other branch only
 * aims. UpdateLook is called from Advance, after each step of flight.
 */
namespace Trevost.Game;

// Aiming from the air, and the player's trigger.
public sealed partial class Helicopter
{
    /// <summary>Keeps the player's aim ahead of the nose for as long as he leaves it alone.</summary>
    public override void UpdateLook()
    {
        if (!IsCurrentVehicle() || !IsNoseFree) return;

        // Any one of these counts as the player pointing for himself, and then his aim is left as
        // it is.
        var isPointing = Controller.touchScreen.isDown || Controller.touchPadSearch.isDown || Controller.searchPoint.isMove;
        if (!isPointing) SetLookAim(true);
    }

    public override void UpdateAction()
    {
        // The player's own helicopter also takes the second branch while it is on auto.
        if (IsCurrentVehicle() && !IsPlayerAuto) UpdateActionPlayer();
        else UpdateActionAI();
    }

    public void UpdateActionPlayer()
    {
        UpdateCursor();
        CarryAimMarker();
        if (!IsPlayOption(PlayOption.WeaponEnable))
        {
            // With weapons disabled the turret still follows the aim, but the trigger code below
            // is not reached.
            AimTurret(movesAimPoint: true);
            return;
        }

        var gun = GetCurrentGunInfo()?.gun;
        if (gun == null) return;

        if (gun.IsOption(GunOption.ShootNormal | GunOption.ShootTargetLock)) AimTurret(movesAimPoint: true);
        if (!gun.IsOption(GunOption.ShootNormal)) return;

        // Without a turret there is nothing to wait for. Otherwise ShootOff is called until the
        // turret is ready, even with the pad held down.
        var isOnTarget = baseWeapon == null || baseWeapon.IsAimReady();
        if ((Controller.touchPadShoot.isDown || IsPlayerAuto) && Options.isShoot && isOnTarget) gun.ShootOn();
        else gun.ShootOff();
    }

    void UpdateCursor()
    {
        var cursor = Controller.searchPoint;
        if (HoldsFixedPosWeapon)
        {
            cursor.SetOn(true);
            cursor.TouchDown(ShootTouch);
        }
        else if (SwipeControl.LastControl())
        {
            if (!cursor.isOn) cursor.SetOn(true);
        }
        else
        {
            // A weapon that is locked on keeps its cursor after the player lets go; with no weapon
            // the cursor goes.
            if (cursor.isOn && (nowWeapon == null || !nowWeapon.IsTargetLocked())) cursor.SetOn(false);
            if (!isMove) SetLookAim(false);
        }
    }

    /// <summary>Moves the aiming marker with the aircraft or the camera, so that it keeps its place on the screen.</summary>
    void CarryAimMarker()
    {
        var pad = Controller.touchPadShoot;
        // && binds before ||, so a fixed-position weapon leaves at once, while the release delay
        // holds the marker only if the other tests pass too.
        if (HoldsFixedPosWeapon || pad.isReleaseDelay && !pad.isDown && !SwipeControl.LastControl() && !IsPlayerAuto) return;

        if (isMove) Controller.SetAimingMove(moveResult);
        else if (!Controller.touchPadSearch.isDown && !IsPlayerAuto) Controller.SetAimingMove(Controller.gameCamera.move);
    }

    public void UpdateActionAI()
    {
        if (nowWeapon == null) return;

        if (HoldsFixedPosWeapon && !nowWeapon.IsOption(GunOption.ShootNormal))
        {
            SetLookAim(true);
            // This case passes false, so the turret is told not to move the aim point.
            AimTurret(movesAimPoint: false);
        }
        else if (nowWeapon.IsOption(GunOption.ShootNormal | GunOption.ShootTargetLock))
        {
            AimTurret(movesAimPoint: true);
        }
    }

    void AimTurret(bool movesAimPoint)
    {
        if (baseWeapon != null) baseWeapon.UpdateAimDirection(lookDir, correctionHeight, movesAimPoint);
    }
}
