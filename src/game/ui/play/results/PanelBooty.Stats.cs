/*
 * Fills the box that describes a loot item, with texts built by the helpers of PanelShop.
 * OnSelectItem calls ShowStats when a row with a gear record is ticked, and ForgetMarks hides the
 * box again once no item is marked.
 */
namespace Trevost.Game;

public sealed partial class PanelBooty
{
    /// <summary>The box that describes the item ticked last.</summary>
    public Node statParent = null!;
    public Label textName = null!, textSkill = null!, textStatHP = null!;
    public Label textStatLeft = null!, textStatRight = null!, textStatWeapon1 = null!, textStatWeapon2 = null!;

    void ShowStats(GearItemBaseData item)
    {
        statParent.SetActive(true);
        textName.Text = item.name;
        textStatHP.ShowHpBonus(item.hp);
        textStatLeft.Text = PanelShop.GetStringStatInfoLeft(item.movespeed, item.reload, item.agility);
        textStatRight.Text = PanelShop.GetStringStatInfoRight(item.aim, item.stamina, item.silence);
        textStatWeapon1.ShowText(PanelShop.GetWeaponText1(item));
        textStatWeapon2.ShowText(PanelShop.GetWeaponText2(item));
        textSkill.ShowText(PanelShop.GetSkillText(item));
    }
}
