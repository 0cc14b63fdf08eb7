/*
 * Checks that a shop sent as JSON takes the place of the authored one, that earlier purchases keep
 * counting under it, and that faulty JSON is reported and ignored. Most tests go through OpenWith,
 * which pairs the JSON with an authored shop of one offer, "authored", so the cards on screen tell
 * which shop won. Tests about earlier purchases launch first, set the remote value and then open
 * the shop themselves. RemoteShop is both the sound example and the text from which the faulty
 * ones are cut.
 */
using static Trov.Systems.Shop.PurchaseMethod;

namespace Trov.ShopSystem.Tests;

public class RemoteShopTests : ShopTest
{
    /// <summary>
    /// Sound but awkward on purpose: it names a foreign type, has nulls for lists, an enormous
    /// duration, and state such as IsUsed and CachedOffers that must not be taken over. The faulty
    /// rows below search for pieces of this text, spacing included, so after an edit here a row may
    /// replace nothing and fail.
    /// </summary>
    private const string RemoteShop = """
        { "$type": "System.Version, System.Runtime", "ShopItemIDs": null, "Novelty": 1, "AllPages": [{ "PrefabName": "ColumnPage",
          "AllSections": [{ "PrefabName": "GridSection", "Layout": 2, "GridMaxHorizontalCellCount": 0, "CachedOffers": "x,", "AllOffers": [
            { "OfferID": "remote", "PrefabName": "TileCard", "SpriteName": "crate", "BuyMethod": 3, "IsLimited": true, "IsUsed": true,
              "OfferDuration": 1e30, "PrerequisiteOffers": null, "ThemeColor": { "r": 0.5, "g": 0, "b": 0.25 },
              "AllItems": [{ "ItemID": "wood", "SpriteName": "wood" }] },
            { "OfferID": "secret", "HideInShop": true }] }] }] }
        """;

    [Fact]
    public void A_remote_shop_replaces_the_authored_one_and_its_limited_offer_is_granted_once()
    {
        using HeadlessHost host = OpenWith(RemoteShop);
        // "secret" is hidden and gets no card.
        Assert.Equal(["remote"], Cards);
        Assert.Equal(new Color(0.5f, 0, 0.25f), Card("remote").ThemeBG!.Color);
        // The JSON says IsUsed and names cached offers, yet neither reaches the preferences, and
        // the click below can still buy the offer.
        Assert.False(App.Preferences.HasKey("remote_IsUsed") || App.Preferences.HasKey("_CachedOffers"));

        host.Click(Card("remote").BuyButton!.Owner);
        Get("remote");
        Get("authored");

        // An authored offer has no card under the remote shop but can still be obtained by its id.
        Assert.Equal(["granted remote: wood", "failed remote:", "granted authored: authored"], Attempts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_was_bought_or_restored_under_the_authored_shop_still_counts_under_a_remote_one(bool isRestored)
    {
        const string RemoteWithoutAds = """
            { "AllPages": [{ "PrefabName": "ColumnPage", "AllSections": [{ "PrefabName": "ColumnSection", "AllOffers": [
              { "OfferID": "no_ads_v2", "PrefabName": "TileCard", "IsLimited": true,
                "AllItems": [{ "ItemID": "no-ads", "IsLimited": true }] },
              { "OfferID": "shared", "OfferName": "Remote", "PrefabName": "TileCard", "AllItems": [{ "ItemID": "coins" }] }] }] }] }
            """;
        ShopItemConfig noAds = Item("no-ads", isLimited: true);
        // The authored offer "no_ads" and the remote "no_ads_v2" differ in id but hold the same
        // limited item, so owning that item is what links them.
        ShopOfferConfig authored = Offer("no_ads", IAP, offer => (offer.IsLimited, offer.AllItems) = (true, [noAds]));
        // The purchase comes either from the stored log, written before the launch, or from the
        // store's owned products further down.
        if (!isRestored)
        {
            Machine.Storage["trov-shop-data"] = """{"allTransactions":[{"OfferID":"no_ads"}]}""";
        }

        using HeadlessHost host = Launch(Page(Section(authored, Offer("shared"))));
        Remote["ShopConfigValues"] = RemoteWithoutAds;
        if (isRestored)
        {
            Store.Owned.Add("no_ads");
        }

        ShopController.OpenShop(animate: false);
        // Initiates the offers again on top of the opening; the restore must still appear once
        // among the attempts.
        SceneObject.FindInScene<ShopController>()!.InitiateOffers();
        Get("no_ads_v2");

        // The one item of "no_ads_v2" is already owned, so the offer has no card. "shared" exists
        // in both shops and shows the remote name.
        Assert.Equal(["shared"], Cards);
        Assert.Equal("Remote", ShopController.GetOffer("shared")!.OfferName);
        // The transaction still leads to the authored offer, though the shop on screen no longer
        // lists it.
        Assert.Equal(["no_ads"], ShopController.GetAllTransactions().Select(transaction => transaction.offer.OfferID));
        Assert.True(ShopController.DoesAccountContainsItem(noAds) && ShopController.DoesAccountContainsOffer(authored));
        Assert.Equal([.. isRestored ? ["restored no_ads: no-ads"] : Array.Empty<string>(), "failed no_ads_v2:"], Attempts);
    }

    /// <summary>
    /// In the first row the product returns in a remote shop under a new offer id. In the second,
    /// two authored offers sell it, and the one bought is not the first of them.
    /// </summary>
    [Theory]
    [InlineData("starter", "starter-v2", true)]
    [InlineData("starter-b", "starter", false)]
    public void A_store_product_bought_under_one_offer_id_is_owned_under_every_offer_that_sells_it(
        string bought, string other, bool isRemote)
    {
        const string RemoteStarter = """
            { "AllPages": [{ "PrefabName": "ColumnPage", "AllSections": [{ "PrefabName": "ColumnSection", "AllOffers": [
              { "OfferID": "starter-v2", "AndroidItemID": "store.starter", "PrefabName": "TileCard", "BuyMethod": 0,
                "IsLimited": true, "AllItems": [{ "ItemID": "gems", "Amount": 500 }] }] }] }] }
            """;
        // With two dollar signs, double braces insert a value and single ones are plain JSON,
        // giving for instance {"allTransactions":[{"OfferID":"starter"}]}.
        Machine.Storage["trov-shop-data"] = $$"""{"allTransactions":[{"OfferID":"{{bought}}"}]}""";
        using HeadlessHost host = Launch(Page(Section([.. ((string[])["starter", "starter-b"]).Select(id => Offer(id, IAP, offer =>
            (offer.AndroidItemID, offer.IsLimited, offer.AllItems) = ("store.starter", true, [Item("gems")])))])));
        Remote["ShopConfigValues"] = isRemote ? RemoteStarter : "";
        Store.Owned.Add("store.starter");

        ShopController.OpenShop(animate: false);
        // The store reports a product that the log already holds under another offer id, so this
        // adds neither an attempt nor a transaction.
        Store.RestorePurchases();
        Get(other);

        Assert.Equal([$"failed {other}:"], Attempts);
        Assert.Empty(Cards);
        Assert.Equal([bought], ShopController.GetAllTransactions().Select(transaction => transaction.offer.OfferID));
    }

    /// <summary>
    /// Each row swaps one piece of the sound text for a faulty one and names what the report must
    /// mention. The number 4294967298 is 2^32 + 2: cut to 32 bits it would become the sound Layout
    /// 2, so the range must be checked before narrowing. The pair of method names is there because
    /// .NET's enum parsing accepts such lists and combines their values.
    /// </summary>
    [Theory]
    [InlineData(RemoteShop, "null", "Expected a JSON object")]
    [InlineData("}] }] }] }", "}]", "Unexpected end")]
    [InlineData("\"BuyMethod\": 3", "\"BuyMethod\": []", "BuyMethod")]
    [InlineData("\"BuyMethod\": 3", "\"BuyMethod\": 7", "BuyMethod")]
    [InlineData("\"Layout\": 2", "\"Layout\": -1", "Layout")]
    [InlineData("\"Layout\": 2", "\"Layout\": 4294967298", "Layout")]
    [InlineData("\"BuyMethod\": 3", "\"BuyMethod\": \"RewardedAd, InGameCurrency\"", "BuyMethod")]
    [InlineData("\"AllOffers\": [", "\"AllOffers\": [null,", "no null")]
    [InlineData("0.25", "\"blue\"", "ThemeColor")]
    [InlineData("ColumnPage", "Scroll", "page template \"Scroll\"")]
    [InlineData("GridSection", "Shelf", "section template \"Shelf\"")]
    [InlineData("TileCard", "", "card template \"\"")]
    [InlineData("crate", "../ui/logo", "icon \"../ui/logo\"")]
    [InlineData("\"SpriteName\": \"wood\"", "\"SpriteName\": \"oak\"", "icon \"oak\"")]
    [InlineData("\"BuyMethod\": 3", "\"BuyMethod\": 2, \"CurrencyName\": \"Shells\"", "currency \"Shells\"")]
    public void A_faulty_remote_shop_is_reported_and_the_authored_one_stays(string sound, string faulty, string report)
    {
        Machine = Machine with { ExpectedErrors = ["The remote shop is ignored"] };

        using HeadlessHost host = OpenWith(RemoteShop.Replace(sound, faulty, StringComparison.Ordinal));

        // Single also demands that one fault is reported in one error line, not in several.
        Assert.Contains(report, host.Lines.Single(line => line.Level == LogLevel.Error).Text, StringComparison.Ordinal);
        Assert.Equal(["authored"], Cards);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "AllPages": [{ "PrefabName": "ColumnPage" }] }""")]
    public void An_empty_shop_or_page_shows_as_empty(string json)
    {
        using HeadlessHost host = OpenWith(json);

        // Asks for a section that does not exist, then rebuilds; neither may throw when there is
        // nothing to show.
        ShopController.SnapViewToCurrencySection(0);
        ShopController.ReBuildShop();
        host.Step();

        Assert.Empty(Cards);
        Assert.True(host.IsShown("Close"));
    }

    private HeadlessHost OpenWith(string json) => Open(Section(Offer("authored")), remoteShop: json);
}
