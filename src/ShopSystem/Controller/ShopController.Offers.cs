namespace Trov.Systems.Shop;

public sealed partial class ShopController
{
    public static ShopOfferConfig? GetOffer(string offerID) => OfferMap.GetValueOrDefault(offerID);

    public static List<Transaction> GetAllTransactions() => Data?.GetAllTransactions() ?? [];

    /// <summary>Asking about an offer with a time limit starts its countdown, once nothing else holds it back.</summary>
    public static bool IsOfferAvailable(ShopOfferConfig offer) =>
        EnsureInitialized()
        && !(offer.IsLimited && DoesAccountContainsOffer(offer))
        && GetAvailableItems(offer).Count > 0
        && !BlacklistedProductIDs.Contains(offer.OfferID)
        && offer.PrerequisiteOffers.TrueForAll(IsObtainedOrOver)
        && !(offer.HasTimeLimit && offer.IsLimitedTimeFinished(startCountdown: true));

    /// <summary>Clones of the offer's items, without the limited ones that the player owns already.</summary>
    public static List<ShopItemConfig> GetAvailableItems(ShopOfferConfig offer) =>
        [.. offer.AllItems.Where(item => !(item.IsLimited && DoesAccountContainsItem(item))).Select(item => item.CloneConfig())];

    /// <summary>
    /// Whether the offer, or another that sells the same store product, has been obtained: a shop that gives a product a new
    /// offer id must not sell or restore it again.
    /// </summary>
    public static bool DoesAccountContainsOffer(ShopOfferConfig offer) =>
        GetAllTransactions().Exists(transaction =>
            transaction.offer.OfferID == offer.OfferID || transaction.offer.GetStoreID() == offer.GetStoreID());

    public static bool DoesAccountContainsItem(ShopItemConfig item) =>
        GetAllTransactions().Exists(transaction => transaction.offer.AllItems.Exists(owned => owned.ItemID == item.ItemID));

    private static bool IsObtainedOrOver(string offerID) =>
        GetOffer(offerID) is { } offer && (DoesAccountContainsOffer(offer) || offer.IsLimitedTimeFinished(startCountdown: false));
}
