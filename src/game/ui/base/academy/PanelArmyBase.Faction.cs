/*
 * Shows the Maca tile in the labels that the other tiles also use, and takes gems or gold for
 * friendship. OnSelectMaca sets selectAcademy before it calls UpdateMacaUI, which does nothing
 * while another tile is selected. Both buttons go through Donate, which pays, adds the friendship,
 * refreshes the texts and replays the animations.
 */
namespace Trevost.Game;

// The pane of the allied faction, whose friendship donations buy.
public sealed partial class PanelArmyBase
{
    public Node panelMaca = null!;
    public Label textRelation = null!, textMacaDesc = null!;
    public Image imgMacaFriendShip = null!;
    /// <summary>A picture for each level of friendship.</summary>
    public Sprite[] spMacaFriendShip = [];
    /// <summary>Played after a donation.</summary>
    public Animator aniMacaBuilding = null!, aniMacaFace = null!;

    UIAcademy MacaTile => arrAcademy[(int)AcademyType.Maca];
    bool IsMacaSelected => selectAcademy == MacaTile;

    public void OnSelectMaca()
    {
        panelMaca.SetActive(true);
        panelNormal.SetActive(false);
        panelUpgrade.SetActive(false);
        selectAcademy = MacaTile;
        Frame(MacaTile);
        UpdateMacaUI();
        ShowDonationAnimations(false);
    }

    public void OnBtnFriendShipGem() => Donate(MoneyType.Gem, Options.friendShipGem);

    public void OnBtnFriendShipGold() => Donate(MoneyType.Gold, Options.friendShipGold);

    void Donate(MoneyType money, int price)
    {
        // A payment that fails ends the donation here, before friendship, texts or animations
        // change.
        if (!Game.UseMoney(money, price)) return;

        Game.AddFriendship(KTDefine.friendShipByDotation);
        UpdateMacaUI();
        ShowDonationAnimations(true);
        aniMacaBuilding.Rebind();
        aniMacaFace.Rebind();
        Game.isUserSave = true;
    }

    void UpdateMacaUI()
    {
        // The test button can add friendship while another tile is selected, and its texts in the
        // shared labels must not be overwritten.
        if (!IsMacaSelected) return;

        textLevelName.Text = "D.I.Z.E";
        textTitleRight.Text = UiText(UiTexts.FactionTitle);
        textDesc.Text = UiText(UiTexts.FactionDescription);

        MacaData standing = Tables.GetMacaDataByFriendship(Profile.friendship);
        textSkill.Text = standing.skill.Localized();
        textRelation.Text = standing.relation.Localized();
        textMacaDesc.Text = standing.desc.Localized();
        // Levels count from 1, so level 1 takes picture 0, and the array needs a picture for the
        // highest level in the table.
        imgMacaFriendShip.Sprite = spMacaFriendShip[standing.level - 1];
    }

    void ShowDonationAnimations(bool isShown)
    {
        aniMacaBuilding.SetActive(isShown);
        aniMacaFace.SetActive(isShown);
    }
}
