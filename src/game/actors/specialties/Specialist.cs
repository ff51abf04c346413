/*
 * Cloaks the squad's specialists together, counts knives and drives the enemy-sight toggle.
 * OnSkill starts or ends the cloak on each eligible member through that member's own SkillGhost,
 * which RunGhost creates on first use and then reuses. Select brings the skill panel into line
 * with the squad's switches and cooldowns. The sight toggle is shared, so the enable, disable and
 * destroy hooks touch it only for the unit under control.
 */
namespace Trevost.Game;

/// <summary>The infiltrator: throwing knives, a cloak, and an eye for what the enemy sees.</summary>
public sealed class Specialist : MosBase
{
    public Character owner = null!;

    /// <summary>Knives left in this mission.</summary>
    public int countKnife = 10;

    SkillGhost? skillGhost;

    public Specialist() => isOn = false;

    public int CountKnife => countKnife;
    public bool IsGhostCool => skillGhost != null && skillGhost.isGhostCool;

    bool IsCloaked => owner.IsESkillOption(ESkillOptionC.Ghost);
    bool IsControlled => Controller != null && !Controller.isDestroy && owner.IsCurrentCharacter();

    /// <summary>
    /// Without a squad this is empty, so IsSquadReady is then true and IsOnSquad false.
    /// </summary>
    IEnumerable<Specialist> SquadSpecialists =>
        (owner.GetSquad()?.members ?? []).Present().Select(member => member.mosBase).OfType<Specialist>();

    protected override void OnEnable()
    {
        if (IsControlled) ShowEnemySight();
    }

    protected override void OnDisable()
    {
        if (IsControlled) HideEnemySight();
    }

    protected override void OnDestroy()
    {
        if (IsControlled && !Controller.isPlayInit) UnSelect();
    }

    public Character GetOwner() => owner;
    public override void UnSelect() => HideEnemySight();

    public override void Select()
    {
        UIManager.instance.OnSkill(true);
        ShowEnemySight();
        if (!Controller.IsCurrentSquad(owner.GetSquad())) return;

        var panel = UIManager.instance.panelSkill;
        // While he is on himself, the squad's switches are not counted, so the button still works
        // to turn the cloak off. With him off and a squadmate on it is disabled; a cooldown
        // anywhere in the squad disables it in both cases.
        panel.toggleSpecialistSkill.Interactable = IsSquadReady(checkCooltime: true, checkOn: !isOn);
        panel.textCoolTime.SetActive(isOn || IsGhostCool);
        panel.textCoolTime.Color = isOn ? Color.White : Color.Cyan;
    }

    /// <summary>The cloak switch, which acts for every specialist of the squad.</summary>
    public override void OnSkill(bool on)
    {
        if (on && !isOn)
        {
            foreach (var specialist in SquadSpecialists)
            {
                // Members who are cooling down, dead or already cloaked are passed over without
                // holding up the rest.
                if (!specialist.IsGhostCool && !specialist.owner.IsDie() && !specialist.IsCloaked) specialist.RunGhost();
            }
        }
        else if (!on && isOn && IsCloaked)
        {
            EndGhostAllMember();
        }
        isOn = on;
    }

    public override void Clear()
    {
        if (skillGhost != null) skillGhost.Clear();
    }

    public bool IsSquadReady(bool checkCooltime, bool checkOn) =>
        !SquadSpecialists.Any(specialist => (checkCooltime && specialist.IsGhostCool) || (checkOn && specialist.isOn));

    public bool IsOnSquad() => SquadSpecialists.Any(specialist => specialist.isOn);

    public void RunGhost()
    {
        if (skillGhost == null) skillGhost = SkillManager.instance.AddSkillGhost();
        skillGhost.SetActive(true);
        skillGhost.RunGhost(this);
    }

    public void EndGhost()
    {
        if (skillGhost != null) skillGhost.EndGhost();
    }

    public void EndGhostAllMember()
    {
        foreach (var specialist in SquadSpecialists)
        {
            if (!specialist.owner.IsDie() && specialist.IsCloaked) specialist.EndGhost();
        }
    }

    public bool ShootKnife()
    {
        // The count is tested first, so with none left the manager is not asked; a throw it
        // refuses costs no knife.
        if (countKnife <= 0 || !SkillManager.instance.ShootKnife()) return false;

        countKnife--;
        return true;
    }

    /// <summary>Sight cones are for sneaking; they stay off once a battle has begun.</summary>
    static void ShowEnemySight()
    {
        // In battle this leaves the toggle as it stands; it does not switch it off.
        if (!Options.IsPlayOption(GameOption.PlayOption.Battle)) UIManager.instance.toggleEnemySight.IsOn = true;
    }

    static void HideEnemySight() => UIManager.instance.toggleEnemySight.IsOn = false;
}
