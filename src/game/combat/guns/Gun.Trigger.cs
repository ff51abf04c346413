namespace Trevost.Game;

using State = ObjectBase.State;

// Pulling and releasing the trigger, by the player's pad or by a computer-driven attack.
public sealed partial class Gun
{
    const string ShootTrigger = "shoot";

    public bool isShoot;
    /// <summary>Seconds until the next shot may fire.</summary>
    public float shootDelay;
    /// <summary>A turret's body, sent back to idle when the gun stops firing.</summary>
    public Character? parentCharacter;
    /// <summary>Repeated while the player holds the trigger.</summary>
    public SoundClip? sndShootOn;
    public SoundEffect? sndShootOnLoop;

    bool UsesShootPad => IsOption(GunOption.RunButtonUp | GunOption.RunButtonDown) && IsOwnerControlled;

    public bool IsShoot() => isShoot;
    public bool IsAction() => isShoot || IsReloading();

    /// <summary>Takes the gun in hand; a pad-fired weapon of the controlled unit starts listening to the pad.</summary>
    public void SetCurrent()
    {
        Enabled = true;
        if (UsesShootPad) Manager.touchPadShoot.touchCallBack = TouchEvent;
    }

    /// <summary>Stops listening to the shoot pad.</summary>
    public void Stop()
    {
        if (UsesShootPad) Manager.touchPadShoot.touchCallBack = null;
    }

    /// <summary>The player's pull. False while the gun is firing, reloading or between shots.</summary>
    public bool ShootOn()
    {
        if (IsAction() || shootDelay > 0 || weaponData == null) return false;

        shootCount = 0;
        isShoot = true;
        if (sndShootOn != null) StartRoutine(ShootOnSound(sndShootOn, weaponData.shootInterval));
        PlayLoopSound();
        return true;
    }

    /// <summary>Releases the trigger, and also a pull that a squad member has armed for later.</summary>
    public void ShootOff()
    {
        CancelCall(ShootOn);
        if (!isShoot) return;

        ReleaseTrigger();
        isAimReady = false;
    }

    /// <summary>The computer's pull and release.</summary>
    public void SetShoot(bool isOn)
    {
        if (!isOn)
        {
            ReleaseTrigger();
            if (parentCharacter != null && !parentCharacter.IsState(State.Die))
                parentCharacter.GoState(State.Idle);
            return;
        }

        if (IsReloading() || weaponData == null) return;

        shootDelay = 0;
        if (IsOption(GunOption.ShootInAnimation))
        {
            AnimationTrigger(ShootTrigger);
            isShoot = false;
            StopShootOnSound();
            return;
        }

        isShoot = true;
        PlayLoopSound();
    }

    public void SetTouchWeapon(bool isOn)
    {
        Log.Info($"{Time.Frame} : SetTouchWeapon : {isOn}");
        isShoot = isOn;
    }

    public void ShootReset()
    {
        shootDelay = 0;
        shootCount = 0;
    }

    void ReleaseTrigger()
    {
        if (targetLockAI != null) Log.Warning($"Is Shoot False And TargetLock AI{OwnerName}");
        isShoot = false;
        StopShootOnSound();
    }

    void UpdateTrigger()
    {
        if (shootDelay > 0) shootDelay -= Time.Delta;
        if (IsOption(GunOption.AutoShoot) && shootDelay < 0) isShoot = true;

        if (!isShoot)
        {
            UpdateReload();
            return;
        }

        if (shootDelay > 0) return;

        if (shootCount == 0 && IsOption(GunOption.ShootInAnimation) && !IsOption(GunOption.ShootInParent))
        {
            AnimationTrigger(ShootTrigger);
            RestartShotClock();
            return;
        }

        Shoot();
    }

    /// <summary>Handles the shoot pad for a weapon that fires on its press or release.</summary>
    public void TouchEvent(SwipeControl.Event touch)
    {
        if (!Enabled || owner == null) return;
        if (!owner.IsState(State.Idle, State.TakeOff, State.Chase, State.Move)) return;

        if (IsOption(GunOption.RunButtonUp))
        {
            if (touch == SwipeControl.Event.Down) BeginAiming();
            if (touch == SwipeControl.Event.Click) FireOnRelease();
        }
        else if (touch == SwipeControl.Event.Down && IsOption(GunOption.RunButtonDown))
        {
            ShootOn();
        }
    }

    void BeginAiming()
    {
        SetAimReady(false);
        Manager.searchPoint.ShootReady(false);
        var rocketman = MissileRocketman();
        if (rocketman != null) rocketman.RunBuff();
    }

    void FireOnRelease()
    {
        if (targetLock == null)
        {
            if (isAimReady) ShootOn();
        }
        else if (targetLock.IsShootReady)
        {
            targetObject = targetLock.Target;
            ShootOn();
        }

        var rocketman = MissileRocketman();
        if (rocketman != null) rocketman.EndBuff();
    }

    /// <summary>The controlled soldier's specialty while he is aiming the skill missile.</summary>
    static Rocketman? MissileRocketman()
    {
        var soldier = Manager.currentPlayer;
        return soldier != null && GameOption.instance.IsUIMode(UIMode.SkillMissile) ? soldier.mosBase as Rocketman : null;
    }

    IEnumerator<Wait> ShootOnSound(SoundClip clip, float interval)
    {
        while (true)
        {
            SoundManager.instance.PlayClip3D(clip, Position);
            yield return Wait.Seconds(interval);
        }
    }

    public void StopShootOnSound()
    {
        if (sndShootOn != null) StopRoutine(nameof(ShootOnSound));
        StopLoopSound();
    }

    void PlayLoopSound()
    {
        if (sndShootOnLoop != null && !sndShootOnLoop.isPlaying) sndShootOnLoop.Play();
    }

    void StopLoopSound()
    {
        if (sndShootOnLoop != null && sndShootOnLoop.isPlaying) sndShootOnLoop.Stop();
    }
}
