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
        textStatHP.Color = item.hp > 0 ? Color.Green : Color.Red;
        ShowUnlessEmpty(textStatHP, item.hp == 0 ? "" : $"HP {item.hp:+0;-0}");
        textStatLeft.Text = PanelShop.GetStringStatInfoLeft(item.movespeed, item.reload, item.agility);
        textStatRight.Text = PanelShop.GetStringStatInfoRight(item.aim, item.stamina, item.silence);
        ShowUnlessEmpty(textStatWeapon1, PanelShop.GetWeaponText1(item));
        ShowUnlessEmpty(textStatWeapon2, PanelShop.GetWeaponText2(item));
        ShowUnlessEmpty(textSkill, item.skillInfo != null ? Tables.GetSkillInfoString(item.skillInfo) : "");
    }

    static void ShowUnlessEmpty(Label label, string text)
    {
        label.Text = text;
        label.SetActive(text != "");
    }
}
