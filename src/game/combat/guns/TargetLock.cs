namespace Trevost.Game;

/// <summary>The lock-on reticle: the player's one on the cursor, or an enemy's warning on the soldier it aims at.</summary>
public sealed class TargetLock : Component
{
    public enum OwnerType { Player, AI }

    const float WanderSeconds = 0.5f;
    const float ArrivedSqrDistance = 0.001f;

    public OwnerType ownerType = OwnerType.AI;
    public Character? owner;
    public Gun? gun;
    /// <summary>The projectile that a computer reticle went with.</summary>
    public Bullet? bullet;
    public SoundEffect? soundEffect;
    public float scale = 1f;
    public ObjectBase? target;
    /// <summary>The lock-on animation has started for this target.</summary>
    public bool isLocked;
    /// <summary>Local points that the reticle wanders between while it has no target.</summary>
    public Vec2[] idlePos = [];
    /// <summary>The lock is complete.</summary>
    public bool isShootReady;
    public Animator? animator;

    int idlePosIndex;
    Vec3 idleTargetPos;

    static GameManager Manager => GameManager.instance;
    static bool IsPadDown => Manager.touchPadShoot.isDown;

    public ObjectBase? Target => target;
    public bool IsLocked => isLocked;
    public bool IsShootReady => isShootReady;

    bool IsOwnerControlled => owner != null && Manager != null && Manager.IsCurrentPlayCharacter(owner);
    bool IsAutoPlay => owner != null && owner.IsPlayOption(ObjectBase.PlayOption.PlayerAuto);

    public ObjectBase? GetTarget() => target;
    public bool IsTarget() => target != null && !target.IsDie();

    /// <summary>The player has let go of the pad on a finished lock.</summary>
    public bool IsTargetLockHold() => isShootReady && !IsPadDown;

    public void SetGun(Gun? newGun) => gun = newGun;
    public void SetOwner(Character? newOwner) => owner = newOwner;

    public void SetScale(float newScale)
    {
        scale = newScale;
        Node.LocalScale = new Vec3(scale, scale, 1);
    }

    /// <summary>Puts a warning reticle on <paramref name="victim"/>, to go with the gun's next projectile.</summary>
    public static void Warn(Character attacker, Gun weapon, ObjectBase victim)
    {
        var reticle = ObjectManager.instance.targetLockSimple.Copy(victim.GetCenter()).Require<TargetLock>();
        reticle.owner = attacker;
        reticle.SetTarget(victim, true);
        weapon.SetTargetLockAI(reticle);
        Manager.currentStage.AddObject(reticle.Node);
    }

    public void Init()
    {
        Node.LocalPosition = Vec3.Zero;
        if (animator != null) animator.SetTrigger("normal");
        ReleaseTarget();
    }

    public void SetTarget(ObjectBase? newTarget, bool bAni)
    {
        target = newTarget;
        CancelCall(ClearTarget);
        if (newTarget != null) isLocked = false;
        if (bAni) Animate("normal");
    }

    /// <summary>Drops the target and goes back to wandering.</summary>
    public void ReleaseTarget()
    {
        CancelCall(ClearTarget);
        ClearTarget();
        ClearShoot();
    }

    /// <summary>Drops the target with no animation.</summary>
    public void ClearTarget()
    {
        isShootReady = false;
        isLocked = false;
        target = null;
    }

    public void ClearTarget(ObjectBase? unit)
    {
        if (target != null && target == unit) ReleaseTarget();
    }

    public void InvokeClearTarget()
    {
        if (!IsCallPending(ClearTarget)) CallLater(ClearTarget, GameOption.instance.delayTrackingEnd);
    }

    /// <summary>Removes a computer reticle. The player's lasts for the whole game.</summary>
    public void SetDestroy()
    {
        if (ownerType == OwnerType.AI) Node.Destroy();
    }

    protected override void OnDisable() => ReleaseTarget();

    protected override void OnUpdate()
    {
        if (ownerType == OwnerType.Player) UpdatePlayer();
        else UpdateAI();
    }

    void UpdatePlayer()
    {
        if (IsAutoPlay) TakeOwnersTarget();
        else if (IsPadDown && !IsTarget()) TakeTargetUnderCursor();
        else if (target != null && IsLost(target)) ReleaseTarget();

        if (target != null)
        {
            Follow(target);
            if (IsTargetLockHold()) Manager.SetSearchPosForce(target.GetCenter());
        }
        else if ((LocalPosition - idleTargetPos).LengthSquared < ArrivedSqrDistance || !Tween.IsRunning(Node))
        {
            NewIdleTargetPos();
        }
    }

    void TakeOwnersTarget()
    {
        if (IsTarget() || owner == null) return;

        var wanted = owner.GetTarget();
        if (wanted != null && !wanted.IsDie()) SetTarget(wanted, true);
        else if (isLocked || target != null) ReleaseTarget();
    }

    void TakeTargetUnderCursor()
    {
        if (gun == null || gun.IsReloading() || owner == null) return;

        var found = Manager.GetTargetEnemyByCusor(gun.GetTargetType(), owner);
        if (found != null) SetTarget(found, true);
    }

    bool IsLost(ObjectBase locked)
    {
        var center = locked.GetCenter();
        if (locked.IsDie() || !IsTargetLockHold() && !Manager.CheckInAimTarget(center)) return true;
        return owner != null && Vec2.Distance(center, owner.GetCenter()) > owner.GetResultWeaponRange();
    }

    void UpdateAI()
    {
        var isAbandoned = bullet == null && (owner == null || owner.GetTarget() != target);
        if (target == null || isAbandoned) SetDestroy();
        else Follow(target);
    }

    void Follow(ObjectBase locked)
    {
        Node.Position = locked.GetCenter();
        if (isLocked) return;

        isLocked = true;
        Tween.Cancel(Node);
        Animate("lock");
    }

    public void NewIdleTargetPos()
    {
        if (idlePos.Length == 0) return;

        idleTargetPos = idlePos[idlePosIndex] * scale;
        idlePosIndex = (idlePosIndex + 1) % idlePos.Length;
        Tween.Cancel(Node);
        Tween.MoveLocal(Node, idleTargetPos, WanderSeconds);
    }

    /// <summary>A tank's simpler tracking. True while the pad is up and the cursor is kept on a living target.</summary>
    public bool SimpleTargetTracking(Character character, Gun nowWeapon)
    {
        if (target != null && (target.IsDie() || !Manager.CheckInAimTarget(target.GetCenter()))) ClearTarget();

        if (IsPadDown)
        {
            if (target != null) return false;

            var found = Manager.GetTargetEnemyByCusor(nowWeapon.GetTargetType(), character);
            if (found == null) return false;

            SetTarget(found, false);
            if (SwipeControl.lastControl != null) SwipeControl.lastControl.ReleaseCheck();
            return false;
        }

        if (target == null) return false;

        Manager.SetSearchPosForce(target.GetCenter());
        if (!SwipeControl.LastControl()) InvokeClearTarget();
        return true;
    }

    /// <summary>Animation event: lets the lock-on clip finish, unless the player has let go.</summary>
    public void CheckLock()
    {
        if (!IsOwnerControlled || IsPadDown || IsAutoPlay && IsOwnersWeaponReady()) Animate("locked");
    }

    bool IsOwnersWeaponReady()
    {
        var weapon = owner != null ? owner.NowWeapon() : null;
        return weapon != null && weapon.IsReady();
    }

    /// <summary>Animation event: the lock is complete.</summary>
    public void ShootReady()
    {
        isShootReady = true;
        if (IsOwnerControlled) Manager.searchPoint.TargetLock(true);
    }

    /// <summary>Animation event: the lock has lapsed.</summary>
    public void ClearShoot()
    {
        isShootReady = false;
        Animate("normal");
        if (!IsOwnerControlled) return;

        Manager.searchPoint.TargetLock(false);
        if (target == null) NewIdleTargetPos();
    }

    public void PlayLockSound()
    {
        if (soundEffect != null) soundEffect.Play();
    }

    /// <summary>Clips may raise this event; the attacker times its own shot.</summary>
    public void AttackRun() { }

    void Animate(string trigger)
    {
        if (animator != null && ActiveInScene) animator.SetTrigger(trigger);
    }

    protected override void OnDrawOutline(Outline draw)
    {
        if (owner != null) draw.Line(Position, owner.Position);
        if (gun != null) draw.Line(Position, gun.Position);
        if (bullet != null) draw.Line(Position, bullet.Position);
    }
}
