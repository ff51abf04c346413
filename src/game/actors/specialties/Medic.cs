/*
 * Looks for one patient at a time among the player's soldiers and works on him frame by frame.
 * OnUpdate continues a revival first, then a cure, and searches only when there is neither; the
 * search prefers the fallen to the wounded. Revive and Cure recheck reach, stillness and stamina
 * every frame and let the patient go as soon as one fails. Revival progress is kept in a bar that
 * belongs to the patient, not to the medic.
 */
namespace Trevost.Game;

/// <summary>Whenever he stands still he revives the fallen and heals the wounded near him, at a cost in squad stamina.</summary>
public sealed class Medic : MosBase
{
    const float CureStaminaPerSecond = 2f;
    const float CureBonusPerRank = 0.05f;

    public Character owner = null!;

    /// <summary>The healing effect.</summary>
    public Particles? pfEffect;

    /// <summary>The ring that shows his reach while he is under control.</summary>
    public CircularSectorMeshRenderer? circleCure;
    public float disCure = 1f;
    public float disRevive = 0.5f;

    Character? targetRevive;
    Character? targetCure;
    Slider? sliderRevive;
    Particles? cureEffect;

    bool IsAtWork => !owner.isMove && !owner.IsDie();
    /// <summary>
    /// Also true when he has no squad, since the pattern fails on null; without a pool there is
    /// nothing to pay from.
    /// </summary>
    bool IsExhausted => owner.GetSquad() is not { isLockStamina: false };

    protected override void OnCreate() => UnSelect();
    protected override void OnDisable() => Clear();

    protected override void OnDestroy()
    {
        // The effect is added to the stage rather than to his own node, so it has to be destroyed
        // separately.
        if (cureEffect != null) cureEffect.Node.Destroy();
    }

    protected override void OnUpdate()
    {
        // Firing interrupts only a medic of the controlled squad; those in other squads go on
        // working.
        if (!Controller.IsState(GameState.Play) || (Options.isShoot && owner.IsCurrentSquad()))
        {
            Clear();
            return;
        }
        if (!owner.IsLegionType(LegionType.Player)) return;

        if (targetRevive != null) Revive(targetRevive);
        else if (targetCure != null) Cure(targetCure);
        else if (IsAtWork && !IsExhausted && !TakeFallenSoldier()) TakeWorstWounded();
    }

    public override bool IsAction() => targetCure != null || targetRevive != null;
    public override void Select() => Show(circleCure, true);
    public override void UnSelect() => Show(circleCure, false);

    public override void Clear()
    {
        LeavePatient();
        ClearCure();
    }

    public void SetReviveTarget(Character target)
    {
        targetRevive = target;
        // The bar is stored on the patient, so several medics push the same one and a medic who
        // takes over continues from its current value.
        sliderRevive = target.GetSliderRevive();
        if (sliderRevive == null)
        {
            sliderRevive = CreateFieldBar(UIManager.instance.srcReviveCharacter, target.Node);
            target.SetSliderRevive(sliderRevive);
        }
        target.AddReviver(this);
    }

    public void SetCureTarget(Character target)
    {
        targetCure = target;
        if (cureEffect == null)
        {
            // Without an effect prefab the cure still goes ahead, because targetCure is already
            // set.
            if (pfEffect == null) return;

            cureEffect = pfEffect.Copy(target.Position);
            cureEffect.SetActive(true);
            Controller.currentStage.AddObject(cureEffect.Node);
        }
        cureEffect.Node.Position = target.Position;
        cureEffect.Play();
    }

    /// <summary>
    /// Only forgets the patient; LeavePatient is the one that also takes the medic off his list of
    /// revivers.
    /// </summary>
    public void ClearRevive() => targetRevive = null;

    public void ClearCure()
    {
        targetCure = null;
        if (cureEffect != null) cureEffect.Stop();
    }

    void Revive(Character patient)
    {
        // Pay stands last so that stamina is spent only when every other condition holds.
        if (sliderRevive == null || !sliderRevive.ActiveSelf
            || !IsAtWork || !CanRevive(patient) || !Pay(owner, Options.medicRevivalStamina))
        {
            LeavePatient();
            return;
        }

        // Fills from 0 to 1 in medicRevivalDelay seconds of work: with a delay of 4, a frame of
        // 0.02 seconds adds 0.005. Two medics on the same bar need half the time.
        sliderRevive.Value += Time.Delta / Options.medicRevivalDelay;
        if (sliderRevive.Value < 1f) return;

        // Set before the state changes, so that he enters Revival already counted in the medic's
        // squad.
        patient.SetSquadIndex(owner.GetSquadIndex());
        patient.GoState(ObjectBase.State.Revival);
    }

    void Cure(Character patient)
    {
        if (IsAtWork && CanCure(patient) && Pay(owner, CureStaminaPerSecond))
        {
            // A medic of rank 3 without a buff heals at 1 + 3 * 0.05 = 1.15 times the base rate.
            float skill = 1f + owner.GetBuff(BuffType.RECOVERYSPEED) + owner.GetRank() * CureBonusPerRank;
            patient.AddHP(Options.medicRecoverValue * Time.Delta * skill);
            if (cureEffect != null) cureEffect.Position = patient.Position;
        }
        else
        {
            ClearCure();
        }

        // A fallen soldier in reach ends the cure at once, even if the wounded man is not yet
        // full.
        if (!IsExhausted && TakeFallenSoldier()) ClearCure();
    }

    bool TakeFallenSoldier()
    {
        foreach (var soldier in Controller.listPlayer)
        {
            if (soldier == null || !CanRevive(soldier)) continue;

            SetReviveTarget(soldier);
            return true;
        }
        return false;
    }

    void TakeWorstWounded()
    {
        Player? worst = null;
        foreach (var soldier in Controller.listPlayer)
        {
            // Compares hit points, not shares: a man with 40 of 50 is chosen before one with 45 of
            // 200. On a tie the earlier one in the list stays.
            if (soldier != null && CanCure(soldier) && (worst == null || soldier.hp < worst.hp)) worst = soldier;
        }
        if (worst != null) SetCureTarget(worst);
    }

    void LeavePatient()
    {
        if (targetRevive != null) targetRevive.DelReviver(this);
        ClearRevive();
    }

    bool CanRevive(Character soldier) =>
        soldier.IsAwaitingMedic && !soldier.IsAerial() && owner.InDistanceYRate(soldier.Node, disRevive);

    bool CanCure(Character soldier) =>
        !soldier.IsDie() && soldier.hp < soldier.hpMax && owner.InDistanceYRate(soldier.Node, disCure);
}
