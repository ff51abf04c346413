/*
 * Offers the fallen of the run back for gems. Opening the panel binds one card to each entry of
 * Game.listStageDie, ticking a card reprices the offer, and OnRevive charges the sum and lets the
 * ticked cards revive their soldiers.
 */
namespace Trevost.Game;

public sealed partial class PanelResult
{
    public Node btnRevive = null!, panelRevive = null!;
    public UIUnitRevival[] unitRevive = [];
    public UITextImageAlign textReviveGemNow = null!;
    public Label textReviveGem = null!, textReviveMessage = null!;

    /// <summary>Gems for the soldiers who are ticked.</summary>
    int TotalPrice => unitRevive.Where(card => card.IsChosen).Sum(card => card.Price);

    public void OnBtnRevivePanel()
    {
        panelRevive.SetActive(true);
        for (int i = 0; i < unitRevive.Length; i++)
        {
            // Hiding the spare cards also keeps them out of TotalPrice, since a card that is not
            // active does not count as chosen.
            if (i < Game.listStageDie.Count) unitRevive[i].SetRevive(Game.listStageDie[i]);
            else unitRevive[i].SetActive(false);
        }
        textReviveMessage.Text = UiText(UiTexts.ReviveOffer);
        ShowRevivePrice();
    }

    public void OnToggleRevive(UIUnitRevival unit) => ShowRevivePrice();

    public void OnRevive()
    {
        // Charge first: RunRevive clears the ticks, after which TotalPrice is 0.
        if (!Game.UseMoney(MoneyType.Gem, TotalPrice, true)) return;

        foreach (var card in unitRevive) card.RunRevive();
        btnRevive.SetActive(Game.listStageDie.Count > 0);
        ShowRevivePrice();
    }

    public void OnCloseRevivePanel() => panelRevive.SetActive(false);

    void ShowRevivePrice()
    {
        textReviveGem.Text = $"x{TotalPrice}";
        textReviveGemNow.SetText($"{Game.GetGem()}");
    }
}
