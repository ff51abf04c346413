namespace Trevost.Game;

/// <summary>One row of the shop between survival waves.</summary>
public sealed class UISurvivalShopItem : Component
{
    public Button button = null!;
    public Label textName = null!;
    public UITextImageAlign textPrice = null!;

    SurvivalShopData? shopData;
    int price;

    public void SetData(SurvivalShopData data, int count)
    {
        shopData = data;
        textName.Text = data.name;
        UpdatePrice(count);
    }

    /// <summary>Prices the row after <paramref name="count"/> rises.</summary>
    public void UpdatePrice(int count)
    {
        if (shopData == null) return;

        price = shopData.price + count * shopData.increment;
        textPrice.SetText($"{price}");
    }

    public int GetValue() => shopData?.value ?? 0;

    public int GetPrice() => price;
}
