namespace Trevost.Game;

// One life of a projectile, from the muzzle or the pool to its blast.
public sealed partial class Bullet
{
    /// <summary>What a life may change and the next one must find as the template had it.</summary>
    readonly record struct Fresh(Option Option, FieldType FieldTarget, int Layer, float GuidedRate, float Gravity, bool IsArmed);

    const float MissEffectMargin = 0.1f;

    public ObjectManager.PoolType poolType = ObjectManager.PoolType.None;
    public float lifeTime;
    /// <summary>Created where the life ends: a blast or a burning area.</summary>
    public Node? pfDestroy;
    public Node? pfDestroyAir;
    /// <summary>Created where a life ends without a hit.</summary>
    public Node? pfClearEffect;
    public Particles? ptcTail;
    public SoundClip? sndCreate;
    public SoundClip[] sndCreateRandoms = [];
    public Vec3 firstPosition;
    public bool isStartInit;

    Fresh? fresh;
    /// <summary>Where the life ended; nothing while it goes on.</summary>
    Vec3? endPosition;
    bool isWoundUp;

    public ObjectManager.PoolType PoolType { get => poolType; set => poolType = value; }
    public Vec3 FirstPosision => firstPosition;

    bool IsEnded => endPosition.HasValue;

    static bool IsFightOn => Manager.IsState(GameState.Play, GameState.PlayEvent);

    protected override void OnCreate() => Prepare();

    protected override void OnStart()
    {
        StartInit();
        CheckTargetPos();
    }

    /// <summary>One-time set-up. A round made in advance for a pool is reused before it has ever been shown.</summary>
    Fresh Prepare()
    {
        if (fresh.HasValue) return fresh.Value;

        rigid = Get<Body>();
        if (collider == null) collider = Get<Collider>();
        id = idChecker++;
        fresh = new Fresh(option, fieldTypeTarget, Node.Layer, guidedRate, objectGravity, collider != null && collider.Enabled);

        if (attackID != -1 && DataManager.instance.GetWeaponDataByID(attackID) is { } row)
            SetData(owner, row.damage, row.targetType, row.armorLevel, row.type, row.soundDistance);
        return fresh.Value;
    }

    /// <summary>Makes a pooled projectile as good as new.</summary>
    public void InitPool()
    {
        (option, fieldTypeTarget, Node.Layer, guidedRate, objectGravity, var isArmed) = Prepare();
        EnableCollider(isArmed);
        Enabled = true;
        CancelCalls();
        Init();
        targetCharacter = null;
        targetObject = null;
        targetLock = null;
        endPosition = null;
        heldLaunch = null;
        lifeTime = colDelay = 0;
        isTargetPos = isInTargetPos = isStartInit = isWoundUp = false;
    }

    public void Init() => hitList.Clear();

    public void StartInit()
    {
        if (isStartInit) return;

        isStartInit = true;
        isCollision = false;
        firstPosition = Position;
        PlaySound(sndCreate, Position);
        if (sndCreateRandoms.Length > 0) PlaySound(sndCreateRandoms[Rng.Range(0, sndCreateRandoms.Length)], Position);
        if (soundDistance > 0 && IsOption(Option.Explosion))
            Manager.SearchTargetBySound(owner, parentGun, Position, soundDistance, true, false);
    }

    /// <summary>Shows the projectile. A push and a life time given while it was hidden take effect now.</summary>
    public void Run()
    {
        if (ActiveSelf) return;

        SetActive(true);
        if (heldLaunch is var (push, mode)) AddBulletForce(push, mode);
        SetLifeTime(lifeTime);
    }

    public void SetActiveDelay(float delay)
    {
        SetActive(false);
        RestartCall(SetActiveInvoke, delay);
    }

    public void SetActiveInvoke() => Run();

    /// <summary>Ends the life after <paramref name="delay"/> seconds; 0 sets no limit.</summary>
    public void SetLifeTime(float delay)
    {
        if (delay <= 0) return;

        lifeTime = delay;
        StartRoutine(SetDestroyDelay());
    }

    IEnumerator<Wait> SetDestroyDelay()
    {
        yield return Wait.Seconds(lifeTime);
        while (!Enabled) yield return Wait.Frame;
        SetDestroy();
    }

    /// <summary>Ends the life now, unless it has ended already.</summary>
    public void SetDestroy()
    {
        if (IsEnded) return;

        endPosition = Position;
        StopRoutines();
        LeaveTrailBehind();
        if (poolType == ObjectManager.PoolType.None)
        {
            Node.Destroy();
            return;
        }

        WindUp(showEffects: true);
        ObjectManager.instance.AddBulletPool(this);
        isStartInit = isCollision = false;
        owner = null;
        parentGun = null;
        Init();
    }

    protected override void OnDestroy()
    {
        if (Manager == null || Manager.isDestroy) return;

        WindUp(showEffects: IsFightOn && !Manager.isPlayInit && !Manager.isClearStage && !IsOption(Option.MineDie));
    }

    void LeaveTrailBehind()
    {
        if (ptcTail == null) return;

        ptcTail.Stop();
        Manager.currentStage.AddObject(ptcTail.Node);
        ptcTail = null;
    }

    /// <summary>Takes the projectile off the stage's lists and lets off its blast, once in a life.</summary>
    void WindUp(bool showEffects)
    {
        if (isWoundUp) return;

        isWoundUp = true;
        if (targetLock != null) targetLock.SetDestroy();

        var stage = Manager.currentStage;
        if (stage == null) return;

        if (weaponType == WeaponType.Rocket) stage.RemoveRocket(this);
        if (weaponType == WeaponType.Grenade) stage.RemoveGranade(this);
        if (showEffects) DestroyEffect(stage, endPosition ?? Position);
    }

    void DestroyEffect(Stage stage, Vec3 position)
    {
        var template = fieldTypeTarget == FieldType.Air ? pfDestroyAir : pfDestroy;
        var blast = template != null ? CreateEffect(template, position, 0) : null;

        // The blast spares what the projectile itself has just hurt.
        if (blast != null && !IsOption(Option.DamageInChild))
            foreach (var (struck, secondsLeft) in hitList) blast.AddHitList(struck, secondsLeft);

        if (!isCollision && pfClearEffect != null && Manager.gameCamera.IsInCamera(position, MissEffectMargin))
            stage.AddObject(pfClearEffect.Copy(position));
    }

    /// <summary>Puts an effect on the field. One that does damage takes over this projectile's values, and is returned.</summary>
    Bullet? CreateEffect(Node template, Vec3 position, float rotation)
    {
        var effect = template.Copy(position, rotation);
        Manager.currentStage.AddObject(effect);
        var area = effect.Get<Bullet>();
        if (area != null) area.SetData(owner, this);
        return area;
    }

    static void PlaySound(SoundClip? clip, Vec3 position)
    {
        if (clip != null) SoundManager.instance.PlayClip3D(clip, position);
    }
}
