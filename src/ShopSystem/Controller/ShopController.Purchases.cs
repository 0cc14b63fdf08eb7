using Trov.Common.Interfaces;
using Trov.Core;

namespace Trov.Systems.Shop;

public sealed partial class ShopController
{
    private const string AdPlacement = "shop_daily";

    /// <summary>Longer than any rewarded video plays, end card included. An ad manager that has lost its answer is not waited for.</summary>
    private const long LongestVideoSeconds = 180;

    private static readonly AppLocal<PurchaseAttemptEventHandler?> PurchaseAttemptSlot = new();

    /// <summary>The store orders and videos that have not answered yet, by offer id.</summary>
    private static readonly AppLocal<Dictionary<string, Attempt>> Pending = new(() => []);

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
                Await(offer, callback, isVideo: false, order =>
                    TrovCore.IAPManager.BuyProduct(offer.GetStoreID(), (_, success) => OnStoreResult(offer, order, success), source));
                break;
            case PurchaseMethod.RewardedAd:
                Await(offer, callback, isVideo: true, video =>
                    TrovCore.AdManager.ShowRewardedVideo(AdPlacement, success => OnVideoResult(offer, video, success)));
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

    /// <summary>Whether an order or a video for the offer has yet to answer.</summary>
    internal static bool IsOnItsWay(ShopOfferConfig offer) =>
        Pending.Value.TryGetValue(offer.OfferID, out Attempt? pending) && !pending.IsLost;

    /// <summary>
    /// Starts an order or a video, unless one for the offer is on its way already: a second tap would otherwise pay or play
    /// twice, and grant twice. The answer to the one on its way then reaches this caller as well.
    /// </summary>
    private static void Await(ShopOfferConfig offer, Action<bool>? callback, bool isVideo, Action<Attempt> start)
    {
        if (IsOnItsWay(offer))
        {
            Pending.Value[offer.OfferID].Callbacks += callback;
            Log.Info($"[SHOP] The offer \"{offer.OfferID}\" is on its way already.");
            return;
        }

        var attempt = new Attempt
        {
            Callbacks = callback,
            Product = isVideo ? null : offer.GetStoreID(),
            VideoStartedAt = isVideo ? ShopClock.Now : null,
        };
        Pending.Value[offer.OfferID] = attempt;
        try
        {
            start(attempt);
        }
        catch
        {
            Answered(offer, attempt);
            throw;
        }
    }

    /// <summary>
    /// Whether this is the first answer to the attempt, and in time. A manager that answers twice is heard once, and a video
    /// that answers once it has been given up is not heard at all.
    /// </summary>
    private static bool Answered(ShopOfferConfig offer, Attempt attempt) =>
        Pending.Value.TryGetValue(offer.OfferID, out Attempt? pending) && pending == attempt && Pending.Value.Remove(offer.OfferID)
        && !attempt.IsLost;

    /// <summary>No video started in the shop can still be playing once the player has closed it.</summary>
    private static void GiveUpVideos()
    {
        foreach ((string offerID, Attempt attempt) in Pending.Value)
        {
            if (attempt.VideoStartedAt is not null)
            {
                Pending.Value.Remove(offerID);
            }
        }
    }

    private static void OnStoreResult(ShopOfferConfig offer, Attempt order, bool success)
    {
        if (!Answered(offer, order))
        {
            return;
        }

        if (!success)
        {
            ReportFailure(offer);
        }
        else if (order.IsRestored || offer.IsLimited && DoesAccountContainsOffer(offer))
        {
            // The store restored it while it was asked, and restores are granted at once.
            Log.Info("[TROV][IAP] Item already owned");
        }
        else
        {
            // The player has paid: an offer that ran out during the payment is granted all the same.
            CompletePurchase(offer, PurchaseMethod.IAP);
        }

        Listeners.Tell(Raiser, order.Callbacks, success);
    }

    private static void OnVideoResult(ShopOfferConfig offer, Attempt video, bool success)
    {
        if (!Answered(offer, video) || !success)
        {
            return;
        }

        // A video takes a while, in which the offer may have been obtained or have run out.
        if (IsOfferAvailable(offer))
        {
            CompletePurchase(offer, PurchaseMethod.RewardedAd);
        }
        else
        {
            ReportFailure(offer);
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
        foreach (Attempt order in Pending.Value.Values)
        {
            order.IsRestored |= order.Product == offer.GetStoreID();
        }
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
        TellAttempt(offer, items, result: true, restore);
        offer.IsUsed = true;
        ReBuildShop();
    }

    private static void ReportFailure(ShopOfferConfig offer) => TellAttempt(offer, [], result: false, restore: false);

    /// <summary>A listener that throws keeps neither the others from hearing nor the grant from being finished.</summary>
    private static void TellAttempt(ShopOfferConfig offer, List<ShopItemConfig> items, bool result, bool restore)
    {
        if (PurchaseAttemptSlot.Value is { } listeners)
        {
            Listeners.Tell(
                Raiser,
                listeners,
                (Offer: offer.CloneConfig(), Items: items, Result: result, Restore: restore),
                static (listener, attempt) => listener(attempt.Offer, attempt.Items, attempt.Result, attempt.Restore));
        }
    }

    /// <summary>An order or a video on its way, and whoever waits for its answer.</summary>
    private sealed class Attempt
    {
        public Action<bool>? Callbacks;

        /// <summary>The store product of an order; null for a video.</summary>
        public string? Product;

        /// <summary>Whether the store restored the product while it was ordered, which granted it already.</summary>
        public bool IsRestored;

        /// <summary>Null for a store order, which is waited for however long it takes: its answer may say that the player paid.</summary>
        public long? VideoStartedAt;

        /// <summary>A clock set back counts as well, so that it cannot hold the offer for longer.</summary>
        public bool IsLost => VideoStartedAt is { } start && (ShopClock.Now - start >= LongestVideoSeconds || ShopClock.Now < start);
    }
}
