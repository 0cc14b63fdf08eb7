using Trov.Core;

namespace Trov.Systems.Shop;

/// <summary>
/// The shop's one scene component and its static entry point: it opens and closes the screen, decides what is on offer and
/// runs the purchases. The game grants what is bought by listening to <see cref="PurchaseAttemptEvent"/>.
/// </summary>
public sealed partial class ShopController : Component
{
    private static readonly AppLocal<ShopController?> instance = new();
    private static readonly AppLocal<ShopData> data = new(() => new ShopData());

    public required Image bgrImage;
    public required ShopConfigContainer shopConfigContainer;

    public static bool Initialized => _catalog.Value is not null;

    private static ShopController? Instance => instance.Value.IfAlive();

    /// <summary>What the log names when a listener of the shop's events fails: the controller, or the shop before it runs.</summary>
    private static object Raiser => (object?)Instance ?? nameof(ShopController);

    /// <summary>The purchase log, once the shop has initialized.</summary>
    private static ShopData? Data => EnsureInitialized() ? data.Value : null;

    /// <summary>Makes the offers of the container's current configuration, and then the authored ones, those looked up by id.</summary>
    public void InitiateOffers() => Catalog?.MapOffers(shopConfigContainer.config);

    /// <summary>Does nothing: the configuration is settled when the shop initializes.</summary>
    public void SetShopConfig()
    {
    }

    protected override void OnCreated() => instance.Value = this;

    protected override void OnFirstFrame() => StartRoutine(InitializeNextFrame());

    private static IEnumerator<Wait> InitializeNextFrame()
    {
        yield return Wait.NextFrame;
        EnsureInitialized();
    }

    private static bool EnsureInitialized() => Catalog is not null;

    private static ShopCatalog? Initialize()
    {
        if (Instance is not { } controller)
        {
            // A game may ask before the shop's scene is loaded, or in a scene that has none; it is asked again later.
            Log.Warning("[SHOP] There is no shop to ask: no scene has added the shop controller.");
            return null;
        }

        data.Value.Load();
        ShopConfigContainer container = controller.shopConfigContainer;
        ShopCatalog catalog = _catalog.Value = new ShopCatalog(TrovCore.RemoteConfigManager, authored: container.config);
        container.config = catalog.FindRemoteShop() ?? container.config;
        controller.InitiateOffers();

        // The store comes last: it may report a restore at once, and that looks offers up.
        Log.Info("[TROV][IAP] Registering to restored purchases event");
        TrovCore.IAPManager.RestoredPurchase += OnRestoredPurchase;
        if (OperatingSystem.IsAndroid())
        {
            TrovCore.IAPManager.TriggerRestoredProductEvents();
        }

        return catalog;
    }
}
