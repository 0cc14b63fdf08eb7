using Trov.Common.Interfaces;
using Trov.Core;

namespace Trov.Systems.Shop;

public sealed partial class ShopController
{
    private const string AdPlacement = "shop_daily";

    private static readonly AppLocal<PurchaseAttemptEventHandler?> PurchaseAttemptSlot = new();

    /// <summary>Receives clones of the offer and of the items granted, of which there are none when the attempt failed.</summary>
    public delegate void PurchaseAttemptEventHandler(ShopOfferConfig config, List<ShopItemConfig> items, bool result, bool restore);

    public static event PurchaseAttemptEventHandler? PurchaseAttemptEvent
    {
        add => PurchaseAttemptSlot.Value += value;
        remove => PurchaseAttemptSlot.Value -= value;
    }

    /// <inheritdoc cref="TryGettingOffer(ShopOfferConfig, PurchaseMethod, string, Action{bool})"/>
    public static void TryGettingOffer(string offerID, string source, Action<bool>? callback = null)
    {
        if (GetOffer(offerID) is { } offer)
        {
            TryGettingOffer(offer, source, callback);
            return;
        }

        Log.Warning($"[SHOP] There is no offer \"{offerID}\".");
        ReportFailure(new ShopOfferConfig { OfferID = offerID });
    }

    /// <inheritdoc cref="TryGettingOffer(ShopOfferConfig, PurchaseMethod, string, Action{bool})"/>
    public static void TryGettingOffer(ShopOfferConfig offer, string source, Action<bool>? callback = null) =>
        TryGettingOffer(offer, offer.BuyMethod, source, callback);

    /// <summary>Starts obtaining an offer. Only the store's answer reaches the callback; every grant raises the event.</summary>
    public static void TryGettingOffer(ShopOfferConfig offer, PurchaseMethod purchaseMethod, string source, Action<bool>? callback = null)
    {
        if (!IsOfferAvailable(offer))
        {
            ReportFailure(offer);
            return;
        }

        switch (purchaseMethod)
        {
            case PurchaseMethod.IAP:
                TrovCore.IAPManager.BuyProduct(offer.GetStoreID(), (_, success) => OnStoreResult(offer, success, callback), source);
                break;
            case PurchaseMethod.RewardedAd:
                TrovCore.AdManager.ShowRewardedVideo(AdPlacement, success => OnVideoResult(offer, success));
                break;
            case PurchaseMethod.InGameCurrency:
                // The shop has no wallet to spend from, so this only proves that the currency exists.
                ResourceSystem.ResourceSystem.GetConfig(offer.CurrencyName);
                break;
            case PurchaseMethod.Free:
                CompletePurchase(offer, PurchaseMethod.Free);
                break;
            default:
                Log.Warning($"[SHOP] The offer \"{offer.OfferID}\" is not granted: there is no way to obtain it by {purchaseMethod}.");
                ReportFailure(offer);
                break;
        }
    }

    private static void OnStoreResult(ShopOfferConfig offer, bool success, Action<bool>? callback)
    {
        if (success)
        {
            CompletePurchase(offer, PurchaseMethod.IAP);
        }
        else
        {
            ReportFailure(offer);
        }

        callback?.Invoke(success);
    }

    private static void OnVideoResult(ShopOfferConfig offer, bool success)
    {
        if (success)
        {
            CompletePurchase(offer, PurchaseMethod.RewardedAd);
        }
    }

    private static void OnRestoredPurchase(IAPInfo info)
    {
        Log.Info($"[TROV][IAP] Trying to restore purchase {info.ProductID}");
        ShopOfferConfig? offer =
            GetOffer(info.ProductID) ?? OfferMap.Values.FirstOrDefault(each => each.GetStoreID() == info.ProductID);
        if (offer is null)
        {
            return;
        }

        if (DoesAccountContainsOffer(offer))
        {
            Log.Info("[TROV][IAP] Item already owned");
            return;
        }

        Log.Info($"[TROV][IAP] Restored purchse {info.ProductID}");
        Grant(offer, restore: true);
    }

    private static void CompletePurchase(ShopOfferConfig offer, PurchaseMethod method)
    {
        Grant(offer, restore: false);
        TrovCore.AnalyticsManager.LogEvent("shop_purchase", new() { ["offer_id"] = offer.OfferID, ["purchase_type"] = method.ToString() });
    }

    private static void Grant(ShopOfferConfig offer, bool restore)
    {
        // Taken first: once the purchase is logged, its own limited items count as owned.
        List<ShopItemConfig> items = GetAvailableItems(offer);
        data.Value.AddTransaction(offer.OfferID);
        PurchaseAttemptSlot.Value?.Invoke(offer.CloneConfig(), items, result: true, restore);
        offer.IsUsed = true;
        ReBuildShop();
    }

    private static void ReportFailure(ShopOfferConfig offer) =>
        PurchaseAttemptSlot.Value?.Invoke(offer.CloneConfig(), [], result: false, restore: false);
}
