using Trov.Scenes;

namespace Trov.ShopSystem.Tests;

/// <summary>A base for tests that run the shipped shop scene and templates on offers of their own, with fake managers.</summary>
public abstract class ShopTest
{
    protected HeadlessOptions Machine { get; set; } = new();

    /// <summary>Lines such as "granted pack: pack-item".</summary>
    protected List<string> Attempts { get; } = [];

    private protected FakeStore Store { get; private set; } = new();

    private protected FakeAds Ads { get; private set; } = new();

    private protected FakeRemoteConfig Remote { get; private set; } = new();

    private protected FakeAnalytics Analytics { get; private set; } = new();

    protected static ShopUI Screen => SceneObject.FindInScene<ShopController>()!.shopUI!;

    /// <summary>The offer ids of the cards on the page that is shown.</summary>
    protected static string[] Cards => [.. Screen.Owner.FindAllInTree<ShopOfferUI>().Select(card => card.Config!.OfferID)];

    protected static ShopOfferUI Card(string id) => ShopController.GetShopOfferUI(id)!;

    protected static ShopOfferConfig Offer(string id, PurchaseMethod method = PurchaseMethod.Free, Action<ShopOfferConfig>? change = null)
    {
        var offer = new ShopOfferConfig { OfferID = id, OfferName = id, BuyMethod = method, PrefabName = "DailyCard" };
        offer.AllItems.Add(Item(id));
        change?.Invoke(offer);
        return offer;
    }

    protected static ShopItemConfig Item(string id, bool isLimited = false) => new() { ItemID = id, ItemName = id, IsLimited = isLimited };

    protected static ShopPageSectionConfig Section(params ShopOfferConfig[] offers) =>
        new() { SectionName = "Deals", PrefabName = "ColumnSection", AllOffers = [.. offers] };

    protected static ShopPageConfig Page(params ShopPageSectionConfig[] sections) =>
        new() { PrefabName = "ColumnPage", AllSections = [.. sections] };

    protected static void Get(string id) => ShopController.TryGettingOffer(id, "test");

    protected HeadlessHost Open(params ShopOfferConfig[] offers) => Open(Section(offers));

    protected HeadlessHost Open(ShopPageSectionConfig section, string remoteShop = "")
    {
        HeadlessHost host = Launch(Page(section));
        Remote["ShopConfigValues"] = remoteShop;
        try
        {
            ShopController.OpenShop(animate: false);
            host.Step();
            return host;
        }
        catch
        {
            // An app left running would fail every later test on this thread as well.
            host.Dispose();
            throw;
        }
    }

    /// <summary>Returns before the first frame, so the managers can still be prepared for the shop's initialization.</summary>
    protected HeadlessHost Launch(params ShopPageConfig[] pages)
    {
        (Store, Ads, Remote, Analytics) = (new(), new(), new(), new());
        var host = new HeadlessHost(Build, PackfallApp.Definition.RegisterAssets, Machine);
        ShopController.PurchaseAttemptEvent += (offer, items, result, restore) =>
        {
            string outcome = restore ? "restored" : result ? "granted" : "failed";
            Attempts.Add(string.Join(' ', [outcome, $"{offer.OfferID}:", .. items.Select(item => item.ItemID)]));
        };
        return host;

        void Build(SceneObject scene)
        {
            ShopScene.Build(scene);
            scene.FindInTree<ShopController>()!.shopConfigContainer.config = new ShopConfig { AllPages = [.. pages] };
            Array.ForEach<Component>([Store, Ads, Remote, Analytics], manager => scene.FindChild("TrovCore")!.Add(manager));
        }
    }
}
