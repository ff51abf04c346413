/*
 * Places the aim cursor and turns taps on the field into orders. SearchTargetByPoint takes a tap
 * and asks PickTarget for something to hit there; AttackTapped then handles a target, and
 * MoveToTapped handles open ground. A walk order goes to the current vehicle if there is one,
 * otherwise to the player. Both paths share searchPoint as the holder of the cursor's target and
 * switch firing through gameOption.OnShoot. Double taps are tracked in posBGClick and
 * checkBGClick, with a delayed call that forgets the first tap.
 */
namespace Trevost.Game;

// The aim cursor, and taps on the field.
public sealed partial class GameManager
{
    /// <summary>
    /// Squared, to compare with LengthSquared without a root: 10 is a reach of about 3.16 units,
    /// and the 0.045 below is a gap of about 0.21.
    /// </summary>
    const float MaxPickDistanceSqr = 10f;
    const float DoubleTapDistanceSqr = 0.045f;
    const float DoubleTapSeconds = 0.3f;
    const ETargetType AnyTarget = ETargetType.Character | ETargetType.Vehicle | ETargetType.MapObject | ETargetType.VehicleAir;

    /// <summary>Where the last tap on open ground fell, and whether it still waits for its second.</summary>
    Vec2 posBGClick;
    bool checkBGClick;

    public float GetViewScale() => gameCamera.GetViewScale();

    public Vec2 GetSearchSize() => searchPoint.searchSize;

    public Vec2 GetSearchSizeWithScale() => GetSearchSize() * GetViewScale();

    public Vec2 GetSearchPos() => searchPoint.GetPoint();

    public Vec2 GetAimPos() => aimingNow.Position;

    public void SetAimingPos(Vec3 pos) => aimingNow.Position = pos;

    public void SetAimingMove(Vec3 move) => aimingNow.Translate(move);

    public bool CheckTouch() => SwipeControl.LastControlDown();

    public Vec2 GetCurrentPosition() => ControlledUnit.Position;

    public Vec2 GetCurrentCenterPosition() => ControlledUnit.GetCenter();

    Character ControlledUnit =>
        gameOption.IsControlMode(ControlMode.Vehicle) && currentVehicle != null ? currentVehicle : currentPlayer;

    /// <summary>Whether a point lies strictly inside the cursor's search box.</summary>
    public bool CheckInAimTarget(Vec3 pos)
    {
        var offset = pos.XY - GetSearchPos();
        // The box is centred on the search point and grows with the view scale. A search size of 4
        // by 2 at scale 1.5 gives halves of 3 and 1.5, so an offset of (2.9, 1) is inside and (3,
        // 1) is not.
        var half = GetSearchSizeWithScale() * 0.5f;
        return MathF.Abs(offset.X) < half.X && MathF.Abs(offset.Y) < half.Y;
    }

    public void SetSearchPos(Vec2 pos, bool isCheckUpDelay)
    {
        if (isCheckUpDelay && touchPadShoot.IsUpDelay) Log.Info("SetSearchPos Return Up delay");
        else if (gameOption.IsPlayOption(GameOption.PlayOption.HoldCursor)) Log.Info("Set Search Pos Return Hold Cursor");
        else SetSearchPosForce(pos);
    }

    /// <summary>
    /// Moves the touch pad's focus together with the search point so that the two agree, and passes
    /// over both holds that SetSearchPos respects.
    /// </summary>
    public void SetSearchPosForce(Vec3 pos)
    {
        searchPoint.SetPosition(pos.XY);
        touchPadShoot.SetFocusPos2(pos.XY);
    }

    void PutCursorBelow(Vec2 point) => SetSearchPos(point + Vec2.Down, true);

    /// <summary>Looking around withdraws the offer to board a vehicle.</summary>
    public void TouchDragEvent(SwipeControl.SwipeType swipeType, Vec2 pt)
    {
        if (swipeType != SwipeControl.SwipeType.Search || !gameOption.IsControlMode(ControlMode.Character)) return;
        if (!uiManager.IsActiveSkill()) ClearWaitVehicle();
    }

    /// <summary>A tap on the field: attack what is there, or else walk there. It never consumes the touch.</summary>
    public bool SearchTargetByPoint(Vec2 posPoint)
    {
        if (currentStage == null || !IsInMap(posPoint, 0f) || currentPlayer == null || currentPlayer.IsDie()) return false;

        var target = PickTarget(posPoint, TappableTargets());
        if (target != null) AttackTapped(target);
        else MoveToTapped(posPoint);
        return false;
    }

    ETargetType TappableTargets()
    {
        // In a vehicle only what its present weapon can hit may be picked. No weapon gives None,
        // so PickTarget finds nothing and the tap becomes a move.
        if (currentVehicle == null) return AnyTarget;

        var weapon = currentVehicle.NowWeapon();
        return weapon != null ? weapon.GetTargetType() : ETargetType.None;
    }

    /// <summary>
    /// Returns the first match within reach, not the nearest: enemy vehicles win over enemies on
    /// foot, then come animals, then map objects.
    /// </summary>
    ObjectBase? PickTarget(Vec2 point, ETargetType mask)
    {
        if (mask == ETargetType.None) return null;

        var reachSqr = MathF.Min(MaxPickDistanceSqr, gameOption.checkSqrSizeDefault);
        foreach (var vehicle in currentStage.listEnemyVehicle)
            if (IsUnderTap(vehicle) && vehicle.IsTargetType(mask) && !vehicle.IsDie()) return vehicle;

        if ((mask & ETargetType.Character) != 0)
        {
            foreach (var enemy in currentStage.listEnemy)
                if (IsUnderTap(enemy) && enemy.IsTargetType(mask) && IsAliveOrWounded(enemy)) return enemy;
            foreach (var animal in currentStage.listAnimals)
                if (IsUnderTap(animal) && IsAliveOrWounded(animal)) return animal;
        }

        if ((mask & ETargetType.MapObject) == 0) return null;
        foreach (var mapObject in currentStage.listTargetingObject)
            if (mapObject.ActiveInScene && !mapObject.IsDie() && IsNear(mapObject.Position)) return mapObject;
        return null;

        bool IsNear(Vec2 position) => (position - point).LengthSquared < reachSqr;
        bool IsUnderTap(Character unit) => unit != null && unit.ActiveSelf && !unit.IsBurrow() && IsNear(unit.GetCenter());
        static bool IsAliveOrWounded(Character unit) => !unit.IsDie() || unit.IsState(ObjectBase.State.DieHalf);
    }

    void AttackTapped(ObjectBase target)
    {
        if (currentVehicle != null) currentVehicle.SetCursorTarget(target);
        searchPoint.SetTarget(target);
        gameOption.OnShoot(true);
        CancelCall(CancelDBClickBackground);
    }

    void MoveToTapped(Vec2 point)
    {
        // The && means that a tap is noted only while the cursor has a target. The first tap moves
        // the unit and keeps the target; a second, close and soon enough, also drops it.
        if (searchPoint.IsTarget && DBClickBackground(point)) ClearTarget();

        Character unit = currentVehicle != null ? currentVehicle : currentPlayer;
        if (unit.mosType == MosType.HELICOPTER && unit.IsFieldType(FieldType.Land)) unit.GoState(ObjectBase.State.TakeOff);
        unit.SetToMove(point, ObjectBase.State.Move);

        searchPoint.MarkTouchMove(point);
        // Read after the possible ClearTarget above, so a single tap lets the unit move without
        // ending its fire on a held target.
        if (!searchPoint.IsTarget) gameOption.OnShoot(false);
    }

    /// <summary>Notes a tap on open ground, and tells whether it completes a double tap.</summary>
    public bool DBClickBackground(Vec2 pos)
    {
        // Must be worked out before posBGClick is overwritten, or the distance would be zero. Taps
        // at (0, 0) and (0.1, 0.1) give 0.02, under 0.045, so the second completes the pair if the
        // first has not yet been forgotten.
        var isDoubleTap = checkBGClick && (pos - posBGClick).LengthSquared < DoubleTapDistanceSqr;
        posBGClick = pos;
        checkBGClick = true;
        CancelCall(CancelDBClickBackground);
        if (!isDoubleTap) CallLater(CancelDBClickBackground, DoubleTapSeconds);
        return isDoubleTap;
    }

    public void CancelDBClickBackground() => checkBGClick = false;

    /// <summary>Drops the cursor's target and stops firing.</summary>
    public void ClearTarget()
    {
        if (currentVehicle == null) DropCursorTarget();
        gameOption.OnShoot(false);
        if (currentVehicle != null) currentVehicle.ClearCursorTarget();
    }

    void DropCursorTarget()
    {
        searchPoint.target = null;
        searchPoint.MarkTouchAttackClear();
    }
}
