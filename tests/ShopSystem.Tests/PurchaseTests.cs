/*
 * Checks what a purchase grants, records and reports, whether it is free, ordered from the store,
 * paid with a video or restored. A test opens a shop, asks for an offer through a card's button,
 * Get or TryGettingOffer, and then answers through the fakes' recorded orders and videos, so it
 * decides what happens in between. Attempts collects the outcomes as lines of result, offer id and
 * granted items, such as "granted gift: gift". Machine.Storage outlives a host, which is how
 * restarts are played through.
 */
using static Trov.Systems.Shop.PurchaseMethod;

namespace Trov.ShopSystem.Tests;

public class PurchaseTests : ShopTest
{
    [Fact]
    public void A_limited_offer_is_granted_once_and_stays_gone_after_a_restart()
    {
        ShopOfferConfig[] offers = [Offer("gift", Free, offer => offer.IsLimited = true), Offer("other")];
        // The block disposes of the first host before the second one opens on the same storage.
        using (HeadlessHost host = Open(offers))
        {
            host.Click(Card("gift").BuyButton!.Owner);

            Assert.Equal(["other"], Cards);
            Assert.Equal("shop_purchase offer_id=gift purchase_type=Free", Analytics.Events[^1]);
            Assert.Equal("""{"allTransactions":[{"OfferID":"gift"}]}""", Machine.Storage["trov-shop-data"]);
            Assert.Equal(1, Machine.Storage["gift_IsUsed"]);
        }

        using HeadlessHost again = Open(offers);
        Get("gift");
        // An id that no offer has is answered with a failure as well, not with an exception.
        Get("unheard-of");

        // Attempts runs on across both hosts: the grant is from the first, the two failures are
        // from the second.
        Assert.Equal(["granted gift: gift", "failed gift:", "failed unheard-of:"], Attempts);
        Assert.False(again.Logged("Purchased"));
    }

    [Theory]
    [InlineData(true, "granted pack: pack")]
    [InlineData(false, "failed pack:")]
    public void A_store_purchase_is_ordered_by_its_store_id_and_waits_for_the_answer(bool success, string attempt)
    {
        using HeadlessHost host = Open(Offer("pack", IAP, offer => offer.AndroidItemID = "store.pack"));
        // Starts as null, so a missing answer can be told from a refusal.
        bool? answer = null;

        ShopController.TryGettingOffer("pack", "menu", result => answer = result);
        Assert.Empty(Attempts);
        // Matching on "store.pack" shows that the order carries the store id and not the offer id
        // "pack".
        Store.Orders.Single(order => order is { Id: "store.pack", Source: "menu" }).Answer(success);

        Assert.Equal([attempt], Attempts);
        Assert.Equal(success, answer);
        // The used mark is keyed by the store id too, and a refused order leaves no key at all.
        Assert.Equal(success, App.Preferences.HasKey("store.pack_IsUsed"));
    }

    [Fact]
    public void A_purchase_that_the_store_confirms_after_the_shop_is_gone_is_still_granted()
    {
        using HeadlessHost host = Open(Offer("pack", IAP));
        host.Click(Card("pack").BuyButton!.Owner);
        // The order is still open when the shop's object goes, so the grant must not depend on the
        // screen that placed it.
        host.Find("Shop").Destroy();
        host.Step();

        Store.Orders.Single(order => order.Source == "shop_ui").Answer(true);

        Assert.Equal(["granted pack: pack"], Attempts);
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_is_rewarded_and_currency_offers_grant_nothing()
    {
        using HeadlessHost host = Open(Offer("ad", RewardedAd), Offer("trade", InGameCurrency, offer => offer.CurrencyName = "Gems"));

        Get("trade");
        Get("ad");
        Ads.Videos[^1].End(false);
        // Covers both requests above: the currency offer and the video broken off leave not even a
        // failure behind.
        Assert.Empty(Attempts);
        Get("ad");
        // This is the second video. The one broken off has released the offer, or the last Get
        // would have shown nothing new.
        Ads.Videos[^1].End(true);

        Assert.Equal(["granted ad: ad"], Attempts);
        Assert.Equal("shop_daily", Ads.Videos[^1].Placement);
    }

    [Theory]
    [InlineData(RewardedAd)]
    [InlineData(IAP)]
    public void A_second_tap_while_a_video_or_an_order_is_on_its_way_starts_nothing_and_its_answer_grants_once(PurchaseMethod method)
    {
        using HeadlessHost host = Open(Offer("deal", method, offer => offer.IsLimited = true), Offer("other"));
        List<bool> answers = [];

        host.Click(Card("deal").BuyButton!.Owner);
        host.Click(Card("deal").BuyButton!.Owner);
        ShopController.TryGettingOffer("deal", "menu", answers.Add);
        // Puts the answers of both fakes into one list, so a single entry proves that two taps and
        // a direct call started one video or one order.
        Action<bool> answer = Assert.Single(
            [.. Ads.Videos.Select(video => new Action<bool>(video.End)), .. Store.Orders.Select(order => order.Answer)]);
        // Answering twice must still grant once; the repeated answer is dropped.
        answer(true);
        answer(true);

        Assert.Equal(["granted deal: deal"], Attempts);
        // A caller who joins an order under way is told its result, once. One who asks while a
        // video is under way is not called back.
        Assert.Equal(method == IAP ? [true] : [], answers);
        Assert.Equal(["other"], Cards);
        Get("deal");
        // The limited offer has been obtained, so the last Get adds no further video or order.
        Assert.Equal(1, Ads.Videos.Count + Store.Orders.Count);
    }

    /// <summary>
    /// A tap 60 seconds after the first is still held back, so one video is shown. After 600
    /// seconds, or at once when the shop was closed and reopened, the offer is free again and a
    /// second video starts.
    /// </summary>
    [Theory]
    [InlineData(false, 60, 1)]
    [InlineData(false, 600, 2)]
    [InlineData(true, 0, 2)]
    public void A_video_that_never_answers_holds_its_offer_only_until_the_shop_closes_or_no_video_could_still_be_playing(
        bool reopens, int seconds, int videos)
    {
        using HeadlessHost host = Open(Offer("ad", RewardedAd));
        host.Click(Card("ad").BuyButton!.Owner);
        if (reopens)
        {
            ShopController.CloseShop(animate: false);
            ShopController.OpenShop(animate: false);
            host.Step();
        }

        Machine.Calendar.Advance(TimeSpan.FromSeconds(seconds));
        host.Click(Card("ad").BuyButton!.Owner);
        // Answers the oldest video first. Where there are two, the first was already given up and
        // grants nothing, so one grant is left in every row.
        Ads.Videos.ForEach(video => video.End(true));

        Assert.Equal(videos, Ads.Videos.Count);
        Assert.Equal(["granted ad: ad"], Attempts);
    }

    /// <summary>
    /// Fixes the limit to the second: an answer after 179 seconds is rewarded, one after 180 is
    /// not. Closing the shop gives the video up without any wait.
    /// </summary>
    [Theory]
    [InlineData(false, 179, true)]
    [InlineData(false, 180, false)]
    [InlineData(true, 0, false)]
    public void A_video_is_rewarded_only_if_it_answers_before_it_is_given_up(bool closes, int seconds, bool isHeard)
    {
        using HeadlessHost host = Open(Offer("ad", RewardedAd));
        host.Click(Card("ad").BuyButton!.Owner);
        if (closes)
        {
            ShopController.CloseShop(animate: false);
        }

        Machine.Calendar.Advance(TimeSpan.FromSeconds(seconds));
        Ads.Videos.Single().End(true);

        Assert.Equal(isHeard ? ["granted ad: ad"] : [], Attempts);
    }

    /// <summary>
    /// In the video row the offer is obtained for free first, so the late reward is reported as a
    /// failure. In the store rows the restore comes first and the order's answer adds no attempt,
    /// limited or not.
    /// </summary>
    [Theory]
    [InlineData(RewardedAd, true, "granted deal: deal|failed deal:")]
    [InlineData(IAP, true, "restored deal: deal")]
    [InlineData(IAP, false, "restored deal: deal")]
    public void An_answer_that_comes_after_the_offer_was_obtained_otherwise_grants_nothing_more(
        PurchaseMethod method, bool isLimited, string attempts)
    {
        using HeadlessHost host = Open(Offer("deal", method, offer => offer.IsLimited = isLimited));
        ShopOfferConfig deal = ShopController.GetOffer("deal")!;
        bool? answer = null;

        ShopController.TryGettingOffer(deal, "menu", result => answer = result);
        if (method == IAP)
        {
            Store.Owned.Add("deal");
            Store.RestorePurchases();
            Store.Orders.Single().Answer(true);
        }
        else
        {
            // This overload names the method itself, so the offer can be obtained for free while
            // its video is still under way.
            ShopController.TryGettingOffer(deal, Free, "test");
            Ads.Videos.Single().End(true);
        }

        Assert.Equal(attempts.Split('|'), Attempts);
        Assert.Single(ShopController.GetAllTransactions());
        // The store's caller hears true although the restore did the granting, because the product
        // is owned. The video's caller hears nothing.
        Assert.Equal(method == IAP ? true : null, answer);
    }

    /// <summary>
    /// The counterpart of an order overtaken by a restore: here the restore comes before the
    /// orders, so it must not swallow them.
    /// </summary>
    [Fact]
    public void An_unlimited_store_offer_is_granted_by_every_order_placed_after_a_restore()
    {
        using HeadlessHost host = Open(Offer("gems", IAP));
        Store.Owned.Add("gems");
        Store.RestorePurchases();

        for (int order = 0; order < 2; order++)
        {
            Get("gems");
            // Orders keeps answered entries, so the loop's number is also the index of the order
            // just placed.
            Store.Orders[order].Answer(true);
        }

        Assert.Equal(["restored gems: gems", "granted gems: gems", "granted gems: gems"], Attempts);
    }

    [Fact]
    public void An_offer_bought_in_a_way_the_shop_does_not_know_fails_and_says_so()
    {
        using HeadlessHost host = Open(Offer("odd", change: offer => offer.BuyMethod = (PurchaseMethod)7), Offer("gift"));

        host.Click(Card("odd").BuyButton!.Owner);
        ShopController.TryGettingOffer(ShopController.GetOffer("gift")!, (PurchaseMethod)(-1), "test");

        Assert.Equal(["failed odd:", "failed gift:"], Attempts);
        Assert.Equal(2, host.Lines.Count(line => line.Level == LogLevel.Warning && line.Text.Contains("no way", StringComparison.Ordinal)));
        // "gift" would be free by its own setting; the unknown method passed in wins, and nothing
        // is marked as used.
        Assert.False(App.Preferences.HasKey("gift_IsUsed"));
    }

    [Fact]
    public void Restores_match_either_id_and_count_once_even_when_they_arrive_during_initialization()
    {
        using HeadlessHost host = Launch(Page(Section(Offer("a", IAP, offer => offer.AndroidItemID = "store.a"), Offer("b", IAP))));
        // The first entry matches a store id, the second an offer id, and the third no offer, so
        // it is passed over.
        Store.Owned.AddRange(["store.a", "b", "withdrawn"]);

        // FakeStore reports the owned products inside the subscription, so they arrive while the
        // shop is still registering. The later RestorePurchases delivers the same ones again and
        // must add nothing.
        ShopController.GetOffer("a");
        host.Run(seconds: 0.1f);
        Store.RestorePurchases();

        Assert.Equal(["restored a: a", "restored b: b"], Attempts);
        Assert.Single(host.Lines, line => line.Text.Contains("Registering to restored", StringComparison.Ordinal));
        Assert.DoesNotContain(Analytics.Events, line => line.StartsWith("shop_purchase", StringComparison.Ordinal));
    }

    [Fact]
    public void An_owned_limited_item_drops_out_of_every_offer()
    {
        // One limited item shared by both offers: "set" has an item of its own beside it, "alone"
        // has nothing else.
        ShopItemConfig crown = Item("crown", isLimited: true);
        using HeadlessHost host = Open(
            Offer("set", Free, offer => offer.AllItems.Add(crown)), Offer("alone", Free, offer => offer.AllItems = [crown]));

        Get("set");
        Get("set");

        // The second "set" comes without the crown, which is owned by then. "alone" has nothing
        // left to give and loses its card.
        Assert.Equal(["granted set: set crown", "granted set: set"], Attempts);
        Assert.Equal(["set"], Cards);
    }

    /// <summary>
    /// The rows are a text that breaks off, sound JSON with a null entry, and a text with nothing
    /// in it. Each counts as unreadable, not as a log without purchases.
    /// </summary>
    [Theory]
    [InlineData("{\"allTransactions\":[{\"OfferID\":\"gift\"")]
    [InlineData("{\"allTransactions\":[null]}")]
    [InlineData("")]
    public void An_unreadable_log_is_put_aside_before_a_new_one_is_written(string stored)
    {
        Machine = Machine with { ExpectedErrors = ["purchase log is unreadable"] };
        Machine.Storage["trov-shop-data"] = stored;
        using HeadlessHost host = Open(Offer("gift"));

        Get("gift");

        Assert.True(host.Logged("purchase log is unreadable"));
        // The default differs from the stored texts, so a missing key cannot pass for a log put
        // aside.
        Assert.Equal(stored, App.Preferences.GetString(ShopData.UnreadableKey, "absent"));
        Assert.Single(ShopController.GetAllTransactions());
    }

    [Fact]
    public void No_log_put_aside_is_ever_overwritten_and_none_is_kept_twice()
    {
        const string CutShort = """{"allTransactions":[{"OfferID":"gi""";
        const string Truncated = """{"allTransactions":[{""";
        Machine = Machine with { ExpectedErrors = ["purchase log is unreadable"] };
        // Each pass puts a broken log in place of the good one the previous pass wrote. The first
        // two texts are kept under separate keys; the third equals the second and adds no entry,
        // so two remain.
        foreach (string stored in (string[])[CutShort, Truncated, Truncated])
        {
            Machine.Storage["trov-shop-data"] = stored;
            using HeadlessHost host = Open(Offer("gift"));
            Get("gift");
        }

        // Sorting the keys by ordinal value brings the entries into the order in which they were
        // put aside.
        Assert.Equal(
            [CutShort, Truncated],
            Machine.Storage.Entries.Where(entry => entry.Key.StartsWith(ShopData.UnreadableKey, StringComparison.Ordinal))
                .OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => entry.Value));
    }
}
