/*
 * Copies the gold, gem and TP balances from Profile into their counters and floats a cost or gain
 * beside one of them. The counters don't watch Profile, so a changed balance shows only after
 * UpdateUI has run. UseEffect alters neither balance nor counter; it works out a start point and
 * leaves the copying and colouring to FloatPrice.
 */
namespace Trevost.Game;

/// <summary>The money bar of the lobby screens.</summary>
public sealed class PanelTopMoney : GameWidget
{
    public UiRect rt = null!;

    /// <summary>Where the bar stands on the different screens.</summary>
    public Vec2[] pos = [];
    public UITextImageAlign textGold = null!, textGem = null!;
    public Label textTP = null!;

    /// <summary>Template of the floating gain or cost.</summary>
    public UITextEx srcUseMoney = null!;

    protected override void OnCreate() => srcUseMoney.SetActive(false);

    /// <summary>
    /// The id is a plain index into pos, so it must lie within that array.
    /// </summary>
    public void SetPosition(int id) => rt.AnchoredPosition = pos[id];

    public void UpdateUI()
    {
        UpdateUI(MoneyType.Gold);
        UpdateUI(MoneyType.Gem);
        UpdateUI(MoneyType.TP);
    }

    public void UpdateUI(MoneyType type)
    {
        switch (type)
        {
            case MoneyType.Gold: textGold.SetText($"{Profile.gold}"); break;
            case MoneyType.Gem: textGem.SetText($"{Profile.gem}"); break;
            case MoneyType.TP: textTP.Text = $"{Profile.tp}"; break;
        }
    }

    /// <summary>Floats a cost from its counter; a gain is a negative price.</summary>
    public void UseEffect(MoneyType type, int price)
    {
        if (!ActiveInScene) return;

        float unit = Ui.uiScaleScreenToWorld;
        // Half the gold text's height, scaled to world units, is the drop for all three counters:
        // a height of 40 at unit 0.01 gives 0.2 down.
        var drop = Vec2.Down * (textGold.text.PreferredHeight * unit / 2);
        var start = type switch
        {
            MoneyType.Gold => textGold.Position.XY + drop,
            MoneyType.Gem => textGem.Position.XY + drop,
            MoneyType.TP => textTP.Position.XY + Vec2.Right * (textTP.PreferredWidth * unit) + drop,
            _ => Vec2.Zero,
        };
        srcUseMoney.FloatPrice(start, price);
    }

    public void AddGoldTest(int amount)
    {
        if (IsTestMode) Game.AddGold(amount);
    }

    public void AddGemTest(int amount)
    {
        if (IsTestMode) Game.AddGem(amount);
    }

    public void AddTPTest(int amount)
    {
        if (IsTestMode) Game.AddTP(amount);
    }
}
