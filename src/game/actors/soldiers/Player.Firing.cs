namespace Trevost.Game;

public sealed partial class Player
{
    /// <summary>Each place in the march order opens fire this much later than the one before.</summary>
    const float FireStagger = 0.2f;

    /// <summary>His specialty may take over his aim while he follows.</summary>
    public bool isMosAction;

    /// <summary>The target he chose for himself, while his squad is not under control.</summary>
    [RunTime] public ObjectBase? target;

    static bool IsTriggerHeld => Options.isShoot && Options.IsUIMode(UIMode.Normal) && Controller.touchPadShoot.isDown;

    public override ETargetType GetTargetType() => ETargetType.Character;
    public override bool IsTargetType(ETargetType type) => (type & ETargetType.Character) != 0;
    public override bool IsTarget() => GetTarget() != null;
    public override ObjectBase? GetTarget() => mosBase != null && mosBase.IsTarget() ? mosBase.GetTarget() : target;
    public override Vec2 GetSearchPos() => Cursor.GetPoint();
    public bool IsMosAction() => mosBase != null && mosBase.IsAction();

    public override Vec2 GetAimPos()
    {
        if (target != null) return target.GetCenter();
        return mosBase != null && mosBase.IsTarget() ? mosBase.GetTargetPosition() : Cursor.GetPoint();
    }

    public void UpdateAction()
    {
        if (isMove) Controller.currentStage.CheckInFogs(this);

        var controlled = Controller.currentPlayer;
        if (controlled == null || controlled.squadIndex != squadIndex)
        {
            if (!isMove) UpdateActionWaitSquad();
        }
        else if (IsLeader())
        {
            UpdateActionLeader();
        }
        else
        {
            UpdateActionSquadder();
        }
    }

    public void UpdateActionLeader()
    {
        if (nowWeapon == null || !nowWeapon.ActiveSelf) return;

        var marked = Cursor.target;
        if (marked != null)
        {
            AttackMarked(marked);
        }
        else if (isToMove)
        {
            TurnTo(ToCursor);
            UpdateLook();
            PullOwnTrigger(Options.isShoot);
        }
        else if (Controller.CheckTouch())
        {
            TurnAndAim(ToCursor);
            if (IsTriggerHeld) PullOwnTrigger(true);
        }
        else if (Options.IsUIMode(UIMode.Sniper) || (Options.IsUIMode(UIMode.Normal) && SwipeControl.LastControl()))
        {
            TurnAndAim(ToCursor);
        }
        else
        {
            if (isMove) AimWeaponAlongLook();
            PullOwnTrigger(false);
        }
    }

    public void UpdateActionSquadder()
    {
        if (nowWeapon == null || !nowWeapon.ActiveSelf) return;

        if (isMosAction && mosBase != null && mosBase.UpdateAction())
        {
            if (!mosBase.IsTarget()) return;

            TurnTo(mosBase.GetTargetPosition() - Position.XY);
            nowWeapon.UpdateAimTransform(lookDir);
        }
        else if (Cursor.target != null)
        {
            TurnTo(ToCursor);
            UpdateLook();
            if (!Options.isShoot) return;

            nowWeapon.targetObject = Cursor.target;
            FireInTurn();
        }
        else if (Controller.CheckTouch() || SwipeControl.LastControl())
        {
            TurnAndAim(ToCursor);
            ForgetMarked(nowWeapon);
            if (IsTriggerHeld) FireInTurn();
            else CeaseFire();
        }
        else
        {
            CeaseFire();
            if (isMove) AimWeaponAlongLook();
        }
    }

    void AttackMarked(ObjectBase marked)
    {
        if (!marked.ActiveSelf || marked.IsDie())
        {
            Cursor.ClearTarget();
            return;
        }

        TurnAndAim(ToCursor);
        if (mainWeapon == null || nowWeapon != mainWeapon || !Options.isShoot) return;

        mainWeapon.targetObject = marked;
        mainWeapon.ShootOn();
    }

    /// <summary>Starts or stops his own gun. A skill gun in his hands is the skill hub's to fire.</summary>
    void PullOwnTrigger(bool isPulled)
    {
        if (mainWeapon == null || nowWeapon != mainWeapon) return;

        ForgetMarked(mainWeapon);
        if (isPulled) mainWeapon.ShootOn();
        else mainWeapon.ShootOff();
    }

    /// <summary>Rounds fly at the height of the gun's target: left on an aircraft, they would pass over everyone else.</summary>
    static void ForgetMarked(Gun gun)
    {
        if (!gun.IsOption(GunOption.ShootTargetLock)) gun.targetObject = null;
    }

    // Staggered so that a squad does not open fire as one. Armed every frame and left to pile up: a gun that already
    // fires refuses the pull, and ShootOff drops them all.
    void FireInTurn()
    {
        if (nowWeapon != null) nowWeapon.CallLater(nowWeapon.ShootOn, (memberIndex + 1) * FireStagger);
    }

    void CeaseFire()
    {
        if (nowWeapon != null) nowWeapon.ShootOff();
    }

    void TurnTo(Vec2 dir)
    {
        if (dir.Normalized != lookDir) SetLookDir(dir);
    }

    void TurnAndAim(Vec2 dir)
    {
        TurnTo(dir);
        AimWeaponAlongLook();
    }
}
