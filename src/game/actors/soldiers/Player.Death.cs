/*
 * Carries a soldier through his fall, his time as a casualty and his return. The Enter methods do
 * the work of the death and revival states: EnterDie cuts his ties to the fight, EnterDieHalf and
 * EnterDieEnd set the later poses, and EnterRevival undoes this and ends in Idle. Meanwhile medics
 * sign on and off through AddReviver and DelReviver, and the length of their list governs the
 * shared revive bar.
 */
namespace Trevost.Game;

public sealed partial class Player
{
    /// <summary>The arc preset that tosses a body.</summary>
    const int DeathTossArc = 1;

    public SpriteRenderer? sprBodyDie;
    public Sprite[] spDieRandom = [];
    public SoundClip[] sndCries = [];

    /// <summary>The revive bar, made by the first medic to reach him and shared by all.</summary>
    [RunTime] public Slider? sliderRevive;

    /// <summary>
    /// The medics at work on him now. The bar is shown when the first joins and hidden when the
    /// last leaves.
    /// </summary>
    readonly List<Medic> listReviver = [];

    public override void SetSliderRevive(Slider? slider) => sliderRevive = slider;
    public override Slider? GetSliderRevive() => sliderRevive;
    public override int GetReviverCount() => listReviver.Count;

    public override void AddReviver(Medic medic)
    {
        listReviver.Add(medic);
        // Only the first medic empties and shows the bar, so one who joins later does not undo the
        // progress. The bar must be set before that first call, because later medics return here
        // and would not show it.
        if (listReviver.Count > 1 || sliderRevive == null) return;

        sliderRevive.Value = 0f;
        sliderRevive.SetActive(true);
    }

    public override void DelReviver(Medic medic)
    {
        listReviver.Remove(medic);
        // The value stays as it is; the next medic to start afresh resets it.
        if (listReviver.Count == 0 && sliderRevive != null) sliderRevive.SetActive(false);
    }

    public override void DieAerial(Vec3 dir)
    {
        if (moveAerial != null)
        {
            moveAerial.SetData(DeathTossArc);
            moveAerial.SetAerial(dir, 1f);
        }
        SetTrigger(Poses.DieAerial);
    }

    public override void DieSpriteRandom()
    {
        // Without a renderer or any sprites to choose from, the present picture stays.
        if (sprBodyDie != null && spDieRandom.Length > 0) sprBodyDie.Sprite = spDieRandom[Rng.Range(0, spDieRandom.Length)];
    }

    /// <summary>Leaves the gear he was given (not the standard issue) where he lies.</summary>
    public void DropPlayerEquipItem()
    {
        var data = DataManager.instance;
        // A gun id of 0 or less means no gun to leave behind. Accessories and equipment are looked
        // up for each id in their lists, and DropGear passes over a null result.
        if (unitInfo.gunID > 0) DropGear(FieldItem.Type.Weapon, data.GetWeaponDataByID(unitInfo.gunID));
        foreach (int id in unitInfo.gunAcc) DropGear(FieldItem.Type.GunAcc, data.GetGunAccDataByID(id));
        foreach (int id in unitInfo.equip) DropGear(FieldItem.Type.Equip, data.GetEquipDataByID(id));
    }

    public void OnInvicibleEffect(bool isOn) => InvincibleEffect.Show(aniEffInvicible, isOn);

    void HideInvincibleEffect()
    {
        if (aniEffInvicible != null) aniEffInvicible.SetActive(false);
    }

    void EnterDie()
    {
        // Pending calls and routines go first, so none left from his life acts on a dead man.
        // Routines for the later stages must therefore start after this point, as in EnterDieHalf.
        CancelCalls();
        StopRoutines();
        // Death can also be entered without Damage, with hit points left. At zero, AddHP and DelHP
        // no longer change him.
        hp = 0f;
        target = null;
        SetShadowHeight(Options.shadowYWhenCrawl);
        if (HoldsSharedGun) ReturnMainWeapon();
        CeaseFire();
        // Only the death of the soldier under control resets the screen mode; that of another
        // leaves the player's mode alone.
        if (IsCurrentCharacter() && !Options.IsUIMode(UIMode.Normal)) Options.SetUIMode(UIMode.Normal);

        Controller.currentStage.ClearTargetInEnemy(this);
        Controller.DestroySquadder(this);
        UIManager.instance.panelSkill.Clear();
        if (mosBase != null) mosBase.Clear();
        EndCloaks();
        NavAgentOn(false);

        if (skillMessage != null) skillMessage.Node.Destroy();
        if (sndCries.Length > 0) SoundManager.instance.PlayClip3D(sndCries[Rng.Range(0, sndCries.Length)], Position);
        OnUnitMessage(UnitMessageType.Die, 0f, DeathCrySeconds);
        PlayAnimation(); // a frozen pose would never reach the end of the fall
        SetFieldEffect(false);
        HideInvincibleEffect();
    }

    void EnterDieHalf()
    {
        SetShadowHeight(Options.shadowYWhenCrawl);
        SetTrigger(Poses.DieHalf);
        StartRoutine(StateDieEnd());
        OnUnitMessage(UnitMessageType.HalfDie, 0f, DeathCrySeconds);
    }

    void EnterDieEnd()
    {
        SetTrigger(Poses.DieEnd);

        // A hit on the corpse tosses it and brings it here again.
        if (!Controller.listStageDie.Contains(this)) Controller.SetPlayerDie(this);
    }

    void EnterRevival()
    {
        Controller.RevivePlayer(this);
        // ClearRevive must not call DelReviver on him, since changing the list inside this loop
        // would throw. The list is emptied afterwards.
        foreach (var medic in listReviver) medic.ClearRevive();
        listReviver.Clear();
        if (sliderRevive != null) sliderRevive.SetActive(false);

        if (animator != null) animator.Rebind();
        ResetBuff();
        ReadGroundAfresh();
        Init();
        // The remembered direction and triggers are wiped before UpdateDirection, because after
        // Rebind the animator no longer holds the pose they describe.
        direction = Direction.Unknown;
        stateTrigger = dirTrigger = nowTrigger = "";
        UpdateDirection(lookDir);

        Controller.AddSquadder(this);
        squad?.UpdateSpeed();
        EffectManager.instance.AddEffect(EffectManager.instance.effRevive, Node);
        // Comes last, so that the entry into Idle finds the pose, the direction and the squad
        // already restored.
        GoState(State.Idle);
    }
}
