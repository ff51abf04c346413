namespace Trevost.Game;

// The base's real-time clocks and the shop's daily stock.
public sealed partial class GameManager
{
    /// <summary>The delay of a timer that has nothing to wait for.</summary>
    const float NoTimer = 1e16f;

    const int RestockHour = 12;

    /// <summary>Handles whatever fell due while the game was away, and arms the timers again.</summary>
    public void UpdateTime()
    {
        if (!isUserSaveEnable) return;

        if (Clock.Now.Ticks < userInfo.itemRefreshTime) RestartCall(ShopItemRefresh, SecondsUntil(userInfo.itemRefreshTime));
        else ShopItemRefresh();

        // These two rest during a mission; the return to the lobby catches up with them.
        if (mainStage != null) return;

        AcademyUpgradeCheck();
        CheckHospitalUnit();
    }

    /// <summary>The daily restock and gift. It marks no save: left unsaved, it is simply due again at the next start.</summary>
    public void ShopItemRefresh()
    {
        userInfo.listShopItemCount.Clear();

        var now = Clock.Now;
        var noon = now.Date.AddHours(RestockHour);
        userInfo.itemRefreshTime = (noon < now ? noon.AddDays(1) : noon).Ticks;

        if (uiManager.panelShop.ActiveInScene) uiManager.panelShop.RefreshItemCount();
        RestartCall(ShopItemRefresh, SecondsUntil(userInfo.itemRefreshTime));

        AddUserSetting(FlagSetting.OnDailyGift);
        uiManager.panelLobby.btnDailyGift.SetActive(true);
    }

    /// <summary>The copies of an item left today, or -1 while none has been sold.</summary>
    public int GetItemRemainCount(int id) => StockOf(id)?.remain ?? -1;

    /// <summary>Counts one sale and gives the copies left. Only Rare and Unique gear is counted; the rest gives 0.</summary>
    public int DelRemainItemCount(GearItemGrade grade, int id)
    {
        if (grade < GearItemGrade.Rare) return 0;

        var stock = StockOf(id);
        if (stock == null)
        {
            int dailyStock = grade == GearItemGrade.Rare ? KTDefine.RARE_ITEM_MAX : KTDefine.UNIQUE_ITEM_MAX;
            stock = new ShopItemCount { id = id, remain = dailyStock };
            userInfo.listShopItemCount.Add(stock);
        }

        return --stock.remain;
    }

    ShopItemCount? StockOf(int id) => userInfo.listShopItemCount.Find(stock => stock.id == id);

    static float SecondsUntil(long ticks) => (float)TimeSpan.FromTicks(ticks - Clock.Now.Ticks).TotalSeconds;
}
