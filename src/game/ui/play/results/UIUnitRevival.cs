/*
 * Holds one fallen soldier and whether he was ticked. SetRevive must bind a soldier before Price
 * is read; RunRevive then revives him at most once per binding, and payment is left to the caller.
 */
namespace Trevost.Game;

/// <summary>A fallen soldier's card in the revival offer.</summary>
public sealed class UIUnitRevival : GameWidget
{
    public Label textName = null!;
    public Image imgRankL = null!, imgRankR = null!;
    public Toggle toggle = null!;
    public Animator animator = null!;

    Player player = null!;
    bool isRunRevive;

    /// <summary>
    /// Check this before Price, which needs a bound soldier.
    /// </summary>
    public bool IsChosen => ActiveSelf && toggle.IsOn && !isRunRevive && player != null;

    /// <summary>In gems; it rises with rank.</summary>
    public int Price => Tables.GetCharacterLevelData(player.GetRank())?.revivePrice ?? 0;

    public void SetRevive(Player? fallen)
    {
        if (fallen == null) return;

        player = fallen;
        isRunRevive = false;
        textName.Text = fallen.GetName();
        imgRankL.Sprite = imgRankR.Sprite = Art.GetSpriteRank(fallen.GetRank());
        toggle.IsOn = false;
        toggle.Interactable = true;
        SetActive(true);
        // Returns the animation to its start, as the card may have played a revival before.
        animator.Rebind();
    }

    public void RunRevive()
    {
        if (!IsChosen) return;

        Game.RevivePlayer(player);
        animator.SetTrigger("run_revive");
        isRunRevive = true;
        toggle.Interactable = false;
        // Unticking takes the revived soldier out of the displayed total.
        toggle.IsOn = false;
    }
}
