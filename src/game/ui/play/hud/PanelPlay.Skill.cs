namespace Trevost.Game;

public sealed partial class PanelPlay
{
    const int RiflemanIcon = 0, RocketmanIcon = 1, SniperIcon = 2;

    /// <summary>The skill button; its parent is what comes and goes.</summary>
    public Button btnSkill = null!;

    /// <summary>Marks that cover the controls which the water takes away.</summary>
    public Node[] lockSubAction = [], lockSkill = [], lockWeapon = [];

    public void InitSkill(Player player)
    {
        switch (player.mosType)
        {
            case MosType.RIFLEMAN: btnSkill.SetIcon(Art.spSkillButton[RiflemanIcon]); break;
            case MosType.ROCKETMAN: btnSkill.SetIcon(Art.spSkillButton[RocketmanIcon]); break;
            case MosType.SNIPER: btnSkill.SetIcon(Art.spSkillButton[SniperIcon]); break;
            case MosType.MEDIC or MosType.SPECIALIST or MosType.SAPPER: btnSkill.SetHolderActive(false); break;
        }
        OnSkillButton(player);
    }

    /// <summary>Shows a rifleman's or rocketman's skill button while he has something left, and tells whether he has.</summary>
    public bool OnSkillButton(Player player)
    {
        if (player.mosType is not (MosType.RIFLEMAN or MosType.ROCKETMAN)) return false;

        bool hasAny = player.mosBase is Rocketman rocketman ? rocketman.bulletCount > 0 : HasSupportLeft();
        btnSkill.SetHolderActive(hasAny);
        return hasAny;
    }

    static bool HasSupportLeft() => Profile.support.AsSpan().ContainsAnyExcept(PanelSkill.EmptySlot);

    public void SetSkillButton(bool on)
    {
        var soldier = Game.currentPlayer;
        if (soldier == null) return;

        switch (soldier.mosType)
        {
            case MosType.SNIPER:
                btnSkill.SetHolderActive(on);
                break;
            case MosType.ROCKETMAN when on:
            case MosType.RIFLEMAN when on && Options.isRiflemanSkill:
                OnSkillButton(soldier);
                break;
            case MosType.ROCKETMAN or MosType.RIFLEMAN:
                btnSkill.SetHolderActive(false);
                break;
        }
    }

    /// <summary>As <see cref="SetSkillButton"/>; a specialist has his whole panel in the button's place.</summary>
    public void SetSkillButtonOrToggle(bool on)
    {
        if (Game.currentPlayer != null && Game.currentPlayer.IsMosType(MosType.SPECIALIST)) Ui.panelSkill.SetActiveObject(on);
        else SetSkillButton(on);
    }

    public void UpdateSkillLockButton() => lockSkill.SetAllActive(false);

    /// <summary>Water takes away skills; without a water skill also throwing, and when it is deep the weapon too.</summary>
    public void SetLockInWater(FieldType fieldType, Character character)
    {
        bool isDeep = fieldType == FieldType.WaterDeep, isShallow = fieldType == FieldType.WaterShallow;
        bool isHindered = !character.IsESkillOption(ESkillOptionC.AttackOnWater | ESkillOptionC.WalkOnWater);
        bool isSwimming = isDeep && isHindered;

        if (character.IsCurrentCharacter())
        {
            SetLock(lockSkill, GameOption.PlayOption.LockSkill, isDeep || isShallow);
            SetLock(lockSubAction, GameOption.PlayOption.LockSubAction, (isDeep || isShallow) && isHindered);
            SetLock(lockWeapon, GameOption.PlayOption.LockWeapon, isSwimming);
            if (isShallow && character.IsEMosType(EMosType.Rifleman | EMosType.Rocketman | EMosType.Sniper)) Ui.OnSkill(false);
        }
        character.SetWeaponActive(!isSwimming);
    }

    static void SetLock(Node[] marks, GameOption.PlayOption option, bool isLocked)
    {
        marks.SetAllActive(isLocked);
        if (isLocked) Options.AddPlayOption(option);
        else Options.RemovePlayOption(option);
    }
}
