namespace Trov.Systems.Shop;

/// <summary>How an offer is obtained. Remote shops use the numbers, so the order is fixed.</summary>
public enum PurchaseMethod
{
    IAP,
    RewardedAd,
    InGameCurrency,
    Free,
}
