/*
 * Keeps the balances in userInfo and changes them through two helpers that take the field by
 * reference: Earn for gains and Pay for prices. UseMoney picks the field and the shortage text by
 * type; None can succeed only while the debug option OpenAllItem is in force, and then the price
 * is taken in gold. Both helpers report to the money panel through ShowPayment.
 */
namespace Trevost.Game;

// The four currencies.
public sealed partial class GameManager
{
    const int TextShortOfGold = 1001;
    const int TextShortOfGems = 1002;
    const int TextShortOfPointsOrCoupons = 1003;

    public int GetGold() => userInfo.gold;
    public int GetGem() => userInfo.gem;
    public int GetTP() => userInfo.tp;
    public int GetRCoupon() => userInfo.rcoupon;

    public void AddGold(int cnt) => Earn(ref userInfo.gold, MoneyType.Gold, cnt);
    public void AddGem(int cnt) => Earn(ref userInfo.gem, MoneyType.Gem, cnt);
    public void AddTP(int cnt) => Earn(ref userInfo.tp, MoneyType.TP, cnt);
    public void AddRCoupon(int cnt) => Earn(ref userInfo.rcoupon, MoneyType.RCoupon, cnt);

    /// <summary>Pays a price, or tells the player of the shortage whatever onMessage says. The caller marks the save.</summary>
    public bool UseMoney(MoneyType type, int price, bool onMessage = true) => type switch
    {
        MoneyType.Gold => Pay(ref userInfo.gold, type, price, TextShortOfGold),
        MoneyType.Gem => Pay(ref userInfo.gem, type, price, TextShortOfGems),
        MoneyType.TP => Pay(ref userInfo.tp, type, price, TextShortOfPointsOrCoupons),
        MoneyType.RCoupon => Pay(ref userInfo.rcoupon, type, price, TextShortOfPointsOrCoupons),
        MoneyType.None => gameOption.IsDebugOption(GameOption.DebugOption.OpenAllItem) && UseMoney(MoneyType.Gold, price),
        _ => false,
    };

    /// <summary>
    /// Gains reach the panel only in the lobby, and as a negative price: earning 50 passes -50 to
    /// the effect.
    /// </summary>
    void Earn(ref int purse, MoneyType type, int amount)
    {
        purse += amount;
        isUserSave = true;
        if (IsState(GameState.Lobby)) ShowPayment(type, -amount);
    }

    /// <summary>
    /// A purse equal to the price is enough: 100 pays 100 and leaves 0, while 99 stays 99 and gives
    /// false.
    /// </summary>
    bool Pay(ref int purse, MoneyType type, int price, int shortageText)
    {
        if (purse < price)
        {
            ShowText(shortageText, null);
            return false;
        }

        purse -= price;
        ShowPayment(type, price);
        return true;
    }

    void ShowPayment(MoneyType type, int price)
    {
        // Coupon changes end here, without an update or effect on the money panel.
        if (type == MoneyType.RCoupon) return;

        uiManager.panelTopMoney.UpdateUI(type);
        uiManager.panelTopMoney.UseEffect(type, price);
    }

    /// <summary>
    /// OnFriendShipMessage passes OnRecruitMessage as onOk to chain a second message after the
    /// first.
    /// </summary>
    void ShowText(int textID, Action? onOk) =>
        uiManager.canvasMessage.OnMessage("", DataManager.instance.GetTextUI(textID), onOk);
}
