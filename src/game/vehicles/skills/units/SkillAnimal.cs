namespace Trevost.Game;

/// <summary>An animal's bite or charge. It only moves the animal; a projectile in its template deals the damage.</summary>
public sealed class SkillAnimal : SkillBase
{
    const float AttackSeconds = 2f;
    const float DashSpeed = 1.5f;

    /// <summary>The weapon row that gives the ranges and the armour level, or -1.</summary>
    public int attackID = -1;
    public Character? parent;

    /// <summary>The skill is off while this is empty.</summary>
    public string trigger = "";
    public Collider? dashCollider;
    public SoundClip? clipAttack;

    WeaponData? weaponData;
    bool isOn;

    bool IsDash => skillType == SkillType.DashAttack;

    /// <summary>Looked up on first use, as the animal may ask before this component has been created.</summary>
    WeaponData? Row => weaponData ??= attackID != -1 ? DataManager.instance.GetWeaponDataByID(attackID) : null;

    protected override void OnCreate() => dashCollider.SetActiveIfAny(false);

    public override float GetMinRange() => Row?.fireRangeMin ?? 0f;

    public override float GetMaxRange() => Row?.fireRange ?? 0f;

    public override int GetArmorLevel() => Row?.armorLevel ?? 0;

    public override bool IsOn() => isOn;

    public override void Run()
    {
        if (parent == null || trigger == "") return;

        parent.NavAgentOn(false);
        isOn = true;
        SoundManager.instance.PlayClip3D(clipAttack, Position);
        if (IsDash) dashCollider.SetActiveIfAny(true);
        parent.SetTrigger("attack", "");
        RestartCall(End, AttackSeconds);
    }

    protected override void OnUpdate()
    {
        if (isOn && IsDash && parent != null) parent.Position += parent.GetLookDirection() * (DashSpeed * Time.Delta);
    }

    public override void End()
    {
        CancelCall(End);
        isOn = false;
        dashCollider.SetActiveIfAny(false);
        if (parent == null || parent.IsDie()) return;

        if (IsDash) parent.SetLookDir((parent.GetTargetPos() - parent.GetCenter()).Normalized);
        parent.GoState(ObjectBase.State.Idle);
    }
}
