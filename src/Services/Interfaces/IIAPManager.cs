namespace Trov.Common.Interfaces;

/// <summary>The game's one way to the platform's store.</summary>
public interface IIAPManager : IManager
{
    event Action<IAPInfo>? PurchaseCompleted;

    /// <summary>Raised once for each purchase that the store restores.</summary>
    event Action<IAPInfo>? RestoredPurchase;

    /// <summary>Raised with the product and the reason.</summary>
    event Action<IAPInfo, string>? PurchaseFailed;

    /// <summary>Starts a purchase; <paramref name="source"/> names the screen that asks for it.</summary>
    void BuyProduct(string id, IAPResult? callback, string source);

    void RestorePurchases();

    /// <summary>The record of a product, or null when the store does not know it.</summary>
    IAPInfo? GetProductInfo(string id);

    /// <summary>Raises <see cref="RestoredPurchase"/> again for every product that the player owns.</summary>
    void TriggerRestoredProductEvents();
}
