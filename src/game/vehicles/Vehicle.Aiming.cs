namespace Trevost.Game;

// The controlled vehicle aims with the controller's cursor and marker; any other keeps its points in its AI.
public abstract partial class Vehicle
{
    /// <summary>A weapon that hits a fixed spot ahead reaches less far up and down the tilted view.</summary>
    const float FixedPosYRate = 0.7f;

    /// <summary>How far ahead of the hull the look point lies, and the share of that which counts in y.</summary>
    public float defaultLookDistance = 3f;
    public float yRate = 1f;

    /// <summary>The player drives while the AI works the gun.</summary>
    protected bool IsPlayerAuto => IsPlayOption(PlayOption.PlayerAuto);

    public override bool IsTarget() => vehicleAI != null && vehicleAI.IsTarget();
    public override ObjectBase? GetTarget() => vehicleAI != null ? vehicleAI.target : null;
    public override bool IsAttackRun() => vehicleAI == null || vehicleAI.isAttackRun;

    /// <summary>An order to attack. The gunner picks a weapon, as he does for a target that he finds himself.</summary>
    public override void SetTarget(Character? target)
    {
        if (vehicleAI == null) return;

        vehicleAI.SetTarget(target);
        vehicleAI.SelectAttack();
    }

    public override void ClearTarget(ObjectBase? t)
    {
        if (vehicleAI != null) vehicleAI.ClearTarget(t);
    }

    /// <summary>Puts the look point ahead of the hull, and with <paramref name="isGunAim"/> the aim as well.</summary>
    public void SetLookAim(bool isGunAim)
    {
        if (nowWeapon != null && nowWeapon.IsTargetLocked()) return;

        float distance = nowWeapon != null && HoldsFixedPosWeapon ? nowWeapon.MiddleRange() : defaultLookDistance;
        var point = Position.XY + Vec2.Scale(lookDir.Normalized * distance, new Vec2(1f, yRate));
        if (IsCurrentVehicle()) Controller.SetSearchPos(point, true);
        if (isGunAim || IsPlayerAuto || !IsCurrentVehicle()) SetAimPos(point);
    }

    public override void UpdateLook()
    {
        if (!IsCurrentVehicle() || IsPlayerAuto || SwipeControl.LastControlDown() || SwipeControl.LastControl()) return;
        if (Cursor.isMove || Cursor.IsTarget || Cursor.targetLock.IsTarget()) return;

        SetLookAim(false);
    }

    public override void SetAimPos(Vec2 pos)
    {
        if (IsCurrentVehicle()) Controller.SetAimingPos(pos);
        if (vehicleAI != null && (IsPlayerAuto || !IsCurrentVehicle())) vehicleAI.aimingPos = pos;
    }

    public override Vec2 GetAimPos()
    {
        if (IsCurrentVehicle()) return Controller.GetAimPos();
        return vehicleAI != null ? vehicleAI.aimingPos : Vec2.Zero;
    }

    public override void SetSearchPos(Vec2 pos)
    {
        if (IsCurrentVehicle()) Controller.SetSearchPos(pos, true);
        if (vehicleAI != null && (IsPlayerAuto || !IsCurrentVehicle())) vehicleAI.searchPos = pos;
    }

    public override Vec2 GetSearchPos()
    {
        if (IsCurrentVehicle() && !IsPlayerAuto) return Controller.GetSearchPos();
        return vehicleAI != null ? vehicleAI.GetTargetPos() : Vec2.Zero;
    }

    /// <summary>The player has marked an enemy: the AI takes over the selected gun.</summary>
    public void SetCursorTarget(ObjectBase target)
    {
        if (vehicleAI == null) return;

        Cursor.SetAimType(ControlMode.Vehicle);
        if (nowWeapon != null) nowWeapon.ShootOff();
        vehicleAI.SetTarget(target);
        vehicleAI.SelectAttackG(nowWeapon);

        RemoveOption(Option.ControlUnit);
        AddPlayOption(PlayOption.PlayerAuto);
        Options.AddPlayOption(GameOption.PlayOption.PlayerAuto);
    }

    /// <summary>Hands the gun back to the player.</summary>
    public void ClearCursorTarget()
    {
        if (vehicleAI == null) return;

        Cursor.ClearTarget();
        if (nowWeapon != null)
        {
            nowWeapon.ShootOff();
            if (nowWeapon.targetLock != null) nowWeapon.targetLock.ReleaseTarget();
        }
        if (vehicleAI.IsTarget()) vehicleAI.ClearTarget();
        vehicleAI.SelectAttackG(null);

        AddOption(Option.ControlUnit);
        RemovePlayOption(PlayOption.PlayerAuto);
        Options.RemovePlayOption(GameOption.PlayOption.PlayerAuto);
    }
}
