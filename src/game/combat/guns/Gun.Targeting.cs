namespace Trevost.Game;

// The marks that show what a gun is about to shoot: lock-on reticles, the aim line and the targeting animation.
public sealed partial class Gun
{
    const float TargetingClipSeconds = 1f;

    /// <summary>What guided projectiles follow.</summary>
    public ObjectBase? targetObject;
    /// <summary>The player's reticle, while it serves this gun.</summary>
    public TargetLock? targetLock;
    /// <summary>A computer reticle waiting to go with the next projectile.</summary>
    public TargetLock? targetLockAI;
    public LineRenderer? srcTargetLine;
    [RunTime] public LineRenderer? targetLine;
    /// <summary>Plays over the owner's target; its last frame fires the attack.</summary>
    public Animator? targetingUI;

    public void SetTargetObject(ObjectBase? target) => targetObject = target;
    public TargetLock? GetTargetLock() => targetLock;
    public bool IsTargetLockReady() => targetLock == null || targetLock.IsShootReady;
    public bool IsTargetLocked() => targetLock != null ? targetLock.IsLocked : targetLockAI != null && targetLockAI.IsLocked;
    public bool IsTargeting() => targetingUI != null && targetingUI.ActiveSelf;

    public void SetTargetLock(TargetLock? reticle)
    {
        if (targetLock != null)
        {
            targetLock.SetGun(null);
            targetLock.Init();
        }

        targetLock = reticle;
        if (reticle != null) reticle.SetGun(this);
    }

    public void SetTargetLockAI(TargetLock? reticle)
    {
        if (targetLockAI != null) targetLockAI.SetDestroy();
        targetLockAI = reticle;
        if (reticle != null) reticle.SetGun(this);
    }

    /// <summary>Plays the targeting animation so that it ends after <paramref name="delay"/> seconds.</summary>
    public void OnTargetingUI(float delay)
    {
        if (targetingUI == null) return;

        if (delay < TargetingClipSeconds)
        {
            PlayTargeting(TargetingClipSeconds / MathF.Max(delay, Time.PhysicsDelta));
            return;
        }

        isAimReady = false;
        RestartCall(TargetingUIRun, delay - TargetingClipSeconds);
    }

    public void TargetingUIRun() => PlayTargeting(1);

    void PlayTargeting(float speed)
    {
        if (targetingUI == null) return;

        isAimReady = true;
        targetingUI.SetActive(true);
        targetingUI.Rebind();
        targetingUI.Speed = speed;
        UpdateTargetMarks();
    }

    /// <summary>Removes the targeting animation, the aim line and a waiting computer reticle.</summary>
    public void ClearUI()
    {
        if (targetingUI != null) targetingUI.SetActive(false);
        CancelCall(TargetingUIRun);
        if (targetLine != null) targetLine.Node.Destroy();
        targetLine = null;
        SetTargetLockAI(null);
    }

    void CreateTargetLine()
    {
        if (srcTargetLine != null && targetLine == null) targetLine = GeomManager.instance.AddLine(srcTargetLine);
    }

    void UpdateTargetMarks()
    {
        if (owner == null) return;

        if (targetLine != null)
        {
            targetLine.Points.Clear();
            targetLine.Points.Add(Muzzle.Position);
            targetLine.Points.Add(owner.GetAimPos());
        }

        if (targetingUI == null) return;

        var target = owner.GetTarget();
        if (target != null)
        {
            targetingUI.Node.Position = target.GetCenter();
        }
        else if (targetingUI.ActiveSelf)
        {
            targetingUI.Rebind();
            targetingUI.SetActive(false);
        }
    }
}
