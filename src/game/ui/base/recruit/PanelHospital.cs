/*
 * Pairs the wounded of the profile with the cards in listUnitRecruit and revives the ticked ones.
 * Open fills the cards; each card hides itself when its time is up and calls UpdatePrice again.
 * OnBtnRevive checks the chosen cards, takes the coupons and hands over to Revive, which moves the
 * soldiers to the roster and asks for a save.
 */
namespace Trevost.Game;

/// <summary>The hospital: the first six wounded soldiers, the time that each has left, and their revival for coupons.</summary>
public sealed class PanelHospital : GameWidget
{
    public List<UIUnitRecruit> listUnitRecruit = [];
    /// <summary>The coupons owned, and those that the ticked cards need.</summary>
    public UITextImageAlign textRCoupon = null!, textPrice = null!;

    [RunTime] public int currentPrice;

    /// <summary>
    /// Built anew at each read; a hidden card no longer counts as chosen.
    /// </summary>
    UIUnitRecruit[] ChosenCards => [.. listUnitRecruit.Where(card => card.IsChosen)];

    public void Open()
    {
        Ui.HideLobbyPopups();
        SetActive(true);
        listUnitRecruit.ForEach(card => card.SetActive(false));
        // Zip ends with the shorter list, so patients beyond the last card are not shown.
        foreach ((UIUnitRecruit card, SquadderHospital patient) in listUnitRecruit.Zip(Profile.listHospitalUnit))
        {
            card.SetActive(true);
            card.SetData(patient);
        }

        UpdateCoupons();
    }

    public void UpdatePrice()
    {
        Log.Info("UpdatePrice");
        currentPrice = 0;
        foreach (UIUnitRecruit card in ChosenCards)
        {
            // A rank without level data adds 0.
            int price = Tables.GetCharacterLevelData(card.GetUnitRank())?.revivePriceH ?? 0;
            Log.Info($"Add Price : {price} , Name : {card.textName.Text}");
            currentPrice += price;
        }
        textPrice.SetText(currentPrice.ToString());
    }

    public void OnBtnRevive()
    {
        UpdatePrice();
        UIUnitRecruit[] chosen = ChosenCards;
        // One soldier out of time refuses the whole group before any coupon is spent. Room is
        // checked before the payment too, so a lack of it costs nothing.
        if (!chosen.All(CanBeSaved)) UIManager.Message.OnMessage("", "Fail Revive");
        else if (PanelLobby.CheckRoomFor(chosen.Length) && Game.UseMoney(MoneyType.RCoupon, currentPrice)) Revive(chosen);
    }

    void Revive(UIUnitRecruit[] cards)
    {
        foreach (UIUnitRecruit card in cards)
        {
            CharacterManager.instance.AddUnit(card.info);
            Profile.listHospitalUnit.Remove(card.infoHospital!);
            card.SetActive(false);
        }

        UpdateCoupons();
        Ui.panelLobby.UpdateUnitCount();
        Game.isUserSave = true;
    }

    void UpdateCoupons()
    {
        textRCoupon.SetText(Game.GetRCoupon().ToString());
        UpdatePrice();
    }

    /// <summary>
    /// The comparison is strict, and false for null: at the very tick of death, or without a
    /// hospital record, the card fails. Revive relies on this when it uses infoHospital unchecked.
    /// </summary>
    static bool CanBeSaved(UIUnitRecruit card) => Clock.Now.Ticks < card.infoHospital?.tickTimeToDie;
}
