namespace Trov.ShopSystem.Tests;

public class RemoteShopTests : ShopTest
{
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
        Assert.Equal(["remote"], Cards);
        Assert.Equal(new Color(0.5f, 0, 0.25f), Card("remote").ThemeBG!.Color);
        Assert.False(App.Preferences.HasKey("remote_IsUsed") || App.Preferences.HasKey("_CachedOffers"));

        host.Click(Card("remote").BuyButton!.Owner);
        Get("remote");
        Get("authored");

        Assert.Equal(["granted remote: wood", "failed remote:", "failed authored:"], Attempts);
    }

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

        Assert.Contains(report, host.Lines.Single(line => line.Level == LogLevel.Error).Text, StringComparison.Ordinal);
        Assert.Equal(["authored"], Cards);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "AllPages": [{ "PrefabName": "ColumnPage" }] }""")]
    public void An_empty_shop_or_page_shows_as_empty(string json)
    {
        using HeadlessHost host = OpenWith(json);

        ShopController.SnapViewToCurrencySection(0);
        ShopController.ReBuildShop();
        host.Step();

        Assert.Empty(Cards);
        Assert.True(host.IsShown("Close"));
    }

    private HeadlessHost OpenWith(string json) => Open(Section(Offer("authored")), remoteShop: json);
}
