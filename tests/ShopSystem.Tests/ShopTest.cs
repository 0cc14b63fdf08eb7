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
        var host = new HeadlessHost(Build, RegisterAssets, Machine);
        ShopController.PurchaseAttemptEvent += (offer, items, result, restore) =>
        {
            string outcome = restore ? "restored" : result ? "granted" : "failed";
            Attempts.Add(string.Join(' ', [outcome, $"{offer.OfferID}:", .. items.Select(item => item.ItemID)]));
        };
        return host;

        static void RegisterAssets(AssetCatalog assets)
        {
            PackfallApp.Definition.RegisterAssets(assets);
            assets.Defer<Template<ShopOfferUI>>(() => assets.Add($"{ShopController.OffersFolder}/TimedDailyCard", TimedDailyCard()));
        }

        void Build(SceneObject scene)
        {
            ShopScene.Build(scene);
            scene.FindInTree<ShopController>()!.shopConfigContainer.config = new ShopConfig { AllPages = [.. pages] };
            Array.ForEach<Component>([Store, Ads, Remote, Analytics], manager => scene.FindChild("TrovCore")!.Add(manager));
        }
    }

    /// <summary>A daily card that also counts its offer down, which the sample shop has none of.</summary>
    private static Template<ShopOfferUI> TimedDailyCard() => new("TimedDailyCard", root =>
    {
        ShopOfferUI card = root.Sized(300, 450).Add(new ShopOfferUI());
        card.BuyButton = root.AddChild("Buy").At(Anchor.Bottom, 0, 80, 274, 112).Button("green")
            .Bind(() => card.OnBuyButtonClicked(free: false));
        card.CompleteImage = root.AddChild("Claimed").At(Anchor.Bottom, 0, 80, 274, 100);
        card.OfferDurationText = root.AddChild("Countdown").At(Anchor.Top, 0, -40, 250, 60).Text("", 40);
        return card;
    });
}
