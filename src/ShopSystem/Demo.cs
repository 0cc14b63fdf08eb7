namespace Trov.Systems.Shop;

/// <summary>Shows how a game drives the shop: the space key opens it, the A key closes it, and what is granted is logged.</summary>
public sealed class Demo : Component
{
    protected override void OnFirstFrame() => ShopController.PurchaseAttemptEvent += OnPurchaseAttempt;

    protected override void OnDestroyed() => ShopController.PurchaseAttemptEvent -= OnPurchaseAttempt;

    protected override void OnFrame()
    {
        if (Input.WasKeyPressed(Key.Space))
        {
            ShopController.OpenShop(animate: true);
        }

        if (Input.WasKeyPressed(Key.A))
        {
            ShopController.CloseShop(animate: true);
        }
    }

    private void OnPurchaseAttempt(ShopOfferConfig config, List<ShopItemConfig> items, bool result, bool restore)
    {
        if (!result)
        {
            return;
        }

        Log.Info($"{config.OfferName} Purchased");
        foreach (ShopItemConfig item in items)
        {
            Log.Info($"{item.ItemName} Added To Inventory");
        }
    }
}
