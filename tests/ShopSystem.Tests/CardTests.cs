/*
 * Checks what a card shows and how it behaves while the shop is open: price texts, optional
 * labels, the state of a rewarded ad, and the countdown with its pause during a payment. Purchases
 * go to Store and videos to Ads, which hold an attempt open until the test answers it. Calendar
 * and run time move the countdown, whose end rebuilds the shop without the card. Comparing Screen
 * with an earlier reference shows whether a rebuild took place.
 */
using System.Globalization;
using static Trov.Systems.Shop.PurchaseMethod;

namespace Trov.ShopSystem.Tests;

public class CardTests : ShopTest
{
    /// <summary>
    /// The amount is multiplied by the scale, so 1200 at 1.5 gives 1800, without grouping or padded
    /// decimals. A currency that has no sign here is written as its code and a space.
    /// </summary>
    [Theory]
    [InlineData("USD", 4.99, 1, "$4,99")]
    [InlineData("GBP", 2.5, 1, "£2,5")]
    [InlineData("JPY", 1200, 1.5f, "¥1800")]
    [InlineData("CHF", 5, 1, "CHF 5")]
    public void A_price_has_its_currencys_sign_and_the_players_decimal_mark(string code, double amount, float scale, string text)
    {
        using var culture = new TestCulture(TestCulture.Contrary);

        Assert.Equal(text, new IAPInfo { CurrencyCode = code, CurrencyAmount = (decimal)amount }.ToCustomPriceString(scale));
    }

    /// <summary>
    /// A bonus of 0 or -1 shows nothing. On the bundle card a bonus of 50 adds the higher price, 10
    /// * 1.5 = 15, and takes the place of the callout, which returns when there is no bonus; the
    /// tile card shows both.
    /// </summary>
    [Theory]
    [InlineData(IAP, "TileCard", 20, "HOT", "deal|1.5K|€10|+20%|HOT")]
    [InlineData(Free, "TileCard", 0, "", "deal|1.5K|FREE")]
    [InlineData(RewardedAd, "TileCard", -1, "", "deal|1.5K|Watch")]
    [InlineData(InGameCurrency, "TileCard", -1, "", "deal|1.5K|2K")]
    [InlineData(IAP, "BundleCard", 50, "HOT", "€15|deal|wood|€10|BONUS\n50%")]
    [InlineData(IAP, "BundleCard", -1, "HOT", "deal|wood|€10|HOT")]
    public void A_card_shows_only_what_its_offer_has(PurchaseMethod method, string template, int bonus, string callout, string texts)
    {
        using var culture = new TestCulture(CultureInfo.InvariantCulture);
        using HeadlessHost host = Open(Offer("deal", method, offer =>
        {
            (offer.PrefabName, offer.BonusPercentage, offer.CalloutString) = (template, bonus, callout);
            (offer.CurrencyName, offer.InGameCurrencyAmount) = ("Gems", 2000);
            offer.AllItems = [new ShopItemConfig { ItemName = "wood", SpriteName = "wood", Amount = 1500 }];
        }));

        Assert.Equal(texts, string.Join('|', Card("deal").Owner.FindAllInTree<Label>().Select(label => label.Text)));
        // Only a price in game currency has an icon; for other methods the sprite must be null.
        Assert.Equal(method == InGameCurrency ? Sprite.Load("icons/gem") : null, Card("deal").CurrencyIcon!.Sprite);
    }

    [Fact]
    public void A_rewarded_card_follows_the_ads_for_as_long_as_it_is_shown()
    {
        using HeadlessHost host = Launch(Page(Section(Offer("ad", RewardedAd))));
        Ads.HasVideo = false;
        ShopController.OpenShop(animate: false);
        host.Step();

        // Without a video the tap must start nothing, and the button shows that it is loading.
        host.Click("Buy");
        Assert.Empty(Ads.Videos);
        Assert.True(host.IsShown("Loading"));

        Ads.HasVideo = true;
        host.Click("Buy");
        Assert.Single(Ads.Videos);
        Assert.True(host.IsShown("Watch") && !host.IsShown("Loading"));

        Ads.HasVideo = false;
        // No step runs after the change, so the card can't leave it to the next frame.
        Assert.False(Card("ad").BuyButton!.Interactable);
        ShopController.CloseShop(animate: false);
        // A closed shop must leave no subscription behind, or the ads would go on calling cards
        // that are gone.
        Assert.Equal(0, Ads.Watchers);
    }

    [Fact]
    public void A_countdown_runs_on_through_a_cancelled_purchase_and_time_away_and_then_removes_its_card()
    {
        using HeadlessHost host = Open(Offer("sale", IAP, offer => (offer.PrefabName, offer.OfferDuration) = ("BundleCard", 3600)));
        // With the game's time stopped, the countdown can only follow real time.
        Time.Scale = 0;

        host.Click("Buy");
        Store.Orders.Single().Answer(false);
        host.Run(seconds: 2);
        Assert.Equal(("0:59:58", 3598), (Card("sale").OfferDurationText!.Text, Card("sale").currentRemainingTime));

        // 2 of the 3600 seconds have run, and 3596 more leave 2. The text must catch up in a
        // single step.
        Machine.Calendar.Advance(TimeSpan.FromSeconds(3596));
        host.Step();
        Assert.Equal(("0:00:02", 2), (Card("sale").OfferDurationText!.Text, Card("sale").currentRemainingTime));

        host.Run(seconds: 3.1f);
        Assert.Empty(Cards);
    }

    /// <summary>
    /// The payment stays open for 5 seconds, longer than the 3 that the offer lasts. The card has
    /// to stay until the answer and go soon after it, whether the purchase succeeds or fails.
    /// </summary>
    [Theory]
    [InlineData(true, "granted sale: sale")]
    [InlineData(false, "failed sale:")]
    public void A_card_rebuilds_nothing_while_its_payment_is_open_and_counts_on_once_it_is_answered(bool success, string attempt)
    {
        using HeadlessHost host = Open(Offer("sale", IAP, offer => (offer.PrefabName, offer.OfferDuration) = ("BundleCard", 3)));
        ShopUI shown = Screen;

        host.Click("Buy");
        host.Run(seconds: 5);
        Assert.Same(shown, Screen);
        Assert.Equal(["sale"], Cards);

        Store.Orders.Single().Answer(success);
        host.Run(seconds: 0.1f);
        Assert.Equal([attempt], Attempts);
        Assert.Empty(Cards);
    }

    [Fact]
    public void A_tap_answered_at_once_leaves_the_countdown_to_hold_again_for_the_next_payment()
    {
        using HeadlessHost host = Open(Offer("sale", RewardedAd, offer => (offer.PrefabName, offer.OfferDuration) = ("BundleCard", 3)));
        ShopUI shown = Screen;
        // This video fails within the tap itself, so the hold on the countdown ends before the tap
        // returns. The next one, with null, stays open and must hold the countdown anew.
        Ads.AnswersAtOnce = false;
        host.Click("Buy");

        Ads.AnswersAtOnce = null;
        host.Click("Buy");
        // The countdown of 3 seconds is over by now, and the unchanged screen shows that the
        // second payment holds it.
        host.Run(seconds: 5);
        Assert.Same(shown, Screen);
        Assert.Equal(["sale"], Cards);

        Ads.Videos[^1].End(true);
        host.Run(seconds: 0.1f);
        Assert.Equal(["failed sale:"], Attempts);
        Assert.Empty(Cards);
    }

    [Fact]
    public void A_tap_that_the_ad_manager_throws_at_leaves_the_countdown_running_to_its_end()
    {
        using HeadlessHost host = Open(Offer("sale", RewardedAd, offer => (offer.PrefabName, offer.OfferDuration) = ("BundleCard", 3)));
        Ads.Refusal = new InvalidOperationException("not ready");

        // The handler is called directly so that the exception reaches the assertion.
        Assert.Throws<InvalidOperationException>(() => Card("sale").OnBuyButtonClicked(free: false));
        host.Run(seconds: 1.1f);
        // After 1.1 of 3 seconds the text has moved on to 2, so the failed tap left no hold on the
        // countdown.
        Assert.Equal("0:00:02", Card("sale").OfferDurationText!.Text);

        host.Run(seconds: 3);
        Assert.Empty(Cards);
    }
}
