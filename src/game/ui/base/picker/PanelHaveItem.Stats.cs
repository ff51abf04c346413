/*
 * Fills the labels that describe one item. UpdateParameter takes the item, or null to hide the
 * whole box, and hands the six plain stats to SetStatText one by one. UpdateSkill writes the same
 * skill label from a SkillInfo instead, and ClearParameter uses it with null to hide that label.
 */
namespace Trevost.Game;

// The box that describes the picked item.
public sealed partial class PanelHaveItem
{
    /// <summary>
    /// These follow the six stats at 0 to 5, so textStatTitle needs at least nine labels.
    /// </summary>
    const int WeaponLine1 = 6, WeaponLine2 = 7, HpLine = 8;

    public Node selectItemInfo = null!;
    public Label textItemName = null!, textSkill = null!;
    /// <summary>Speed, reload, agility, aim, stamina and silence; then two weapon lines and the hit points.</summary>
    public Label[] textStatTitle = [];
    /// <summary>The values beside the first six titles.</summary>
    public Label[] textStatValue = [];

    public void UpdateParameter(GearItemBaseData? data)
    {
        selectItemInfo.SetActive(data != null);
        if (data == null) return;

        textItemName.ShowItemName(data);
        textSkill.ShowText(PanelShop.GetSkillText(data));

        // The order has to match the labels. The casts drop fractions, so a value between -1 and 1
        // counts as 0 and its title is hidden.
        int[] stats = [(int)data.movespeed, (int)data.reload, data.agility, (int)data.aim, data.stamina, data.silence];
        for (int i = 0; i < stats.Length; i++) SetStatText(stats[i], textStatTitle[i], textStatValue[i]);

        textStatTitle[WeaponLine1].ShowText(PanelShop.GetWeaponText1(data));
        textStatTitle[WeaponLine2].ShowText(PanelShop.GetWeaponText2(data));
        textStatTitle[HpLine].ShowHpBonus(data.hp);
    }

    public void SetStatText(int value, Label textTitle, Label textValue)
    {
        textTitle.SetActive(value != 0);
        textValue.Color = value > 0 ? Color.Green : Color.Red;
        textValue.ShowText(value == 0 ? "" : $"{value:+0;-0}");
    }

    public void UpdateSkill(SkillInfo? info)
    {
        textSkill.SetActive(info != null);
        if (info == null) return;

        string name = KTGlobal.GetSkillNameString(info.skillName).ToUpperInvariant();
        // A rate of 0.25 shows as "+ 25%". Missing data or another value type leaves the old text
        // standing.
        textSkill.Text = info.data?.valueType switch
        {
            SkillValueType.None => name,
            SkillValueType.Rate => $"{name} + {(int)(info.value * 100f)}%",
            SkillValueType.Add => $"{name} + {(int)info.value}",
            _ => textSkill.Text,
        };
    }

    public void ClearParameter()
    {
        textItemName.SetActive(false);
        foreach (Label title in textStatTitle) title.SetActive(false);
        UpdateSkill(null);
    }
}
