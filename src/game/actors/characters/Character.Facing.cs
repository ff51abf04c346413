/*
 * Turns the way a unit looks into a facing, a mirrored body and animator triggers. SetLookDir
 * stores the vector and hands it to UpdateDirection, which picks the facing; UpdateAnimation then
 * chooses a pose and SetTrigger sends both to the animator. The trigger fields remember what was
 * sent last, so an unchanged pair is dropped unless isUpdateAnimation forces it through. Poses
 * without an idle clip are frozen by StopAnimation and need PlayAnimation to run again. The
 * ripples keep their own remembered facing and are driven separately.
 */
namespace Trevost.Game;

public abstract partial class Character
{
    public Vec2 lookDir = Vec2.Down;
    public Direction direction;

    /// <summary>True while the four upright facings are in use, false for the five lying or swimming ones.</summary>
    [RunTime] public bool isDirectionTypeNormal = true;

    /// <summary>Sends the next triggers even if they have not changed.</summary>
    [RunTime] public bool isUpdateAnimation;
    [RunTime] public string nowTrigger = "";
    [RunTime] public string stateTrigger = "";
    [RunTime] public string dirTrigger = "";
    [RunTime] public string dirEffectTrigger = "";

    /// <summary>The ring of ripples round a unit in water.</summary>
    public Animator? aniFieldEffect;
    public SortingGroup? sortingGroup;

    bool IsProne => IsState(State.Crawl, State.Sliding);

    public virtual Vec2 GetLookDirection() => lookDir;
    public Direction GetDirection() => direction;
    public virtual Vec3 GetCenterScale() => GetCenterTransform().LocalScale;
    /// <summary>
    /// Reads the world scale, so a mirrored parent counts as well as the unit's own flip.
    /// </summary>
    public virtual bool IsInverse() => GetCenterTransform().WorldScale.X < 0f;
    public void SetUpdateAnimation(bool isForced) => isUpdateAnimation = isForced;

    /// <summary>Whether the gun is drawn behind the body.</summary>
    public bool IsRearGun() => direction switch
    {
        Direction.RearSide or Direction.Rear or Direction.RearSide1 or Direction.RearSide2 or Direction.RearSide3 => true,
        Direction.Side => IsProne,
        _ => false,
    };

    public void SetLookDir(Vec2 dir)
    {
        lookDir = dir.Normalized;
        // While the unit burrows, the new look is stored but its facing and pose stay as they are.
        if (!IsState(State.BurrowUp, State.BurrowDown)) UpdateDirection(lookDir);
    }

    public virtual void SetDefaultDirection(Vec2 dir)
    {
        SetLookDir(dir);
        // UpdateAnimation aims the weapon again only when the facing changes, so a new look within
        // the same facing needs this call.
        AimWeaponAlongLook();
    }

    public virtual void UpdateDirection(Vec3 dir)
    {
        bool isFourWay = !IsProne && !IsInWater && !IsMosType(MosType.ANIMAL);
        // A look straight up or down has no side, so the body keeps its last mirroring.
        if (center != null && dir.X != 0f) SetMirrored(center, dir.X < 0f);

        // The flag still describes the previous set of facings here. Storing the new value first
        // would hide the switch, and the weapon would not be aimed again when the facing itself
        // stayed the same.
        UpdateAnimation(FacingOf(dir, isFourWay), isFourWay != isDirectionTypeNormal);
        isDirectionTypeNormal = isFourWay;
    }

    public virtual void UpdateAnimation(Direction newDirection, bool isUpdateDirectionType)
    {
        // HoldDirection takes effect only once start-up has ended, so a unit can still be given
        // its first facing.
        if (!IsOption(Option.HoldDirection) || !IsStartInitEnd())
        {
            string pose = ChoosePose();
            // A Stop or Normal trigger still waiting in the animator could pull a moving unit out
            // of its walk or crawl.
            if (animator != null && pose is Poses.Walk or Poses.Crawl && (isMove || isStopDelay)) DropPendingStop(animator);
            if (newDirection != direction || isUpdateDirectionType)
            {
                direction = newDirection;
                AimWeaponAlongLook();
            }
            SetTrigger(pose, Poses.Of(newDirection));
        }
        isUpdateAnimation = false;
    }

    /// <summary>Sets a pose and a facing; an empty one keeps its value.</summary>
    public virtual void SetTrigger(string sTrigger, string dTrigger)
    {
        if (animator == null) return;
        // An empty argument does not match a stored name, so ShowStopped passes this check and
        // fires Stop again once a facing has been sent.
        if (sTrigger == stateTrigger && dTrigger == dirTrigger && !isUpdateAnimation) return;
        if (IsInWater && sTrigger == Poses.Stop) return;

        ReplaceTrigger(animator, ref stateTrigger, sTrigger);
        ReplaceTrigger(animator, ref dirTrigger, dTrigger);
        ResumeIfDue(animator);
    }

    /// <summary>Fires a one-shot trigger, once until another takes its place.</summary>
    public virtual void SetTrigger(string newTrigger)
    {
        if (animator != null && (isUpdateAnimation || (newTrigger != "" && newTrigger != nowTrigger)))
        {
            // Pending pose and facing triggers must not compete with the one-shot. Their names
            // stay stored, so the same pair is skipped afterwards unless isUpdateAnimation is set.
            if (dirTrigger != "") animator.ResetTrigger(dirTrigger);
            if (stateTrigger != "") animator.ResetTrigger(stateTrigger);
            ReplaceTrigger(animator, ref nowTrigger, newTrigger);
            ResumeIfDue(animator);
        }
        isUpdateAnimation = false;
    }

    /// <summary>True in the poses that have no idle clip, where a unit at rest shows a frozen frame.</summary>
    public bool CheckStopAnimation() =>
        IsState(State.Crawl) || fieldType == FieldType.WaterShallow || (stateTrigger == Poses.Crawl && !isMove);

    public void StopAnimation()
    {
        if (animator != null) animator.Speed = 0f;
        if (CheckStopAnimation() && IsInWater) SetFieldEffectTrigger("", Poses.Normal);
    }

    public void PlayAnimation()
    {
        if (animator != null) animator.Speed = 1f;
        // Only a unit in a frozen-frame pose with hidden ripples needs more than the speed: its
        // triggers are marked for resending and, if it is alive in water, the ripples return.
        if (!CheckStopAnimation() || aniFieldEffect == null || aniFieldEffect.ActiveSelf) return;

        isUpdateAnimation = true;
        if (IsInWater && !IsDie()) SetFieldEffect(true);
    }

    public void SetFieldEffect(bool on)
    {
        if (aniFieldEffect != null) aniFieldEffect.SetActive(on);
        // Forgetting the last facing lets the next one reach the ripples even if it is the same.
        dirEffectTrigger = "";
    }

    public void UpdateFieldEffect(Vec3 dir)
    {
        if (aniFieldEffect == null) return;

        SetMirrored(aniFieldEffect.Node, dir.X < 0f);
        SetFieldEffectTrigger(stateTrigger, Poses.Of(FacingOf(dir, isFourWay: !IsProne && !IsInWater)));
    }

    public void SetFieldEffectTrigger(string sTrigger, string dTrigger)
    {
        // Only the facing is compared, so a new pose with an unchanged facing is not sent.
        if (aniFieldEffect == null || !aniFieldEffect.ActiveSelf || dTrigger == "" || dTrigger == dirEffectTrigger) return;

        if (sTrigger != "") aniFieldEffect.SetTrigger(sTrigger);
        aniFieldEffect.SetTrigger(dTrigger);
        dirEffectTrigger = dTrigger;
    }

    public void SetSortingLayer(string layerName)
    {
        if (sortingGroup != null) sortingGroup.SortingLayer = layerName;
        foreach (var renderer in GetCenterTransform().GetAllInChildren<Renderer>(includeHidden: true))
        {
            renderer.SortingLayer = layerName;
        }
    }

    protected void AimWeaponAlongLook()
    {
        var weapon = NowWeapon();
        if (weapon != null) weapon.UpdateAiming(lookDir);
    }

    /// <summary>Settles a unit that has stopped walking into its resting pose.</summary>
    protected void ShowStopped()
    {
        SetTrigger(Poses.Stop, "");
        SetFieldEffectTrigger("", Poses.Normal);
    }

    protected static void SetMirrored(Node node, bool isMirrored)
    {
        var scale = node.LocalScale;
        // The sign flips only on a mismatch: a scale of 1.2 becomes -1.2 when mirrored, and a
        // second call leaves it there.
        if (scale.X < 0f != isMirrored) node.LocalScale = scale with { X = -scale.X };
    }

    string ChoosePose()
    {
        // Water is tested first, so a swimmer keeps its swimming pose whether it moves, lies or
        // attacks.
        if (fieldType == FieldType.WaterShallow) return Poses.SwimShallow;
        if (fieldType == FieldType.WaterDeep) return Poses.SwimDeep;

        bool isSandman = IsMosType(MosType.SANDMAN);
        if (isMove || isStopDelay)
        {
            if (isSandman && !IsOption(Option.Burrow)) return Poses.Normal;
            return IsProne ? Poses.Crawl : Poses.Walk;
        }

        if (isSandman && IsOption(Option.Burrow)) return Poses.BurrowNormal;
        if (IsProne) return Poses.Crawl;
        // An attacking unit gets back the pose it already has, so only its facing can change.
        return IsState(State.Attack) ? stateTrigger : Poses.Normal;
    }

    void ResumeIfDue(Animator body)
    {
        if (isUpdateAnimation || (body.Speed < 1f && (isMove || !CheckStopAnimation()))) PlayAnimation();
    }

    static void DropPendingStop(Animator body)
    {
        body.ResetTrigger(Poses.Stop);
        body.ResetTrigger(Poses.Normal);
    }

    static void ReplaceTrigger(Animator body, ref string current, string next)
    {
        if (next == "") return;

        if (current != "") body.ResetTrigger(current);
        body.SetTrigger(next);
        current = next;
    }

    /// <summary>
    /// The first matching limit wins. At 90 degrees from up, the four-way set fails 15 and 80 and
    /// gives FrontSide, while the five-way set gives Side, below 112.5. Left and right are told
    /// apart by mirroring.
    /// </summary>
    static Direction FacingOf(Vec2 dir, bool isFourWay) => (isFourWay, Vec2.Angle(Vec2.Up, dir)) switch
    {
        (true, < 15f) or (false, < 22.5f) => Direction.Rear,
        (true, < 80f) or (false, < 67.5f) => Direction.RearSide,
        (false, < 112.5f) => Direction.Side,
        (true, < 165f) or (false, < 157.5f) => Direction.FrontSide,
        _ => Direction.Front,
    };
}
