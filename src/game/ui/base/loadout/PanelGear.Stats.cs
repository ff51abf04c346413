/*
 * Shows the selected soldier's stats, skills and weapon figures, and compares his stats with those
 * he would have with another item. UpdateSelectStat loads him into player and fills the display;
 * OnSelectItem loads a changed copy into playerNext and sets the two side by side;
 * ResetItemStatValue returns to player alone. InitSlider sets the bars' ranges and is called when
 * the screen opens, before a soldier is shown.
 */
namespace Trevost.Game;

// The selected soldier's stats, and how they would change with the item that is picked.
public sealed partial class PanelGear
{
    /// <summary>Ranges are shown in pixels of the reference screen.</summary>
    const float RangeShownPerUnit = 100f;

    public Slider sliderSpeed = null!, sliderSpeedMin = null!;
    public Slider sliderAim = null!, sliderAimMin = null!;
    public Slider sliderReload = null!, sliderReloadMin = null!;
    public Slider sliderAgility = null!, sliderAgilityMin = null!;
    public Slider sliderStamina = null!, sliderStaminaMin = null!;
    public Slider sliderSilence = null!, sliderSilenceMin = null!;
    public Label textSelectSkillList = null!;
    public Label textAttack = null!;

    /// <summary>A second stand-in, which tries the picked item on.</summary>
    public Player playerNext = null!;

    readonly SquadderInfo infoNext = new();

    (StatBar Bar, int Max, Func<Player, float> Of)[] Stats =>
    [
        (new(sliderSpeed, sliderSpeedMin), KTDefine.Max_CharacterStat_Speed, soldier => soldier.speed),
        (new(sliderAim, sliderAimMin), KTDefine.Max_CharacterStat_Aim, soldier => soldier.aim),
        (new(sliderReload, sliderReloadMin), KTDefine.Max_CharacterStat_Reload, soldier => soldier.reload),
        (new(sliderAgility, sliderAgilityMin), KTDefine.Max_CharacterStat_Agility, soldier => soldier.agility),
        (new(sliderStamina, sliderStaminaMin), KTDefine.Max_CharacterStat_Stamina, soldier => soldier.stamina),
        (new(sliderSilence, sliderSilenceMin), KTDefine.Max_CharacterStat_Silence, soldier => soldier.silence),
    ];

    public void InitSlider()
    {
        foreach (var stat in Stats) stat.Bar.SetRange(stat.Max);
    }

    public void UpdateSelectStat(UIUnitItem card)
    {
        if (card.info == null) return;

        // FillSlot leaves player with whichever soldier it loaded last, so it is loaded again
        // here; the bars and AttackLine read from it.
        card.SetData(Load(player, card.info));
        ResetItemStatValue();

        var kit = new SoldierKit(card.info);
        // OfType drops the nulls that come from gear without a skill.
        var skills = kit.Worn().Select(gear => gear.skillInfo).OfType<SkillInfo>();
        textSelectSkillList.Text = string.Join('\n', skills.Select(Tables.GetSkillInfoString));
        textAttack.Text = kit.Gun is { } row ? AttackLine(row) : "";
    }

    string AttackLine(WeaponData row)
    {
        var gun = player.NowWeapon();
        if (gun == null) return "";

        // Bonuses are summed before they multiply: damage 40 with 0.1 and 0.2 gives 40 * 1.3 = 52.
        // The bullet bonus counts only if IsUnitWeapon holds.
        var bonus = player.GetBuff(BuffType.DAMAGE) + (gun.IsUnitWeapon() ? player.GetBuff(BuffType.BULLET_DAMAGE) : 0f);
        var range = player.GetResultWeaponRange() * RangeShownPerUnit;
        return $"<color=#80ffffff>DMG {row.damage * (1f + bonus):F0}, RANGE {range:F0},</color> "
            + $"<color=#e1b900ff>FIRE {row.shootInterval:F1}<size=8>SEC</size>, MAG {gun.magazineCountMax}</color>";
    }

    /// <summary>Ends a preview.</summary>
    public void ResetItemStatValue()
    {
        if (selectUnit == null) return;

        // Needs no new load, as a preview loads playerNext and leaves player with the selected
        // soldier.
        foreach (var stat in Stats) stat.Bar.Show(stat.Of(player));
        selectUnit.UpdateHP(player, null);
    }

    /// <summary>Previews an item in the slot in use. A card that stands for no item previews the slot empty.</summary>
    public void OnSelectItem(UIShopItemEquip? candidate)
    {
        if (selectUnit == null || selectUnit.info == null) return;

        // Copied afresh for each preview, so items tried before do not add up.
        infoNext.Copy(selectUnit.info);
        if (candidate != null && selectCurrentItem != null)
            new SoldierKit(infoNext).Put(selectItemType, selectCurrentItem.type, candidate.equipData?.ID ?? 0);

        // Load fills playerNext here, which the comparison of the bars below depends on.
        selectUnit.UpdateHP(player, Load(playerNext, infoNext));
        foreach (var stat in Stats) stat.Bar.Compare(stat.Of(player), stat.Of(playerNext));
    }
}
