namespace Trevost.Game;

/// <summary>The currencies. RCoupon is the revival coupon.</summary>
public enum MoneyType
{
    Gold,
    Gem,
    TP,
    RCoupon = 4,
    Max,
    None,
}
